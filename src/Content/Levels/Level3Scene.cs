using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Levels;

/// <summary>
/// The third level, "Level3": three waves from the yard's edges, each harder than the last and
/// each paid with a case of cash in the middle of the yard.
/// </summary>
public static class Level3Scene
{
    public const string Name = "Level3";
    public const float WaveDelay = 8f;
    public const int CaseCash = 150;

    /// <summary>Where the waves come in: the middle of each wall, on open ground.</summary>
    public static readonly Vector3[] SpawnPlaces = [new(0f, 0f, 27f), new(27f, 0f, 2f), new(-27f, 0f, 2f), new(8f, 0f, -27f)];

    public static readonly Vector3 RewardPlace = new(0f, 0f, 4f);

    /// <summary>Each wave: how many of each kind (in the yard's kind order), and the cap.</summary>
    private static readonly (int[] Counts, int Cap)[] Waves =
    [
        ([6, 2, 0, 0, 0, 0], 4),
        ([5, 3, 2, 2, 0, 0], 5),
        ([4, 3, 2, 2, 2, 1], 6),
    ];

    public static void Build(World world)
    {
        ArenaYard yard = ArenaScene.BuildYard(world, ownsAllWeapons: false);
        // The waves are the whole fight here.
        yard.Spawner.StartAlive = 0;
        yard.Spawner.MaxAlive = 0;
        LevelMission.Frame(world, yard);
        LevelMission.Place(world, "Pistol", new Vector3(0f, 0f, -1f), parent: null);

        SceneObject spawnerObject = world.CreateObject("Wave Spawner");
        SceneObject reward = world.CreateObject("Reward Point", spawnerObject);
        reward.Transform.Position = RewardPlace;
        EnemySpawner spawner = spawnerObject.Add(new EnemySpawner
        {
            rewardSpawnPoint = reward.Transform,
            enemySpawnPoints = [.. SpawnPlaces.Select((at, i) => Point(world, spawnerObject, i, at))],
            enemyWaves = [.. Waves.Select(w => Wave(world, yard, w.Counts, w.Cap))],
            waveDelay = WaveDelay,
            Player = yard.Player.Transform,
            PlayerHealth = yard.Player.Health,
            Director = new WaveDirector(),
        });

        SceneObject questObject = world.CreateObject("Quest Level 3");
        questObject.Deactivate();
        var quest = new Quest { questInfo = new QuestInformation { name = "Three waves", summary = "Survive three waves of the dead." } };
        var waves = LevelMission.Objective(world, questObject, "Survive Waves", new WaveObjective { name = "Survive wave", waveSpawner = spawner });
        quest.objectives = [waves];
        questObject.Add(quest);
        world.CreateObject("QuestManager").Add(new QuestManager { quest = [.. Enumerable.Repeat(quest, 10)] });
    }

    private static Transform Point(World world, SceneObject parent, int index, Vector3 at)
    {
        SceneObject point = world.CreateObject("Spawn Point " + index, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static Wave Wave(World world, ArenaYard yard, int[] counts, int cap)
    {
        var wave = new Wave { maxZombieInScene = cap, waveReward = BriefcaseTemplate.Build(world, Vector3.Zero, CaseCash) };
        // Interleaved, so the kinds arrive mixed rather than one kind after another.
        int[] left = [.. counts];
        while (left.Any(static n => n > 0))
        {
            for (int kind = 0; kind < left.Length; kind++)
            {
                if (left[kind]-- > 0)
                {
                    wave.enemyList.Add(yard.Spawner.Templates[kind]);
                }
            }
        }
        return wave;
    }
}
