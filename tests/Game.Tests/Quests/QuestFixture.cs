using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;
using Greyacre.Game.Tests.Flow;

namespace Greyacre.Game.Tests.Quests;

/// <summary>Builds quests as a scene authors them: inactive quest objects with inactive objective children, under a starter.</summary>
internal static class QuestFixture
{
    /// <summary>A quest object (inactive) with the given objectives as inactive children, in order.</summary>
    public static Quest Quest(LevelFixture level, string name, params QuestObjective[] objectives)
    {
        SceneObject obj = level.Host.Create(name);
        obj.Deactivate();
        foreach (QuestObjective objective in objectives)
        {
            SceneObject child = level.Host.Create(name + " objective", obj);
            child.Deactivate();
            child.Add(objective);
        }
        return obj.Add(new Quest { objectives = [.. objectives] });
    }

    public static QuestManager Starter(LevelFixture level, params Quest?[] quests) =>
        level.Host.Create("QuestManager").Add(new QuestManager { quest = quests });

    public static Transform Spawn(LevelFixture level, Vector3 at, float yaw)
    {
        SceneObject point = level.Host.Create("Spawn");
        point.Transform.Position = at;
        point.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return point.Transform;
    }
}

/// <summary>An objective that completes once <see cref="At"/> seconds of game time have passed.</summary>
internal sealed class TimedObjective : QuestObjective
{
    public double At { get; init; }

    public int Checks { get; private set; }

    public override void CheckProgress()
    {
        Checks++;
        isComplete = Clock.Time >= At;
        base.CheckProgress();
    }
}
