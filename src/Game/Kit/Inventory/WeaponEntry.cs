using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Inventory;

/// <summary>One place in a character's weapon list: the weapon's object in the right hand and whether the character has it.</summary>
public sealed class WeaponEntry(SceneObject rightHandItem, bool hasWeapon = false)
{
    /// <summary>The weapon's object; its name is the weapon's item identifier.</summary>
    public SceneObject RightHandItem { get; } = rightHandItem;

    public bool HasWeapon { get; set; } = hasWeapon;

    /// <summary>The firearm on the weapon's object, or null for a melee weapon.</summary>
    public Gun? Gun => RightHandItem.Get<Gun>();

    /// <summary>The melee weapon on the weapon's object, or null for a firearm.</summary>
    public MeleeWeapon? Melee => RightHandItem.Get<MeleeWeapon>();
}
