namespace Greyacre.Game.Progress;

/// <summary>The kind of an item; chooses what picking it up does.</summary>
public enum ItemType
{
    Weapon = 0,
    HealthPack = 1,
    Consumable = 2,
    Ammo = 3,
    Other = 4,
}
