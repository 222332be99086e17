using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Catalogue;

/// <summary>The authored contents of the resource catalogue: level scenes and item records.</summary>
internal static class CatalogueTable
{
    /// <summary>One level: its scene, mission time in seconds and reward in cash.</summary>
    internal readonly record struct LevelRow(string Scene, float MissionTime, float Reward);

    /// <summary>One item kind; <c>Index</c> is a weapon's place in the player's weapon list.</summary>
    internal readonly record struct ItemRow(string Id, ItemType Type, Rgba Colour, int Index = 0);

    public static readonly LevelRow[] Levels =
    [
        new("Level1", 300, 200),
        new("Level2", 300, 200),
        new("Level3", 360, 200),
        new("Level4", 360, 200),
        new("Level5", 420, 200),
        new("Level6", 420, 200),
        new("Level7", 480, 200),
        new("Level8", 480, 200),
        new("Level9", 540, 200),
        new("Level10", 600, 200),
    ];

    /// <summary>
    /// Weapons first, in gun-index order, named like their objects in the player's weapon list
    /// (the achievement keys, not the shop names); then every other pickup kind the levels hold.
    /// A consumable adds to the player-data counter its identifier names.
    /// </summary>
    public static readonly ItemRow[] Items =
    [
        new("Bat", ItemType.Weapon, new Rgba(150, 105, 60), 0),
        new("Pistol", ItemType.Weapon, new Rgba(90, 90, 100), 1),
        new("Ump9", ItemType.Weapon, new Rgba(70, 80, 70), 2),
        new("M16", ItemType.Weapon, new Rgba(60, 60, 60), 3),
        new("Akm", ItemType.Weapon, new Rgba(120, 80, 40), 4),
        new("Shotgun", ItemType.Weapon, new Rgba(110, 60, 45), 5),
        new("Sniper", ItemType.Weapon, new Rgba(50, 70, 50), 6),
        new("Health", ItemType.HealthPack, new Rgba(220, 40, 40)),
        new("Burger", ItemType.HealthPack, new Rgba(200, 140, 60)),
        new("Banana", ItemType.HealthPack, new Rgba(240, 220, 60)),
        new("metal", ItemType.Consumable, new Rgba(160, 165, 175)),
        new("balance", ItemType.Consumable, new Rgba(60, 180, 80)),
        new("brick", ItemType.Consumable, new Rgba(230, 190, 40)),
        new("Ammo", ItemType.Ammo, new Rgba(200, 170, 90)),
        // A mission item: taken as the player walks over it, counted by the scrapyard's mission, adding to no currency.
        new("ScrapPart", ItemType.Consumable, new Rgba(176, 120, 60)),
        // Talking characters: a finished first talk is announced with this record.
        new("Survivor", ItemType.Other, new Rgba(150, 52, 40)),
    ];
}
