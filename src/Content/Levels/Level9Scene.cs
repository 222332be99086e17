/*
 * Describes the ninth level's farmstead and starts its mission. Build raises the site first, since
 * the stage it gets back is captured by the quest callback, then places weapons and supplies.
 * FarmsteadMission receives the farmer, burger, spawn and reward positions from here and supplies
 * the objectives, so this class decides where things stand and the mission decides what happens
 * there.
 */
using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>
/// The ninth level, "Level9": a fenced farmstead on a late afternoon, house, barn, tractor and water
/// tower; Ruth asks for three burgers, and once they are in the strong dead come in waves.
/// </summary>
public static class Level9Scene
{
    public const string Name = "Level9";
    /// <summary>
    /// Selects entry 8 of LevelBriefs.All, "Farmstead", counting from zero; it must stay in step
    /// with that table's order.
    /// </summary>
    public const int Index = 8;

    /// <summary>
    /// On the same X as Start and 8 units up Z from it (-25 to -17).
    /// </summary>
    public static readonly Vector3 Farmer = new(0f, 0f, -17f);
    public const float FarmerYaw = 180f;

    /// <summary>The burgers: in the barn's mouth, beside the tractor, under the water tower.</summary>
    public static readonly Vector3[] Food = [new(12.5f, 0f, 10f), new(8f, 0f, -14.8f), new(-17.5f, 0f, -16f)];

    /// <summary>
    /// Continues the line from Start through Farmer, 9 units further up Z.
    /// </summary>
    public static readonly Vector3 RewardPlace = new(0f, 0f, -8f);

    /// <summary>
    /// The barn is the Garage at (16, 10), the tractor is the Car at (10, -12) and the water tower
    /// is a landmark at (-22, -16). Food and the gun in the barn are placed against these by hand,
    /// so moving one of them means moving its items too. DayStart is 16.5 * 3600 = 59400 seconds,
    /// or 16:30.
    /// </summary>
    public static readonly LevelSite Site = new()
    {
        Name = "Farmstead",
        HalfSize = 32f,
        Surface = SiteSurface.Dirt,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(120, 98, 72),
        Start = new Vector3(0f, 0f, -25f),
        DayStart = 16.5f * 3600f,
        FogDensity = 0.02f,
        SpawnPoints = [new(-28f, 0f, 28f), new(28f, 0f, 28f), new(28f, 0f, -20f), new(-28f, 0f, 2f)],
        Landmarks = [new(LandmarkShape.WaterTower, -22f, -16f), new(LandmarkShape.Chimney, -14f, 14f), new(LandmarkShape.Floodlight, 4f, 0f, -20f)],
        Pieces =
        [
            new(PieceKind.Building, -14f, 8f, 0f, 1, 10f),
            new(PieceKind.Garage, 16f, 10f, -90f),
            new(PieceKind.Car, 10f, -12f, 30f, 3),
            new(PieceKind.Fire, 3f, -15f),
            new(PieceKind.Fence, -4f, 22f, 0f, Length: 18f), new(PieceKind.Fence, 22f, -4f, 90f, Length: 10f), new(PieceKind.Fence, -24f, 22f, 90f, Length: 10f),
            new(PieceKind.Crates, 20f, 20f), new(PieceKind.Crates, 6f, 4f, 30f), new(PieceKind.Crates, -6f, -6f, -20f), new(PieceKind.Crates, 24f, 4f),
            new(PieceKind.Tyres, 13f, -4f), new(PieceKind.Tyres, -4f, 14f), new(PieceKind.Drum, -19f, -12f), new(PieceKind.Drum, 17f, -20f),
            new(PieceKind.ScrapPile, -24f, -26f, 20f), new(PieceKind.ScrapPile, 26f, 26f, -30f), new(PieceKind.Barricade, -8f, -26f, 10f),
            new(PieceKind.Tent, -6f, -14f, 20f),
            new(PieceKind.DeadTree, 4f, 26f), new(PieceKind.Pine, -28f, 18f), new(PieceKind.Pine, 28f, -28f), new(PieceKind.Pine, 28f, 12f),
            new(PieceKind.Lamp, 4f, -20f), new(PieceKind.Lamp, -10f, 2f, 90f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Pistol", new Vector3(1.6f, 0f, -22.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-1.6f, 0f, -22.5f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(-4f, 0f, 18f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(6f, 0f, 17f), parent: null);
        // In the barn, for the strong waves.
        LevelMission.Place(world, "Ump9", new Vector3(17f, 0f, 11.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-8f, 0f, 1f), parent: null);
        // Passing Site.SpawnPoints gives the mission the same four points the site was built with,
        // so they are edited in one place. The brief's "three burgers" is plain text and does not
        // follow the length of Food.
        LevelMission.Quest(world, LevelBriefs.All[Index], quest =>
            FarmsteadMission.Build(stage, quest, Farmer, FarmerYaw, Food, Site.SpawnPoints, RewardPlace));
    }
}
