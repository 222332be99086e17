using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>The pieces every level's mission is built from.</summary>
public static class LevelMission
{
    /// <summary>A copy of the catalogue's pickup <paramref name="id"/> that stays until taken.</summary>
    public static void Place(World world, string id, Vector3 at, SceneObject? parent)
    {
        if (RuntimeResources.Instance?.GetItemToDrop(id) is not { } template)
        {
            return;
        }
        SceneObject copy = world.Copy(template, at, Quaternion.Identity, parent, activate: false);
        copy.Get<ItemPickup>()!.lifeTime = float.PositiveInfinity;
        copy.Activate();
    }

    public static T Objective<T>(World world, SceneObject quest, string name, T objective) where T : QuestObjective
    {
        SceneObject obj = world.CreateObject(name, quest);
        obj.Deactivate();
        objective.disableOnComplete = true;
        return obj.Add(objective);
    }
}
