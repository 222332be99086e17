using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// Plays a level scene for a second with each level index it can be loaded with: the quest of
/// that index must start, its current objective come alive, and no error line be written.
/// </summary>
internal static class QuestStartCheck
{
    public const int Frames = 60;

    public static IReadOnlyList<string> Check(HeadlessHost host, LevelPlan plan)
    {
        var report = new AuditReport(plan.Scene);
        DataHandler store = DataHandler.Instance!;
        foreach (int index in plan.Indices)
        {
            host.Log.Clear();
            store.SelectedLevelIndex = index;
            host.World.LoadScene(plan.Scene);
            host.Step(Frames);
            string field = $"quest[{index}]";
            foreach (string error in host.Log.Errors.Distinct())
            {
                report.FailAt("QuestManager", field, $"error line while playing: {error}");
            }
            if (host.World.FindFirst<QuestManager>(includeInactive: true) is not { } manager || index >= manager.quest.Length || manager.quest[index] is not { } quest)
            {
                continue;
            }
            if (!quest.startQuest)
            {
                report.Fail(quest.Owner, field, "not started");
            }
            else if (quest.objectives.Count > 0 && quest.objectives[Math.Min(quest.currentObjective, quest.objectives.Count - 1)] is { } current && !current.Owner.ActiveInHierarchy)
            {
                report.Fail(current.Owner, field, "the current objective is inactive after the quest started");
            }
        }
        // The errors are in the report now, not left for the host to fail on one by one.
        host.Log.Clear();
        return report.Lines;
    }
}
