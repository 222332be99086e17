/*
 * Holds plain mutable data whose properties read and write the public fields directly, so a change
 * through either is seen through both; the quest sets the completed and failed flags here and
 * checks no more objectives once either is true.
 */
namespace Greyacre.Game.Quests;

/// <summary>A quest's texts and its completed and failed flags, authored with the quest.</summary>
[Serializable]
public class QuestInformation : IQuestInformation
{
    public string name = "";
    public string summary = "";
    public string hint = "";
    public string dialogue = "";
    public bool questCompleted;
    public bool questFailed;
    public bool hasDive;

    public string Name => name;

    public string Summary => summary;

    public string Hint => hint;

    public string Dialogue => dialogue;

    public bool QuestCompleted
    {
        get => questCompleted;
        set => questCompleted = value;
    }

    public bool QuestFailed
    {
        get => questFailed;
        set => questFailed = value;
    }

    public bool HasDive
    {
        get => hasDive;
        set => hasDive = value;
    }
}
