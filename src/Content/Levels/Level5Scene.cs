using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The fifth level, "Level5": the crossroads at dusk. Three waves come in along the four roads,
/// each harder than the last and each paid with a case of cash where the roads cross.
/// </summary>
public static class Level5Scene
{
    public const string Name = "Level5";
    public const int Index = 4;
    public const float WaveDelay = 8f;

    public static readonly Vector3 RewardPlace = new(0f, 0f, 4f);

    /// <summary>What lies about the crossroads: enough rounds for the three waves, a rifle off the road, two health packs.</summary>
    public static readonly (string Id, Vector3 At)[] Supplies =
    [
        ("Pistol", new(0f, 0f, -5f)), ("Ammo", new(2f, 0f, -6f)), ("M16", new(-2f, 0f, -6f)),
        ("Ammo", new(3f, 0f, 1.5f)), ("Ammo", new(-3f, 0f, 2.5f)),
        ("Ammo", new(9f, 0f, -5f)), ("Ammo", new(-3f, 0f, 16f)), ("Ammo", new(16f, 0f, 6f)),
        ("Health", new(-12f, 0f, 8f)), ("Health", new(12f, 0f, -12f)),
    ];

    public static readonly WavePlan[] Waves =
    [
        new([(EnemyKinds.ZombieShirtLess, 6), (EnemyKinds.Machete, 2)], 4, 150),
        new([(EnemyKinds.ZombieShirtLess, 5), (EnemyKinds.Machete, 3), (EnemyKinds.MutantZombie, 2), (EnemyKinds.InfernerDog, 2)], 5, 200),
        new([(EnemyKinds.ZombieShirtLess, 4), (EnemyKinds.Machete, 3), (EnemyKinds.MutantZombie, 2), (EnemyKinds.InfernerDog, 2), (EnemyKinds.StrongZombie, 2), (EnemyKinds.Mutant, 1)], 6, 300),
    ];

    /// <summary>Two roads crossing in a fenced lot: wrecks and barriers along them, a block on two corners, a water tower and a chimney to steer by.</summary>
    public static readonly LevelSite Site = new()
    {
        Name = "Crossroads",
        HalfSize = 34f,
        Surface = SiteSurface.Asphalt,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(112, 100, 84),
        Start = new Vector3(0f, 0f, -8f),
        DayStart = 17.5f * 3600f,
        FogDensity = 0.024f,
        // The four road ends, inside the fence.
        SpawnPoints = [new(0f, 0f, 31f), new(31f, 0f, 1f), new(-31f, 0f, 1f), new(1f, 0f, -31f)],
        Landmarks = [new(LandmarkShape.WaterTower, 25f, 26f), new(LandmarkShape.Chimney, -27f, -25f), new(LandmarkShape.Floodlight, -6f, 6f, 45f)],
        Pieces =
        [
            new(PieceKind.Road, 0f, 0f, 0f, Length: 68f),
            new(PieceKind.Road, 0f, 0f, 90f, Length: 68f),
            new(PieceKind.Car, -4f, 11f, 15f, 0), new(PieceKind.Car, 5f, -15f, 170f, 1), new(PieceKind.Car, 13f, 3f, 80f, 2),
            new(PieceKind.Car, -13f, -3f, 95f, 3), new(PieceKind.Car, 3f, 23f, -10f, 1), new(PieceKind.Car, -23f, 1.5f, 88f, 2),
            new(PieceKind.Barrier, 1f, 17f), new(PieceKind.Barrier, -17f, -1f, 90f), new(PieceKind.Barrier, 18f, -1f, 90f), new(PieceKind.Barrier, -1f, -19f),
            new(PieceKind.Building, -24f, 24f, 180f, 1, 10f), new(PieceKind.Building, 25f, -24f, 0f, 2),
            new(PieceKind.Container, 21f, 13f, 0f, 1), new(PieceKind.Container, -20f, -14f, 90f, 0),
            new(PieceKind.Crates, 9f, 9f), new(PieceKind.Crates, -10f, -10f, 30f), new(PieceKind.Crates, 10f, -10f, -20f), new(PieceKind.Crates, -9f, 13f),
            new(PieceKind.Barricade, -6f, -5f, 30f), new(PieceKind.Barricade, 7f, 6f, -20f), new(PieceKind.Barricade, 14f, 22f, 0f),
            new(PieceKind.Drum, 6f, -4f), new(PieceKind.Drum, 6.7f, -4.5f), new(PieceKind.Drum, -15f, 8f), new(PieceKind.Drum, 16f, -16f), new(PieceKind.Drum, -8f, 24f),
            new(PieceKind.Tyres, -4f, -12f), new(PieceKind.Tyres, 12f, 14f), new(PieceKind.ScrapPile, -26f, 12f, 40f), new(PieceKind.ScrapPile, 24f, -8f, -30f),
            new(PieceKind.Lamp, 5f, 5f, -135f), new(PieceKind.Lamp, -5f, -5f, 45f),
            new(PieceKind.Pine, -29f, 29f), new(PieceKind.DeadTree, 29f, -29f), new(PieceKind.Pine, 29f, 8f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        foreach ((string id, Vector3 at) in Supplies)
        {
            LevelMission.Place(world, id, at, parent: null);
        }
        var spawner = LevelWaves.Build(stage, Waves, RewardPlace, WaveDelay);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest =>
            [LevelMission.Objective(world, quest, "Survive Waves", new WaveObjective { name = "Survive wave", waveSpawner = spawner })]);
    }
}
