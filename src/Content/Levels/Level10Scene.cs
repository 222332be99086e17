using System.Numerics;
using Greyacre.Content.Levels.Missions;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The last level, "Level10": the bridge out of town at midday, a jam of wrecks down its road, a
/// checkpoint in the middle, a garage and scrap on the west bank, a camp on the east, the radio mast
/// in one corner and the extraction point at the far end. Its own mission is five waves and the way
/// out; it also holds the missions of levels 2 to 8, each under its own quest object with what it
/// needs, for the next-level step that brings the player here with one of those drawn.
/// </summary>
public static class Level10Scene
{
    public const string Name = "Level10";
    public const int Index = 9;

    public static readonly Vector3 Extraction = new(0f, 0f, 29f);
    public static readonly Vector3 RewardPlace = new(0f, 0f, -6f);
    public static readonly Vector3 Garage = new(-25f, 0f, -10f);
    public static readonly Vector3 Tower = new(24f, 0f, 24f);
    public static readonly Vector3 Survivor = new(21f, 0f, -16f);
    public const float SurvivorYaw = -90f;

    public static readonly Vector3[] Scrap = [new(-16f, 0f, -26f), new(-29f, 0f, -1f), new(-12f, 0f, 14f), new(-20f, 0f, 17f), new(-9f, 0f, -20f)];
    public static readonly Vector3[] Food = [new(16f, 0f, 20f), new(-17f, 0f, 8f), new(10f, 0f, -26f)];
    public static readonly Vector3[] Herd = [new(14f, 0.05f, -8f), new(16f, 0.05f, -6f), new(12f, 0.05f, -4f)];

    public static readonly LevelSite Site = new()
    {
        Name = "The bridge",
        HalfSize = 36f,
        Surface = SiteSurface.Asphalt,
        Edge = SiteEdge.Parapet,
        Beyond = SiteBeyond.Water,
        EdgeColour = new Rgba(150, 146, 136),
        Start = new Vector3(0f, 0f, -30f),
        DayStart = 12.5f * 3600f,
        FogDensity = 0.016f,
        SpawnPoints = [new(-32f, 0f, 10f), new(32f, 0f, -4f), new(-16f, 0f, 32f), new(18f, 0f, 32f)],
        Landmarks = [new(LandmarkShape.RadioMast, 29f, 29f), new(LandmarkShape.Floodlight, -7f, 31f, 45f), new(LandmarkShape.Floodlight, 8f, 2f, -30f), new(LandmarkShape.Chimney, -30f, -30f)],
        Pieces =
        [
            // The bridge road, jammed, and the bank road across it.
            new(PieceKind.Road, 0f, 0f, 0f, Length: 72f),
            new(PieceKind.Road, 0f, -18f, 90f, Length: 72f),
            new(PieceKind.Car, -3.4f, -8f, 5f, 0), new(PieceKind.Car, 3.6f, -2f, 175f, 1), new(PieceKind.Car, -3f, 7f, -8f, 2),
            new(PieceKind.Car, 3.8f, 13f, 182f, 3), new(PieceKind.Car, -3.6f, 20f, 3f, 1), new(PieceKind.Car, 12f, -18.5f, 88f, 2),
            // The checkpoint.
            new(PieceKind.Barrier, -8f, 2f), new(PieceKind.Barrier, 8f, 5f), new(PieceKind.Container, -15f, 2f, 0f, 1), new(PieceKind.Container, 15f, 9f, 0f, 0),
            new(PieceKind.Barricade, 0f, 24f, 0f), new(PieceKind.Barricade, -9f, 25f, 20f), new(PieceKind.Barricade, 9f, 25f, -20f),
            // The west bank: the garage and its scrap.
            new(PieceKind.Garage, -29f, -10f, 90f), new(PieceKind.ScrapPile, -20f, -28f, 20f), new(PieceKind.ScrapPile, -31f, 6f, -30f),
            new(PieceKind.Tyres, -18f, -8f), new(PieceKind.Drum, -22f, -4f), new(PieceKind.Drum, -21.4f, -3.4f), new(PieceKind.Crates, -12f, 20f, 15f),
            // The east bank: the camp.
            new(PieceKind.Tent, 27f, -22f, 0f), new(PieceKind.Tent, 30f, -14f, 90f), new(PieceKind.Fire, 25f, -16f),
            new(PieceKind.Crates, 20f, -26f, 10f), new(PieceKind.Barricade, 18f, -10f, 80f),
            new(PieceKind.Building, -26f, 27f, 180f, 1, 10f), new(PieceKind.Building, 27f, 8f, -90f, 2, 8f),
            new(PieceKind.Crates, 18f, 18f, -20f), new(PieceKind.Container, 22f, -2f, 90f, 2),
            new(PieceKind.Lamp, 5f, -26f, 180f), new(PieceKind.Lamp, -5f, 10f), new(PieceKind.Lamp, 5f, 28f, 180f),
            new(PieceKind.DeadTree, 30f, -30f), new(PieceKind.Pine, -31f, 18f), new(PieceKind.Pine, 31f, 20f),
        ],
    };

    public static void Build(World world)
    {
        LevelStage stage = LevelSiteBuilder.Build(world, Site);
        LevelMission.Place(world, "Akm", new Vector3(1.6f, 0f, -27.5f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(-1.6f, 0f, -27.5f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(7f, 0f, -6f), parent: null);
        LevelMission.Place(world, "Health", new Vector3(-7f, 0f, 14f), parent: null);
        LevelMission.Place(world, "Ammo", new Vector3(8f, 0f, 18f), parent: null);
        // The checkpoint's stores, for the long fight.
        LevelMission.Place(world, "M16", new Vector3(-11f, 0f, -1f), parent: null);
        LevelMission.Place(world, "Shotgun", new Vector3(11f, 0f, 2f), parent: null);
        foreach (Vector3 at in (Vector3[])[new(-6f, 0f, 4f), new(6f, 0f, 8f), new(-20f, 0f, -14f), new(20f, 0f, 14f)])
        {
            LevelMission.Place(world, "Ammo", at, parent: null);
        }

        Quest Brief(int index, Func<SceneObject, IEnumerable<QuestObjective>> objectives) => LevelMission.QuestOnly(world, LevelBriefs.All[index], objectives);
        Quest bridge = Brief(Index, quest => BridgeMission.Build(stage, quest, Site.SpawnPoints, RewardPlace, Extraction));
        Quest[] drawn =
        [
            Brief(2, quest => ScrapyardMission.Build(stage, quest, Scrap, Garage)),
            Brief(3, quest => SurvivorCampMission.Build(stage, quest, Survivor, SurvivorYaw)),
            Brief(4, quest => [LevelMission.Objective(world, quest, "Survive Waves", new WaveObjective { name = "Survive wave" })]),
            Brief(5, quest => RadioTowerMission.Build(stage, quest, Tower)),
            Brief(6, quest => MallRoofMission.Build(stage, quest, Site.SpawnPoints, RewardPlace)),
            Brief(7, quest => FieldsMission.Build(stage, quest, Herd)),
            Brief(8, quest => FarmsteadMission.Build(stage, quest, Survivor, SurvivorYaw, Food, Site.SpawnPoints, RewardPlace)),
        ];
        // The crossroads' three waves, here sent in from the bridge's ends.
        var crossroads = (WaveObjective)drawn[2].objectives[0];
        crossroads.waveSpawner = LevelWaves.Build(stage, Level5Scene.Waves, RewardPlace, Level5Scene.WaveDelay, crossroads.Owner);

        // Levels 2 to 8 at their own indices; the bridge's own wherever else the scene is loaded from.
        int levels = Math.Max(RuntimeResources.Instance?.levels.Length ?? 10, 10);
        Quest[] byIndex = [.. Enumerable.Range(0, levels).Select(i => i is >= 2 and <= 8 ? drawn[i - 2] : bridge)];
        world.CreateObject("QuestManager").Add(new QuestManager { quest = byIndex });
    }
}
