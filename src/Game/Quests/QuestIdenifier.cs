namespace Greyacre.Game.Quests;

/// <summary>The identifiers of a quest: its source, itself and the quest it chains to.</summary>
[Serializable]
public class QuestIdenifier : IQuestIdentifier
{
    public int sourceID;
    public int questID;
    public int chainQuestID;

    public int SourceID => sourceID;

    public int QuestID => questID;

    public int ChainQuestID => chainQuestID;
}
