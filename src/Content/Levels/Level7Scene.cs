using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The seventh level, "Level7": the flat roof of the mall late in the afternoon, walled by its parapet and
/// lit by floodlights, cooling plant and crates for cover; mutants climb out of the four stair huts
/// without end, and the player holds out for two minutes.
/// </summary>
public static class Level7Scene
{
    public const string Name = "Level7";
    public const int Index = 6;

    /// <summary>Where the mutants come out: in front of each stair hut.</summary>
    public static readonly Vector3[] Stairwells = [new(-17f, 0f, 13f), new(17f, 0f, 13f), new(-13f, 0f, 3f), new(13f, 0f, 3f)];

    public static readonly Vector3 RewardPlace = new(0f, 0f, -4f);

    public static readonly LevelSite Site = new()
    {
        Name = "Mall roof",
        HalfSize = 25f,
        Surface = SiteSurface.Concrete,
        Edge = SiteEdge.Wall,
        EdgeColour = new Rgba(176, 172, 162),
        Start = new Vector3(0f, 0f, -20f),
        DayStart = 17.25f * 3600f,
        FogDensity = 0.018f,
        SpawnPoints = Stairwells,
        Landmarks = [new(LandmarkShape.Floodlight, -21f, -21f, 45f), new(LandmarkShape.Floodlight, 21f, -21f, -45f), new(LandmarkShape.WaterTower, 0f, 21f)],
        Pieces =
        [
            // The stair huts, open toward the middle of the roof.
            new(PieceKind.Garage, -17f, 19f, 180f), new(PieceKind.Garage, 17f, 19f, 180f),
            new(PieceKind.Garage, -19.5f, 3f, 90f), new(PieceKind.Garage, 19.5f, 3f, -90f),
            // Cooling plant and a vent run down the middle.
            new(PieceKind.Container, 0f, 7f, 0f, 0), new(PieceKind.Container, -7f, -9f, 90f, 2), new(PieceKind.Container, 8f, -10f, 90f, 3),
            new(PieceKind.Crates, -6f, 13f), new(PieceKind.Crates, 7f, 14f, 20f), new(PieceKind.Crates, 10f, 8f, -10f), new(PieceKind.Crates, -10f, 9f, 15f),
            new(PieceKind.Barrier, -3f, -14f), new(PieceKind.Barrier, 4f, -1f, 90f), new(PieceKind.Barrier, -4f, 1f, 90f), new(PieceKind.Barrier, 3f, 17f),
            new(PieceKind.Drum, -1.5f, 15f), new(PieceKind.Drum, -0.8f, 15.6f), new(PieceKind.Drum, 14f, -15f), new(PieceKind.Drum, -15f, -15f),
            new(PieceKind.Barricade, -10f, -17f, 30f), new(PieceKind.Barricade, 10f, -17f, -30f),
            new(PieceKind.Lamp, -6f, -20f), new(PieceKind.Lamp, 6f, -20f, 180f), new(PieceKind.Lamp, 0f, 0f),
            // The town below: the tops of its blocks over the parapet.
            new(PieceKind.Building, -34f, 12f, 90f, 1, 14f), new(PieceKind.Building, -34f, -14f, 90f, 2, 12f),
            new(PieceKind.Building, 34f, 8f, -90f, 0, 16f), new(PieceKind.Building, 34f, -18f, -90f, 2, 10f),
            new(PieceKind.Building, -10f, 34f, 180f, 2, 14f), new(PieceKind.Building, 14f, 34f, 180f, 1, 12f),
            new(PieceKind.Building, 8f, -34f, 0f, 2, 18f), new(PieceKind.Building, -16f, -34f, 0f, 0, 10f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Akm", new Vector3(1.8f, 0f, -17.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-1.8f, 0f, -17.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(0f, 0f, 11f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-12f, 0f, -10f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(-9f, 0f, -3f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(9f, 0f, 4f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest => MallRoofMission.Build(stage, quest, Stairwells, RewardPlace));
    }
}
