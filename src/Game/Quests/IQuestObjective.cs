namespace Greyacre.Game.Quests;

/// <summary>One step of a quest, as the quest and the HUD see it.</summary>
public interface IQuestObjective
{
    string Name { get; }

    string Description { get; }

    bool IsComplete { get; }

    bool IsBonus { get; }

    void UpdateProgress();

    void CheckProgress();
}
