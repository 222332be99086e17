using System.Numerics;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>A survivor standing under a quest and the objective of talking to them: a conversation finished counts one.</summary>
public static class SurvivorTalk
{
    public static CollectionObjectives Build(LevelStage stage, SceneObject quest, Vector3 at, float yaw, string title, Dialogue[] conversation, SceneObject? reward = null)
    {
        SurvivorBuilder.Build(stage.World, at, yaw, title, conversation, reward).Owner.Transform.SetParent(quest.Transform);
        return LevelMission.Objective(stage.World, quest, "Talk", new CollectionObjectives { name = "Talk to " + title, collectionAmount = 1, itemId = SurvivorBuilder.ItemId });
    }
}
