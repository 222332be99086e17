using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>
/// The second level, "Level2": reach the flare in the far corner of the yard before time runs
/// out, then hold out there while the dead close in.
/// </summary>
public static class Level2Scene
{
    public const string Name = "Level2";
    public const float ReachSeconds = 45f;
    public const float ReachRadius = 4f;
    public const float HoldSeconds = 60f;

    /// <summary>The flare to reach: the corner away from the start, behind the player's first view.</summary>
    public static readonly Vector3 FlarePlace = new(-24f, 0f, -24f);

    public static void Build(World world)
    {
        ArenaYard yard = ArenaScene.BuildYard(world, ownsAllWeapons: false, dayStart: 15f * 3600f);
        yard.Spawner.StartAlive = 2;
        yard.Spawner.MaxAlive = 8;
        yard.Spawner.RampSeconds = 90f;
        yard.Spawner.Interval = 2f;

        LevelMission.Frame(world, yard);
        LevelMission.Place(world, "Akm", new Vector3(0f, 0f, -1f), parent: null);

        SceneObject questObject = world.CreateObject("Quest Level 2");
        questObject.Deactivate();
        var quest = new Quest { questInfo = new QuestInformation { name = "Hold the corner", summary = "Reach the flare in time, then hold out there." } };
        Transform flare = ObjectiveBeacon.Build(world, "Flare", FlarePlace, ReachRadius);
        var reach = LevelMission.Objective(world, questObject, "Reach Flare", new LocationObjectives
        {
            name = "Reach the flare",
            targetLocation = flare,
            player = yard.Player.Owner,
            locationRadius = ReachRadius,
            hasTime = true,
            time = ReachSeconds,
        });
        var hold = LevelMission.Objective(world, questObject, "Hold Out", new SurviveObjective { name = "Hold out", survivalTime = HoldSeconds });
        quest.objectives = [reach, hold];
        questObject.Add(quest);
        // The same mission whichever level index loaded the scene (the menus select 1, a direct start keeps the saved one).
        world.CreateObject("QuestManager").Add(new QuestManager { quest = [.. Enumerable.Repeat(quest, 10)] });
    }
}
