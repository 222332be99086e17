using Greyacre.Game.Tutorials;

namespace Greyacre.Game.Quests;

/// <summary>Finish the tutorial: complete once <see cref="tutorialManager"/> reports it completed (or skipped).</summary>
public sealed class TutorialObjective : QuestObjective
{
    public TutorialManager? tutorialManager;

    public override void CheckProgress()
    {
        if (isComplete)
        {
            return;
        }
        isComplete = tutorialManager is { isCompleted: true };
        base.CheckProgress();
    }
}
