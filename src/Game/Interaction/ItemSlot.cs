using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// One weapon slot of the HUD, on the object whose interface node is the slot's button: it
/// shows its weapon's picture, and a click (or the slot's key) switches to that weapon.
/// </summary>
public sealed class ItemSlot : Component
{
    public int slotIndex;
    public UiImage? itemImage;
    public UiImage? bgImage;
    public bool occupied;
    public Item? currentItem;
    public UiButton? itemButton;

    protected override void Created()
    {
        UiElement? element = Owner.Get<UiNode>()?.Element;
        bgImage = element as UiImage;
        itemButton = element as UiButton ?? element?.FindInChildren<UiButton>(includeInactive: true);
        itemButton?.Click.Add(UseItemInSlot);
    }

    public void AddWeaponItem(Item item)
    {
        occupied = true;
        if (itemImage is not null)
        {
            itemImage.Sprite = item.image;
            // An empty slot's picture may be clear until it has something to show.
            itemImage.Colour = Rgba.White;
        }
        currentItem = item;
    }

    /// <summary>Switches to the slot's weapon and selects the slot; an empty slot ignores it.</summary>
    public void UseItemInSlot()
    {
        if (currentItem is { } item)
        {
            UseItemInSlot(item.itemIndex);
        }
    }

    /// <summary>Switches to weapon <paramref name="weaponIndex"/> of the weapon list and selects this slot.</summary>
    public void UseItemInSlot(int weaponIndex)
    {
        if (WeaponInventory.Instance is not { } inventory)
        {
            return;
        }
        inventory.characterInventory?.SelectWeapon(weaponIndex + 1);
        inventory.selectedSlot = slotIndex;
        inventory.HighLightedItem(slotIndex);
    }
}
