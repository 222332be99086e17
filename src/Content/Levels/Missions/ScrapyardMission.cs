using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Gather five bundles of scrap metal, then take them to the garage; the dead wander in meanwhile.</summary>
public static class ScrapyardMission
{
    public const string Scrap = "metal";
    public const int ScrapTarget = 5;
    public const float GarageRadius = 3f;

    public static readonly (EnemyKind Kind, float Weight)[] Wanderers = [(EnemyKinds.ZombieShirtLess, 3f), (EnemyKinds.Machete, 1f)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, IReadOnlyList<Vector3> scrap, Vector3 garage)
    {
        World world = stage.World;
        LevelRoamers.Build(stage, quest, Wanderers, startAlive: 2, maxAlive: 5);
        var collect = LevelMission.Objective(world, quest, "Collect Scrap", new CollectionObjectives { name = "Collect scrap metal", collectionAmount = ScrapTarget, itemId = Scrap });
        foreach (Vector3 at in scrap)
        {
            LevelMission.Place(world, Scrap, at, collect.Owner);
        }
        var reach = LevelMission.Objective(world, quest, "Reach Garage", new LocationObjectives
        {
            name = "Take the scrap to the garage",
            player = stage.Player.Owner,
            locationRadius = GarageRadius,
        });
        reach.targetLocation = ObjectiveBeacon.Build(world, "Garage Beacon", garage, GarageRadius, reach.Owner);
        return [collect, reach];
    }
}
