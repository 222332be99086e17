using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>
/// Gather five scrap parts (each taken by walking over it), then take them to the garage; the dead
/// wander in meanwhile. The parts are a mission item of their own, so that no loot drop counts.
/// </summary>
public static class ScrapyardMission
{
    public const string Scrap = "ScrapPart";
    public const int ScrapTarget = 5;
    public const float GarageRadius = 3f;

    public static readonly (EnemyKind Kind, float Weight)[] Wanderers = [(EnemyKinds.ZombieShirtLess, 3f), (EnemyKinds.Machete, 1f)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, IReadOnlyList<Vector3> scrap, Vector3 garage)
    {
        World world = stage.World;
        LevelRoamers.Build(stage, quest, Wanderers, startAlive: 2, maxAlive: 5);
        var collect = LevelMission.Objective(world, quest, "Collect Scrap", new CollectionObjectives { name = "Collect scrap parts", collectionAmount = ScrapTarget, itemId = Scrap });
        foreach (Vector3 at in scrap)
        {
            LevelMission.Place(world, Scrap, at, collect.Owner);
        }
        return [collect, LevelMission.Reach(world, quest, stage, "Take the scrap to the garage", garage, GarageRadius)];
    }
}
