using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;

namespace Greyacre.Game.Kit.Inventory;

/// <summary>
/// What a character carries: its weapon list (in gun-index order), which of them it has, the one
/// in hand, and the interactables it stands near.
/// </summary>
/// <remarks>
/// Only the weapon in hand has its object active. All weapon switching goes through
/// <see cref="SelectWeapon"/>. A template copy gets its own entries and an empty interactive list.
/// </remarks>
public sealed class CharacterInventory : Component, IOwnsCopiedState
{
    /// <summary>The interactables whose range the character is in, in the order it entered them.</summary>
    public List<InteractObject> interactiveList = [];

    private List<WeaponEntry> _weapons = [];

    public IReadOnlyList<WeaponEntry> Weapons => _weapons;

    /// <summary>Position of the weapon in hand in <see cref="Weapons"/>; -1 for bare hands.</summary>
    public int CurrentIndex { get; private set; } = -1;

    public WeaponEntry? Current => CurrentIndex >= 0 && CurrentIndex < _weapons.Count ? _weapons[CurrentIndex] : null;

    /// <summary>Raised after the weapon in hand changed.</summary>
    public event Action<CharacterInventory>? WeaponChanged;

    /// <summary>Appends a weapon to the list; its object stays inactive until selected.</summary>
    public WeaponEntry AddWeapon(SceneObject rightHandItem, bool hasWeapon = false)
    {
        var entry = new WeaponEntry(rightHandItem, hasWeapon);
        _weapons.Add(entry);
        rightHandItem.Deactivate();
        return entry;
    }

    /// <summary>
    /// Equips weapon number <paramref name="number"/> (1 for the first entry) when that entry is
    /// flagged as had; any other request is ignored. True when that weapon is now in hand.
    /// </summary>
    public bool SelectWeapon(int number)
    {
        int index = number - 1;
        if (index < 0 || index >= _weapons.Count || !_weapons[index].HasWeapon)
        {
            return false;
        }
        if (index == CurrentIndex)
        {
            return true;
        }
        Current?.RightHandItem.Deactivate();
        CurrentIndex = index;
        _weapons[index].RightHandItem.Activate();
        WeaponChanged?.Invoke(this);
        return true;
    }

    /// <summary>Selects the next (or, with <paramref name="step"/> -1, the previous) weapon the character has.</summary>
    public bool SelectNext(int step = 1)
    {
        int count = _weapons.Count;
        for (int i = 1; i <= count; i++)
        {
            int index = (((CurrentIndex + (step * i)) % count) + count) % count;
            if (_weapons[index].HasWeapon)
            {
                return SelectWeapon(index + 1);
            }
        }
        return false;
    }

    /// <inheritdoc/>
    public void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        List<WeaponEntry> originals = _weapons;
        _weapons = new List<WeaponEntry>(originals.Count);
        foreach (WeaponEntry entry in originals)
        {
            SceneObject item = copies.TryGetValue(entry.RightHandItem, out object? copy) ? (SceneObject)copy : entry.RightHandItem;
            _weapons.Add(new WeaponEntry(item, entry.HasWeapon));
        }
        interactiveList = [];
        WeaponChanged = null;
    }
}
