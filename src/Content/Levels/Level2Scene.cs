using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The second level, "Level2": the town's outskirts in the afternoon, a fenced patch of dry grass
/// behind a row of houses. Shirtless zombies shamble in; the mission puts down
/// <see cref="KillTarget"/> of them, then gathers the <see cref="HealthPackTarget"/> health packs
/// that turn up across the field once the killing is done.
/// </summary>
public static class Level2Scene
{
    public const string Name = "Level2";
    public const int Index = 1;
    public const int KillTarget = 10;
    public const int HealthPackTarget = 3;
    public const string HealthPack = "Health";

    /// <summary>Where the health packs wait: by the houses, behind the old car and under the water tower.</summary>
    public static readonly Vector3[] HealthPackPlaces = [new(-14f, 0f, 14f), new(17f, 0f, 9f), new(9f, 0f, -20f)];

    public static readonly LevelSite Site = new()
    {
        Name = "Outskirts",
        HalfSize = 32f,
        Surface = SiteSurface.Grass,
        Edge = SiteEdge.Fence,
        EdgeColour = new Rgba(120, 98, 72),
        Start = new Vector3(-4f, 0f, -16f),
        StartYaw = 15f,
        DayStart = 15f * 3600f,
        FogDensity = 0.02f,
        Roamers = [(EnemyKinds.ZombieShirtLess, 1f)],
        StartAlive = 3,
        MaxAlive = 7,
        Interval = 2f,
        Landmarks = [new(LandmarkShape.WaterTower, 14f, -24f), new(LandmarkShape.Chimney, -22f, 26f)],
        Pieces =
        [
            // The houses along the north fence, with their yard fences.
            new(PieceKind.Building, -14f, 24f, 180f, 0, 9f), new(PieceKind.Building, 0f, 25f, 180f, 1, 8f), new(PieceKind.Building, 14f, 24f, 180f, 2, 10f),
            new(PieceKind.Fence, -8f, 17f, 0f, Length: 8f), new(PieceKind.Fence, 7f, 18f, 0f, Length: 8f), new(PieceKind.Fence, 22f, 16f, 90f, Length: 8f),
            // A dirt road across the field with its wrecks.
            new(PieceKind.Road, 0f, 2f, 90f, Length: 64f),
            new(PieceKind.Car, -18f, 3f, 85f, 0), new(PieceKind.Car, 17f, 1f, 100f, 3), new(PieceKind.Car, 3f, 4f, 70f, 1),
            new(PieceKind.Barricade, -6f, -6f, 10f), new(PieceKind.Barricade, 10f, -8f, -25f), new(PieceKind.Barricade, -22f, -12f, 60f),
            new(PieceKind.Crates, 6f, 12f), new(PieceKind.Crates, -20f, 8f, 25f), new(PieceKind.Crates, 22f, -14f),
            new(PieceKind.Tyres, -9f, 10f), new(PieceKind.Tyres, 12f, -16f), new(PieceKind.Drum, 20f, 6f), new(PieceKind.Drum, -3f, 12f),
            new(PieceKind.ScrapPile, -26f, -22f, 20f),
            new(PieceKind.DeadTree, -12f, -2f), new(PieceKind.DeadTree, 24f, -4f, 80f), new(PieceKind.Pine, -27f, 4f), new(PieceKind.Pine, 27f, 22f),
            new(PieceKind.Pine, 5f, -26f), new(PieceKind.DeadTree, -16f, -24f, 30f), new(PieceKind.Pine, 26f, -27f),
            new(PieceKind.Lamp, -1f, -3f, 90f), new(PieceKind.Lamp, 12f, 7f, -90f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Pistol", Site.Start + new Vector3(1f, 0f, 3f), parent: null);
        LevelMission.Place(world, "Ammo", Site.Start + new Vector3(-1.5f, 0f, 3.5f), parent: null);
        LevelMission.Quest(world, LevelBriefs.All[Index], quest =>
        {
            KillObjective kill = LevelMission.Objective(world, quest, "Kill Zombies", new KillObjective { name = "Kill zombies", killAmount = KillTarget, enemyID = EnemyKinds.ZombieShirtLess.Name });
            stage.CountKills(kill, EnemyKinds.ZombieShirtLess.Name);
            CollectionObjectives collect = LevelMission.Objective(world, quest, "Collect Health Packs", new CollectionObjectives { name = "Collect health packs", collectionAmount = HealthPackTarget, itemId = HealthPack });
            // Under the objective, so they turn up when the killing is done.
            foreach (Vector3 place in HealthPackPlaces)
            {
                LevelMission.Place(world, HealthPack, place, collect.Owner);
            }
            return [kill, collect];
        });
    }
}
