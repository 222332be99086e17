using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Hunt six mutant zombies through fog among grazing gazelles; the shambling dead come too but do not count.</summary>
public static class FieldsMission
{
    public const int KillTarget = 6;
    public const float Fog = 0.05f;

    public static readonly (EnemyKind Kind, float Weight)[] Mix = [(EnemyKinds.MutantZombie, 3f), (EnemyKinds.ZombieShirtLess, 2f)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, IReadOnlyList<Vector3> herd)
    {
        World world = stage.World;
        LevelRoamers.Build(stage, quest, Mix, startAlive: 2, maxAlive: 5, interval: 3f);
        for (int i = 0; i < herd.Count; i++)
        {
            GazelleHerd.Spawn(world, herd[i], i * 70f).Owner.Transform.SetParent(quest.Transform);
        }
        // The fog comes down as the hunt starts, whatever the scene's air was.
        quest.Get<Quest>()?.OnQuestStart.Add(() => stage.Flow.ChangeFog(Fog));
        var kill = LevelMission.Objective(world, quest, "Kill Mutant Zombies", new KillObjective { name = "Kill mutant zombies", killAmount = KillTarget, enemyID = EnemyKinds.MutantZombie.Name });
        stage.CountKills(kill, EnemyKinds.MutantZombie.Name);
        return [kill];
    }
}
