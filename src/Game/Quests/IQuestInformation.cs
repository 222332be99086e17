namespace Greyacre.Game.Quests;

/// <summary>What a quest tells about itself.</summary>
public interface IQuestInformation
{
    string Name { get; }

    string Summary { get; }

    string Hint { get; }

    string Dialogue { get; }

    bool QuestCompleted { get; }

    bool QuestFailed { get; }
}
