using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Inventory;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The player's weapon slots: filled at level start from the first weapon and the shop-selected
/// gun, filled or swapped by weapon pickups, and selected by click, by the slot keys, the wheel
/// and the shoulder buttons. The slots drive the kit's inventory through its has-weapon flags
/// and its selection by number.
/// </summary>
public sealed class WeaponInventory : Component, IFrameHandler
{
    private static readonly string[] SlotActions = [.. Enumerable.Range(1, DefaultBindings.WeaponSlots).Select(InputNames.Weapon)];
    private static WeaponInventory? _instance;

    public int selectedSlot;
    public ItemSlot[] itemSlots = [];
    public CharacterInventory? characterInventory;

    /// <summary>
    /// The inventory of the loaded scene: the cached one while it belongs to the running world and
    /// lives, else the first one found; logs "There is no weapon inventory" and gives null when there is none.
    /// </summary>
    public static WeaponInventory? Instance
    {
        get
        {
            World? world = World.Current;
            if (_instance is { IsDestroyed: false } cached && cached.World == world)
            {
                return cached;
            }
            _instance = world?.FindFirst<WeaponInventory>();
            if (_instance is null)
            {
                world?.Log.Error("There is no weapon inventory");
            }
            return _instance;
        }
    }

    protected override void Created()
    {
        // Pickups and prompts may ask for the list before the first frame.
        characterInventory ??= FindPlayerInventory();
    }

    protected override void BeforeFirstFrame()
    {
        characterInventory = FindPlayerInventory();
        if (characterInventory is not { } inventory || inventory.Weapons.Count == 0)
        {
            return;
        }
        // The slots take over the weapon keys from the player's own input.
        if (inventory.Owner.Get<PlayerInput>() is { } input)
        {
            input.SelectsWeapons = false;
        }
        inventory.Weapons[0].HasWeapon = true;
        int selected = DataHandler.Instance?.SelectedWeaponIndex ?? 0;
        if (selected >= 0 && selected < inventory.Weapons.Count)
        {
            inventory.Weapons[selected].HasWeapon = true;
        }
        FillSlots(inventory);
    }

    public void Frame()
    {
        if (!World.Services.TryGet(out InputMap? input) || PauseState.Of(World).IsPaused)
        {
            return;
        }
        for (int i = 0; i < SlotActions.Length && i < itemSlots.Length; i++)
        {
            if (input.WasPressed(SlotActions[i]))
            {
                itemSlots[i].UseItemInSlot();
                return;
            }
        }
        if (input.WasPressed(InputNames.NextWeapon))
        {
            SelectOccupied(1);
        }
        else if (input.WasPressed(InputNames.PreviousWeapon))
        {
            SelectOccupied(-1);
        }
    }

    /// <summary>Puts a weapon in the first free slot, or in place of the selected slot's weapon, which drops in front of the player.</summary>
    public void AddWeaponToInventory(Item item)
    {
        RuntimeResources? catalogue = RuntimeResources.Instance;
        Item record = catalogue?.GetItemByID(item.itemID) ?? item;
        if (GetEmptySlot() is { } free)
        {
            free.AddWeaponItem(record);
            SetHasWeapon(record.itemIndex, true);
            free.UseItemInSlot(record.itemIndex);
            return;
        }
        if (selectedSlot < 0 || selectedSlot >= itemSlots.Length)
        {
            return;
        }
        ItemSlot slot = itemSlots[selectedSlot];
        if (slot.currentItem is { } old)
        {
            SetHasWeapon(old.itemIndex, false);
            DropReplaced(catalogue, old);
        }
        slot.AddWeaponItem(record);
        SetHasWeapon(record.itemIndex, true);
        slot.UseItemInSlot(record.itemIndex);
    }

    /// <summary>Paints every slot's background black and slot <paramref name="index"/>'s white.</summary>
    public void HighLightedItem(int index)
    {
        foreach (ItemSlot slot in itemSlots)
        {
            slot.bgImage?.Colour = Rgba.Black;
        }
        if (index >= 0 && index < itemSlots.Length)
        {
            itemSlots[index].bgImage?.Colour = Rgba.White;
        }
    }

    /// <summary>The first slot holding no weapon, or null when all are occupied.</summary>
    public ItemSlot? GetEmptySlot()
    {
        foreach (ItemSlot slot in itemSlots)
        {
            if (!slot.occupied)
            {
                return slot;
            }
        }
        return null;
    }

    /// <summary>The has-weapon flag of the first weapon-list entry whose object is named <paramref name="id"/>; false when none is.</summary>
    public bool CheckIfAlreadyHave(string id)
    {
        if (characterInventory is null)
        {
            return false;
        }
        foreach (WeaponEntry entry in characterInventory.Weapons)
        {
            if (entry.RightHandItem.Name == id)
            {
                return entry.HasWeapon;
            }
        }
        return false;
    }

    /// <summary>Slots and weapon list walked together: each slot takes the next owned weapon that has a catalogue item.</summary>
    private void FillSlots(CharacterInventory inventory)
    {
        RuntimeResources? catalogue = RuntimeResources.Instance;
        int j = 0;
        for (int i = 0; i < itemSlots.Length; i++)
        {
            Item? item = null;
            for (; j < inventory.Weapons.Count && item is null; j++)
            {
                WeaponEntry entry = inventory.Weapons[j];
                if (entry.HasWeapon && !itemSlots[i].occupied)
                {
                    item = catalogue?.GetItemByID(entry.RightHandItem.Name);
                }
            }
            if (item is null)
            {
                return;
            }
            AddWeaponToInventory(item);
            HighLightedItem(i);
        }
    }

    private void DropReplaced(RuntimeResources? catalogue, Item old)
    {
        if (catalogue?.GetItemToDrop(old.itemID) is not { } template)
        {
            World.Log.Diagnostic($"No pickup to drop for {old.itemID}");
            return;
        }
        Vector3 at = characterInventory!.Transform.Position + Axes.Up + Transform.Forward;
        World.Copy(template, at, Quaternion.Identity);
    }

    private void SelectOccupied(int step)
    {
        int count = itemSlots.Length;
        for (int i = 1; i <= count; i++)
        {
            ItemSlot slot = itemSlots[(((selectedSlot + (step * i)) % count) + count) % count];
            if (slot.occupied)
            {
                slot.UseItemInSlot();
                return;
            }
        }
    }

    private void SetHasWeapon(int index, bool has)
    {
        if (characterInventory is { } inventory && index >= 0 && index < inventory.Weapons.Count)
        {
            inventory.Weapons[index].HasWeapon = has;
        }
    }

    private CharacterInventory? FindPlayerInventory() =>
        World.FindWithTag(PlayerTag.Name)?.Get<CharacterInventory>() ?? World.FindFirst<CharacterInventory>();
}
