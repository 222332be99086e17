/*
 * Builds a quest with one timed objective: come within the radius of the tower before the seconds
 * run out. The dogs' spawner and the beacon hang under the quest itself, not under the objective.
 */
using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels.Missions;

/// <summary>Reach the radio tower before the clock runs out, a pack of dogs at the player's heels.</summary>
public static class RadioTowerMission
{
    public const float Seconds = 90f;
    public const float Radius = 4f;

    public static readonly (EnemyKind Kind, float Weight)[] Pack = [(EnemyKinds.InfernerDog, 1f)];

    public static QuestObjective[] Build(LevelStage stage, SceneObject quest, Vector3 tower)
    {
        LevelRoamers.Build(stage, quest, Pack, startAlive: 3, maxAlive: 5, interval: 2f, calm: 2f);
        // Made before the objective, which takes the beacon's transform as its target; ring and
        // reach test share Radius, so the ring shows what counts.
        Transform beacon = ObjectiveBeacon.Build(stage.World, "Tower Beacon", tower, Radius, quest);
        return
        [
            LevelMission.Objective(stage.World, quest, "Reach Tower", new LocationObjectives
            {
                name = "Reach the radio tower",
                targetLocation = beacon,
                player = stage.Player.Owner,
                locationRadius = Radius,
                hasTime = true,
                time = Seconds,
            }),
        ];
    }
}
