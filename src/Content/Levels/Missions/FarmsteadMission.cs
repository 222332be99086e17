using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Interaction;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Talk to the farmer, gather the burgers she asks for, then hold the farm against the strong dead.</summary>
public static class FarmsteadMission
{
    public const string Food = "Burger";
    public const int FoodTarget = 3;
    public const float WaveDelay = 8f;

    public static readonly Dialogue[] Conversation =
    [
        new() { name = "Ruth", sentences = ["Easy with that thing. I'm alive, and I mean to stay that way.", "There's food left in this farm, if you know where to look."] },
        new() { name = "Ruth", sentences = ["Three burgers, still wrapped: by the barn, beside the tractor, under the water tower.", "Bring them in quick. The big ones come at sundown, and they come hungry."] },
    ];

    public static readonly (EnemyKind Kind, float Weight)[] Wanderers = [(EnemyKinds.ZombieShirtLess, 1f)];

    public static readonly WavePlan[] Waves =
    [
        new([(EnemyKinds.StrongZombie, 2), (EnemyKinds.ZombieShirtLess, 3)], 3, 150),
        new([(EnemyKinds.StrongZombie, 3), (EnemyKinds.ZombieShirtLess, 2)], 3, 200),
        new([(EnemyKinds.StrongZombie, 4)], 3, 300),
    ];

    /// <summary>The farmer at <paramref name="farmer"/> facing <paramref name="farmerYaw"/>, the burgers at <paramref name="food"/>, the waves from <paramref name="spawnPoints"/>.</summary>
    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, Vector3 farmer, float farmerYaw, IReadOnlyList<Vector3> food, IReadOnlyList<Vector3> spawnPoints, Vector3 rewardPlace)
    {
        World world = stage.World;
        var talk = SurvivorTalk.Build(stage, quest, farmer, farmerYaw, "Ruth", Conversation);
        var collect = LevelMission.Objective(world, quest, "Collect Burgers", new CollectionObjectives { name = "Collect burgers", collectionAmount = FoodTarget, itemId = Food });
        foreach (Vector3 at in food)
        {
            LevelMission.Place(world, Food, at, collect.Owner);
        }
        // A few of the dead wander the farm while the food is found.
        LevelRoamers.Build(stage, collect.Owner, Wanderers, startAlive: 1, maxAlive: 3, interval: 4f);
        var waves = LevelMission.Objective(world, quest, "Survive Waves", new WaveObjective { name = "Survive wave" });
        waves.waveSpawner = LevelWaves.Build(stage, Waves, rewardPlace, WaveDelay, waves.Owner, spawnPoints);
        return [talk, collect, waves];
    }
}
