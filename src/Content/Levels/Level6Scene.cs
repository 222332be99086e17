using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The sixth level, "Level6": a grass field at first light with a track running north to the radio
/// tower; reach it within 90 seconds while dogs run the player down.
/// </summary>
public static class Level6Scene
{
    public const string Name = "Level6";
    public const int Index = 5;

    /// <summary>The place to reach, at the mast's foot; its beacon stands over the field from the start.</summary>
    public static readonly Vector3 Tower = new(0f, 0f, 25f);

    public static readonly LevelSite Site = new()
    {
        Name = "Radio tower",
        HalfSize = 36f,
        Surface = SiteSurface.Grass,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(104, 92, 76),
        Start = new Vector3(0f, 0f, -31f),
        DayStart = 7.25f * 3600f,
        FogDensity = 0.028f,
        SpawnPoints = [new(-30f, 0f, 20f), new(30f, 0f, 18f), new(-30f, 0f, -6f), new(30f, 0f, 2f)],
        Landmarks = [new(LandmarkShape.RadioMast, 4f, 31f), new(LandmarkShape.WaterTower, -27f, -27f), new(LandmarkShape.Floodlight, -5f, 27f, 20f)],
        Pieces =
        [
            // The track to the tower: run it straight and the way is clear but for the odd wreck.
            new(PieceKind.Road, 0f, -3f, 0f, Length: 60f),
            new(PieceKind.Car, -3.4f, -14f, 8f, 0), new(PieceKind.Car, 3.6f, 4f, 172f, 1), new(PieceKind.Car, 3.4f, -23f, -6f, 2),
            new(PieceKind.Building, -22f, 6f, 90f, 0, 10f), new(PieceKind.Building, 22f, -8f, -90f, 1), new(PieceKind.Building, -20f, -20f, 0f, 2),
            new(PieceKind.Container, 13f, 27f, 0f, 0), new(PieceKind.Container, -14f, 24f, 90f, 1),
            new(PieceKind.Barricade, -6f, 12f, 20f), new(PieceKind.Barricade, 7f, -6f, -30f), new(PieceKind.Barricade, 8f, 17f, 10f),
            new(PieceKind.Fence, -13f, -8f, 0f, Length: 10f), new(PieceKind.Fence, 14f, 14f, 90f, Length: 12f), new(PieceKind.Fence, -9f, -28f, 0f, Length: 8f),
            new(PieceKind.Crates, 10f, -16f), new(PieceKind.Crates, -10f, 19f, 25f), new(PieceKind.Crates, 17f, 4f, -15f),
            new(PieceKind.Tyres, -8f, -24f), new(PieceKind.Tyres, 9f, 9f), new(PieceKind.Drum, 6f, 21f), new(PieceKind.Drum, 6.7f, 21.6f), new(PieceKind.Drum, -7f, 2f),
            new(PieceKind.ScrapPile, 19f, 22f, 30f), new(PieceKind.ScrapPile, -25f, 14f, -20f),
            new(PieceKind.Lamp, 3f, 22f, 180f), new(PieceKind.Lamp, -3f, -26f),
            new(PieceKind.DeadTree, -29f, 29f), new(PieceKind.DeadTree, 26f, -27f), new(PieceKind.Pine, -31f, -12f), new(PieceKind.Pine, 30f, 12f),
            new(PieceKind.Pine, -17f, 31f), new(PieceKind.Pine, 27f, 30f), new(PieceKind.DeadTree, 15f, -28f), new(PieceKind.Pine, -28f, 2f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Pistol", new Vector3(1.6f, 0f, -28.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-1.6f, 0f, -28.5f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(-1.5f, 0f, 0f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest => RadioTowerMission.Build(stage, quest, Tower));
    }
}
