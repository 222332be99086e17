/*
 * Holds the eighth level's layout as static data, with one entry point that turns it into a
 * playable level. Build passes Site to LevelSiteBuilder first, because the LevelStage it returns
 * is what FieldsMission works on. It then places the weapon and supplies, and registers a quest
 * whose wording comes from LevelBriefs and whose objectives come from FieldsMission. The fog
 * density is also read from FieldsMission, so site and mission share one value.
 */
using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The eighth level, "Level8": open fields at dusk under a thick fog, paddock fences, hay and old
/// machines for cover and gazelles grazing; six mutant zombies are to be hunted down among the dead.
/// </summary>
public static class Level8Scene
{
    public const string Name = "Level8";
    /// <summary>
    /// Zero-based, one less than the number in Name: entry 7 of LevelBriefs.All is "Fields at
    /// dusk". Reordering that table without changing this gives the quest another level's words.
    /// </summary>
    public const int Index = 7;

    /// <summary>
    /// Two groups: three around (12, -8) and two around (-15, 15) on X and Z. Every build passes
    /// this same array, so writing to its elements would carry over into later builds.
    /// </summary>
    public static readonly Vector3[] Herd = [new(12f, 0.05f, -10f), new(14f, 0.05f, -8f), new(10f, 0.05f, -6f), new(-16f, 0.05f, 14f), new(-14f, 0.05f, 16f)];

    /// <summary>
    /// DayStart is in seconds: 18.6 * 3600 = 66960, or 18:36. The outermost spawn coordinates are
    /// 30, which keeps them 6 units inside the half size of 36.
    /// </summary>
    public static readonly LevelSite Site = new()
    {
        Name = "Fields at dusk",
        HalfSize = 36f,
        Surface = SiteSurface.Grass,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(96, 84, 70),
        Start = new Vector3(0f, 0f, -30f),
        DayStart = 18.6f * 3600f,
        FogDensity = FieldsMission.Fog,
        SpawnPoints = [new(-30f, 0f, 30f), new(30f, 0f, 30f), new(-30f, 0f, 0f), new(30f, 0f, -10f)],
        Landmarks = [new(LandmarkShape.WaterTower, -24f, 24f), new(LandmarkShape.Chimney, 27f, 27f), new(LandmarkShape.Floodlight, 2f, 5f, 30f)],
        Pieces =
        [
            new(PieceKind.Road, -10f, 0f, 90f, Length: 72f),
            new(PieceKind.Fence, -20f, -14f, 0f, Length: 16f), new(PieceKind.Fence, 18f, 14f, 0f, Length: 14f),
            new(PieceKind.Fence, 24f, -18f, 90f, Length: 12f), new(PieceKind.Fence, -26f, 10f, 90f, Length: 12f),
            new(PieceKind.Crates, -6f, -18f), new(PieceKind.Crates, 8f, -20f, 30f), new(PieceKind.Crates, 16f, 4f, -20f),
            new(PieceKind.Crates, -14f, 4f, 10f), new(PieceKind.Crates, 4f, 18f), new(PieceKind.Crates, -4f, 26f, 45f),
            new(PieceKind.Car, 20f, -2f, 70f, 2), new(PieceKind.Car, -22f, -24f, 30f, 3),
            new(PieceKind.Building, 22f, 24f, 180f, 0, 10f), new(PieceKind.Garage, -24f, -4f, 90f),
            new(PieceKind.Tyres, 6f, -6f), new(PieceKind.Tyres, -8f, 12f), new(PieceKind.Drum, 12f, 22f), new(PieceKind.Drum, 12.7f, 22.6f),
            new(PieceKind.ScrapPile, 28f, 6f, 40f), new(PieceKind.Barricade, 0f, -10f, 15f),
            new(PieceKind.DeadTree, -2f, -4f), new(PieceKind.DeadTree, 18f, -26f), new(PieceKind.DeadTree, -30f, -30f),
            new(PieceKind.Pine, -18f, 26f), new(PieceKind.Pine, -20f, 29f), new(PieceKind.Pine, 30f, -30f), new(PieceKind.Pine, 8f, 30f),
            new(PieceKind.Pine, 30f, 18f), new(PieceKind.Pine, -31f, 20f), new(PieceKind.Lamp, -8f, -26f), new(PieceKind.Lamp, 6f, 8f, 180f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        // Written as fixed coordinates, 2.5 units up Z from Start and 1.6 to one side, so this and
        // the ammo beside it must be moved by hand if Start moves.
        LevelMission.Place(world, "Shotgun", new Vector3(1.6f, 0f, -27.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-1.6f, 0f, -27.5f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(-10f, 0f, 8f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(12f, 0f, 12f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest => FieldsMission.Build(stage, quest, Herd));
    }
}
