/*
 * Builds the camp quest as a talk followed by a kill count. The survivor and the reward case hang
 * under the quest, while the gang's spawner hangs under the kill objective, which ties the gang to
 * that second step.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Talk to the survivor at the camp, then cut down the machete gang that hunts it; the survivor leaves a case of cash.</summary>
public static class SurvivorCampMission
{
    /// <summary>
    /// Jonah's lines say "eight" in words, so a new target needs new dialogue too.
    /// </summary>
    public const int KillTarget = 8;
    public const int CaseCash = 400;

    public static readonly Dialogue[] Conversation =
    [
        new() { name = "Jonah", sentences = ["Keep your voice down. They're close.", "A gang of them with machetes has been circling this camp since dawn."] },
        new() { name = "Jonah", sentences = ["Put eight of them down and the rest will scatter.", "Take the case. It is no use to me if I am dead."] },
    ];

    public static readonly (EnemyKind Kind, float Weight)[] Gang = [(EnemyKinds.Machete, 1f)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, Vector3 survivor, float survivorYaw)
    {
        World world = stage.World;
        // Built at the origin and handed on through SurvivorTalk to the survivor's builder, which
        // takes it as the reward.
        SceneObject reward = BriefcaseTemplate.Build(world, Vector3.Zero, CaseCash, quest);
        var talk = SurvivorTalk.Build(stage, quest, survivor, survivorYaw, "Jonah", Conversation, reward);
        var kill = LevelMission.Objective(world, quest, "Kill Machetes", new KillObjective { name = "Kill machete zombies", killAmount = KillTarget, enemyID = EnemyKinds.Machete.Name });
        // The gang comes once the talk is done.
        LevelRoamers.Build(stage, kill.Owner, Gang, startAlive: 3, maxAlive: 4, interval: 2.5f, calm: 1f);
        // Uses the same name as the objective's enemyID; the two must change together.
        stage.CountKills(kill, EnemyKinds.Machete.Name);
        return [talk, kill];
    }
}
