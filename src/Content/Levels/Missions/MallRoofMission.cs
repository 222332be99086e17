using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Hold out for two minutes while mutants climb up out of the stairwells without end.</summary>
public static class MallRoofMission
{
    public const float Seconds = 120f;
    public const float WaveDelay = 6f;

    /// <summary>
    /// Two mutants, then three, played again and again, one alive at a time (more once the waves go by
    /// without a scratch, as the director judges); a small case after each.
    /// </summary>
    public static readonly WavePlan[] Waves = [new([(EnemyKinds.Mutant, 2)], 1, 100), new([(EnemyKinds.Mutant, 3)], 1, 100)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, IReadOnlyList<Vector3> stairwells, Vector3 rewardPlace)
    {
        var survive = LevelMission.Objective(stage.World, quest, "Hold Out", new SurviveObjective { name = "Hold the roof", survivalTime = Seconds });
        // Under the objective, so the mutants come only once the holding starts.
        LevelWaves.Build(stage, Waves, rewardPlace, WaveDelay, survive.Owner, stairwells).infinite = true;
        return [survive];
    }
}
