/*
 * Builds the bridge quest as two objectives: a wave fight, then a walk to a marked point. Each
 * objective is made first, because its Owner is the parent given to the helper that serves it: the
 * wave spawner for the fight, the beacon for the walk. The returned array lists them in play
 * order.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Five mixed waves on the bridge, each harder than the last, then the way out: reach the extraction point.</summary>
public static class BridgeMission
{
    public const float WaveDelay = 8f;
    public const float ExtractionRadius = 5f;

    /// <summary>
    /// Later waves are harder by kind, not by head count: the five list 6, 7, 5, 5 and 5 enemies,
    /// while the last figure rises from 150 to 400.
    /// </summary>
    public static readonly WavePlan[] Waves =
    [
        new([(EnemyKinds.ZombieShirtLess, 5), (EnemyKinds.InfernerDog, 1)], 3, 150),
        new([(EnemyKinds.ZombieShirtLess, 4), (EnemyKinds.Machete, 2), (EnemyKinds.InfernerDog, 1)], 3, 200),
        new([(EnemyKinds.Machete, 2), (EnemyKinds.MutantZombie, 2), (EnemyKinds.StrongZombie, 1)], 3, 250),
        new([(EnemyKinds.MutantZombie, 2), (EnemyKinds.StrongZombie, 1), (EnemyKinds.InfernerDog, 2)], 4, 300),
        new([(EnemyKinds.ZombieShirtLess, 2), (EnemyKinds.StrongZombie, 1), (EnemyKinds.MutantZombie, 1), (EnemyKinds.Mutant, 1)], 4, 400),
    ];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, IReadOnlyList<Vector3> spawnPoints, Vector3 rewardPlace, Vector3 extraction)
    {
        World world = stage.World;
        var waves = LevelMission.Objective(world, quest, "Survive Waves", new WaveObjective { name = "Survive wave" });
        waves.waveSpawner = LevelWaves.Build(stage, Waves, rewardPlace, WaveDelay, waves.Owner, spawnPoints);
        // The way out shows only once the waves are done.
        var reach = LevelMission.Objective(world, quest, "Reach Extraction", new LocationObjectives
        {
            name = "Reach the extraction point",
            player = stage.Player.Owner,
            locationRadius = ExtractionRadius,
        });
        // The ring is drawn with the same radius the objective tests, so change both through
        // ExtractionRadius.
        reach.targetLocation = ObjectiveBeacon.Build(world, "Extraction Beacon", extraction, ExtractionRadius, reach.Owner);
        return [waves, reach];
    }
}
