/*
 * Builds a playable level in code and keeps handles to its main pieces. Build lays out the yard
 * and the mission frame first, then hangs the quest, the survivor and the wave spawner on the same
 * world, and returns them together in one record. Plan describes that level in the form the scene
 * checks take. Fence and EnemyHealth work on a level already built: one blocks cells of its live
 * grid, the other reaches the first enemy template of its wave.
 */
using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Interaction;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// The smallest level that passes every check: the yard with a level's frame, one quest of kill,
/// collect and reach objectives, a survivor with something to say and one rewarded wave.
/// </summary>
internal sealed record SoundLevel(ArenaYard Yard, QuestManager Manager, Quest Quest, CollectionObjectives Collect, ItemPickup Supply, LocationObjectives Reach, NPCInteract Survivor, EnemySpawner Spawner)
{
    public const string Name = "Fixture";

    public static readonly Vector3 SupplyPlace = new(-8f, 0f, 14f);
    public static readonly Vector3 TargetPlace = new(-24f, 0f, -24f);
    public static readonly Vector3 SurvivorPlace = new(17f, 0f, 6f);
    public static readonly Vector3[] SpawnPlaces = [new(0f, 0f, 27f), new(27f, 0f, 2f)];

    /// <summary>
    /// Written by hand, not drawn from a catalogue: index 0 matches the single quest in the
    /// manager's array, yet the level is not marked as the tutorial, which LevelPlan.Of would do
    /// for a scene at index 0.
    /// </summary>
    public static LevelPlan Plan => new(Name, [0], IsTutorial: false, MissionSeconds: 300f);

    public WalkableGrid Grid => Yard.Player.World.Navigation().Ground!;

    public static SoundLevel Build(World world)
    {
        ArenaYard yard = ArenaScene.BuildYard(world, ownsAllWeapons: false);
        LevelMission.Frame(world, yard);

        SceneObject questObject = world.CreateObject("Quest");
        // The quest's object is inactive while its objectives are attached, and the quest itself
        // joins only once its list of objectives is filled.
        questObject.Deactivate();
        var quest = new Quest();
        KillObjective kill = LevelMission.Objective(world, questObject, "Kill", new KillObjective { name = "Kill zombies", killAmount = 2 });
        CollectionObjectives collect = LevelMission.Objective(world, questObject, "Collect", new CollectionObjectives { name = "Collect scrap", collectionAmount = 1, itemId = "metal" });
        // The pickup goes under the collect objective's own object, with the same item id the
        // objective counts. The search at the end of Build looks only among that object's
        // children, so a supply placed elsewhere would leave Supply null.
        LevelMission.Place(world, "metal", SupplyPlace, collect.Owner);
        LocationObjectives reach = LevelMission.Objective(world, questObject, "Reach", new LocationObjectives
        {
            name = "Reach the flare",
            targetLocation = ObjectiveBeacon.Build(world, "Flare", TargetPlace, 4f),
            player = yard.Player.Owner,
            locationRadius = 4f,
        });
        quest.objectives = [kill, collect, reach];
        questObject.Add(quest);
        QuestManager manager = world.CreateObject("QuestManager").Add(new QuestManager { quest = [quest] });

        NPCInteract survivor = SurvivorBuilder.Build(world, SurvivorPlace, 0f, "Survivor", [new Dialogue { name = "Ada", sentences = ["Over here."] }]);

        SceneObject spawnerObject = world.CreateObject("Wave Spawner");
        SceneObject rewardPoint = world.CreateObject("Reward Point", spawnerObject);
        // The reward matters to the audit: with one, WaveAudit also demands a reward point and a
        // pause of at least EnemySpawner.RewardDelay. The 8 s set below lies between that and the
        // 30 s limit.
        var wave = new Wave { maxZombieInScene = 2, waveReward = BriefcaseTemplate.Build(world, Vector3.Zero, 100) };
        wave.enemyList.AddRange(yard.Spawner.Templates.Take(2));
        EnemySpawner spawner = spawnerObject.Add(new EnemySpawner
        {
            rewardSpawnPoint = rewardPoint.Transform,
            enemySpawnPoints = [.. SpawnPlaces.Select((at, i) => Point(world, spawnerObject, i, at))],
            enemyWaves = [wave],
            waveDelay = 8f,
        });
        return new SoundLevel(yard, manager, quest, collect, collect.Owner.FindInChildren<ItemPickup>(includeInactive: true)!, reach, survivor, spawner);
    }

    /// <summary>Walls off the cells around <paramref name="centre"/>: a ring of blocked cells from <paramref name="radius"/> to a metre beyond.</summary>
    public void Fence(Vector3 centre, float radius)
    {
        WalkableGrid grid = Grid;
        for (int z = 0; z < grid.Depth; z++)
        {
            for (int x = 0; x < grid.Width; x++)
            {
                Vector2 offset = Vector2.Abs(grid.CellCentre(x, z) - WalkableReach.Ground(centre));
                // The larger of the two axis offsets makes the ring square. With a radius of 2, a
                // cell offset by (2.5, 1) is blocked and one offset by (1.5, 1.5) stays open.
                float chebyshev = MathF.Max(offset.X, offset.Y);
                if (chebyshev >= radius && chebyshev <= radius + 1f)
                {
                    // A WalkableReach made before this call keeps its old distances, because it
                    // walks the grid once, in its constructor.
                    grid.SetWalkable(x, z, false);
                }
            }
        }
    }

    /// <summary>
    /// This is the health of the wave's first template, not of an enemy already spawned in play.
    /// </summary>
    public CharacterHealth EnemyHealth => Spawner.enemyWaves[0].enemyList[0].Get<CharacterHealth>()!;

    private static Transform Point(World world, SceneObject parent, int index, Vector3 at)
    {
        SceneObject point = world.CreateObject("Spawn Point " + index, parent);
        point.Transform.Position = at;
        return point.Transform;
    }
}
