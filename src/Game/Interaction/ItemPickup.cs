using System.Globalization;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// An item lying in the world: listed while the player is in range (a consumable is taken at
/// once), taken through the prompt, gone after <see cref="InteractObject.lifeTime"/> seconds.
/// Taking it applies its effect by kind, advances the achievement named after the item, shows
/// a small notification, plays its sound, announces the item and removes the object.
/// </summary>
public sealed class ItemPickup : InteractObject, ITriggerHandler
{
    public delegate void Interacted(Item interact);

    private bool _taken;

    /// <summary>Raised once for every completed pickup, after its effect and before its object goes.</summary>
    public static event Interacted? OnInteracted
    {
        add => ItemInteractions.OfCurrent()?.PickedUp += value;
        remove => ItemInteractions.OfCurrent()?.PickedUp -= value;
    }

    /// <summary>True once the pickup has been taken; later interactions do nothing.</summary>
    public bool Taken => _taken;

    public void TriggerEntered(Collider other)
    {
        if (!_taken && EnterRange(other) && itemData.type == ItemType.Consumable)
        {
            Interact();
        }
    }

    public void TriggerExited(Collider other) => LeaveRange(other);

    /// <summary>An infinite <see cref="InteractObject.lifeTime"/> keeps the pickup until it is taken.</summary>
    protected override void BeforeFirstFrame()
    {
        if (float.IsFinite(lifeTime))
        {
            Owner.Destroy(lifeTime);
        }
    }

    public override void Interact()
    {
        // A second collider of the player, a key press in the same frame or a stale list entry must not pay again.
        if (_taken || IsDestroyed || !ApplyEffect())
        {
            return;
        }
        _taken = true;
        if (interactClip is not null && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(interactClip, Transform.Position + Axes.Up);
        }
        Unlist();
        ItemInteractions.Of(World).RaisePickedUp(itemData);
        Owner.Destroy();
    }

    /// <summary>The effect, achievement and notification of the item's kind; false when nothing happened and the pickup stays.</summary>
    private bool ApplyEffect()
    {
        string picked = interactTitle + " + <color=green>" + amount.ToString(CultureInfo.InvariantCulture) + "</color>  Picked";
        switch (itemData.type)
        {
            case ItemType.Weapon:
                if (WeaponInventory.Instance is { } inventory && !inventory.CheckIfAlreadyHave(itemData.itemID))
                {
                    inventory.AddWeaponToInventory(itemData);
                }
                Report(interactTitle + " Picked");
                return true;
            case ItemType.HealthPack:
                WeaponInventory.Instance?.characterInventory?.Owner.Get<CharacterHealth>()?.Heal(amount);
                Report(picked);
                return true;
            case ItemType.Consumable:
                DataHandler.Instance?.IncreamentData(itemData.itemID, amount);
                Report(picked);
                return true;
            case ItemType.Ammo:
                // Bare hands or a melee weapon: nothing happens and the ammunition stays for later.
                if (WeaponInventory.Instance?.characterInventory?.Current?.Gun is not Gun gun)
                {
                    return false;
                }
                gun.ReserveBullets += amount;
                Report(picked);
                return true;
            default:
                return true;
        }
    }

    private void Report(string notification)
    {
        AchievementManager.Instance?.IncreamentAchievement(itemData.itemID, 1);
        NotificationManager.Instance?.SmallNotifNormal(notification);
    }
}
