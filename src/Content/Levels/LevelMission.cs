using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.Game.Tutorials;

namespace Greyacre.Content.Levels;

/// <summary>The pieces every level's mission is built from.</summary>
public static class LevelMission
{
    /// <summary>What every level has around its yard: the flow controller (failing on the player's death), the HUD, the menus (offering to skip the tutorial <paramref name="withTutorial"/>) and the interaction read-outs.</summary>
    public static GameManager Frame(World world, ArenaYard yard, bool withTutorial = false)
    {
        GameManager flow = world.CreateObject("GameManager").Add(new GameManager());
        yard.Player.Health!.OnCharacterDead.Add(flow.MissionFailed);
        LevelHud.Build(world, yard.Player, yard.Camera);
        Action? skip = withTutorial ? () => SkipTutorial(flow) : null;
        LevelMenus.Build(world, flow, yard.Player, skip);
        InteractionHud.Build(world);
        return flow;
    }

    /// <summary>The pause panel's skip: the tutorial ends and play resumes.</summary>
    private static void SkipTutorial(GameManager flow)
    {
        TutorialManager.Instance?.SkipTutorial();
        flow.Pause();
    }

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

    /// <summary>
    /// The level's quest object (inactive until the quest starter selects it) with its objectives in
    /// order, and the quest starter, which runs it whichever level index loaded the scene (the menus
    /// select the level's own; a direct start keeps the saved one). <paramref name="objectives"/> makes
    /// the objectives under the quest's object.
    /// </summary>
    public static Quest Quest(World world, LevelBrief brief, Func<SceneObject, IEnumerable<QuestObjective>> objectives)
    {
        Quest quest = QuestOnly(world, brief, objectives);
        int levels = RuntimeResources.Instance?.levels.Length ?? 10;
        world.CreateObject("QuestManager").Add(new QuestManager { quest = [.. Enumerable.Repeat(quest, Math.Max(levels, 10))] });
        return quest;
    }

    /// <summary>
    /// The quest object alone, for a scene that holds several and builds its quest starter itself;
    /// the quest is on its object before <paramref name="objectives"/> runs, so a mission can bind its start.
    /// </summary>
    public static Quest QuestOnly(World world, LevelBrief brief, Func<SceneObject, IEnumerable<QuestObjective>> objectives)
    {
        SceneObject questObject = world.CreateObject("Quest " + brief.Name);
        questObject.Deactivate();
        Quest quest = questObject.Add(new Quest { questInfo = new QuestInformation { name = brief.Name, summary = brief.Summary } });
        quest.objectives = [.. objectives(questObject)];
        quest.OnQuestStart.Add(() => Announce(brief));
        return quest;
    }

    /// <summary>Seconds the mission in words stays at the top of the screen as the level starts.</summary>
    public const float BriefSeconds = 5f;

    /// <summary>The mission in words at the top of the screen, long enough to read.</summary>
    private static void Announce(LevelBrief brief)
    {
        if (NotificationManager.Instance is not { } notes)
        {
            return;
        }
        notes.ShowMainNotification(brief.Summary);
        if (notes.mainNotiffs.LastOrDefault() is { } shown)
        {
            shown.lifeTime = BriefSeconds;
        }
    }

    /// <summary>A place to reach within <paramref name="radius"/>, its beacon under the objective so that it shows only while the objective runs.</summary>
    public static LocationObjectives Reach(World world, SceneObject quest, LevelStage stage, string name, Vector3 place, float radius)
    {
        LocationObjectives reach = Objective(world, quest, name, new LocationObjectives { name = name, player = stage.Player.Owner, locationRadius = radius });
        reach.targetLocation = ObjectiveBeacon.Build(world, name + " Beacon", place, radius, reach.Owner);
        return reach;
    }

    public static T Objective<T>(World world, SceneObject quest, string name, T objective) where T : QuestObjective
    {
        SceneObject obj = world.CreateObject(name, quest);
        obj.Deactivate();
        objective.disableOnComplete = true;
        return obj.Add(objective);
    }
}
