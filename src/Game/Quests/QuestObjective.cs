using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Hud;

namespace Greyacre.Game.Quests;

/// <summary>
/// The base of every objective kind: its texts and flags, the link to its quest and the
/// completion rule that advances the quest.
/// </summary>
/// <remarks>
/// How to write a kind: override <see cref="CheckProgress"/> to update <see cref="description"/>
/// (through <see cref="ShowProgress"/>) and <see cref="isComplete"/>, then call the base. The rule
/// counts an objective into its quest once; an objective checked before it has a quest (one made
/// at run time checks itself when built) is counted when its quest first checks it.
/// </remarks>
public class QuestObjective : Component, IQuestObjective
{
    public string name = "";
    public string description = "";
    public string descriptionEnd = "";
    public bool isComplete;
    public bool isFailed;
    public bool isBonus;
    public bool hasLocation;
    public bool disableOnComplete;
    public Quest? quest;

    private bool _counted;
    private bool _lineStale = true;
    private int _shownCurrent = int.MinValue;
    private int _shownRequired = int.MinValue;

    public string Name => name;

    public string Description => description;

    public string DescriptionEnd => descriptionEnd;

    public bool IsComplete => isComplete;

    public bool IsBonus => isBonus;

    /// <summary>Does nothing here; each kind says what one step of progress is.</summary>
    public virtual void UpdateProgress()
    {
    }

    /// <summary>The completion rule: once complete, counts the objective into its quest, queues "Objective Completed" and applies <see cref="disableOnComplete"/>.</summary>
    public virtual void CheckProgress() => CompletionRule();

    private void CompletionRule()
    {
        if (!isComplete || _counted || quest is null)
        {
            return;
        }
        _counted = true;
        quest.objectivesCompleted++;
        quest.currentObjective++;
        NotificationManager.Instance?.SmallNotifNormal("Objective Completed");
        if (disableOnComplete)
        {
            Owner.Deactivate();
        }
        else
        {
            Owner.Activate();
        }
    }

    /// <summary>The name of an objective made at run time: the verb, a space, the amount and a space.</summary>
    protected static string RunTimeName(string nameVerb, int totalAmount) =>
        nameVerb + " " + totalAmount.ToString(System.Globalization.CultureInfo.InvariantCulture) + " ";

    /// <summary>The check of a counting kind: once counted it returns at once; else it shows "current/required", completes when the count is met and runs the rule.</summary>
    protected void CheckCount(int current, int required)
    {
        if (_counted)
        {
            return;
        }
        ShowProgress(current, required);
        isComplete = current >= required;
        CompletionRule();
    }

    protected override void BeforeFirstFrame() => quest = Owner.FindInParents<Quest>();

    /// <summary>
    /// Rebuilds <see cref="description"/> as the name, a space and "current/required" when either
    /// count changed, and puts it on the HUD's mission line while the objective is its quest's.
    /// </summary>
    protected void ShowProgress(int current, int required)
    {
        if (current != _shownCurrent || required != _shownRequired)
        {
            _shownCurrent = current;
            _shownRequired = required;
            description = $"{name} {current}/{required}";
            _lineStale = true;
        }
        if (_lineStale && quest is not null)
        {
            _lineStale = false;
            PlayerCanvas.Instance?.missionText?.Text = description;
        }
    }
}
