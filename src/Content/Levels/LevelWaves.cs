using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Interaction;
using Greyacre.Engine.Core;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Levels;

/// <summary>One authored wave: how many of each kind, how many alive at once, and the cash of its reward case.</summary>
public readonly record struct WavePlan(IReadOnlyList<(EnemyKind Kind, int Count)> Enemies, int Cap, int CaseCash);

/// <summary>Builds a level's wave spawner over its site's spawn points, each wave paid with a case at the reward place.</summary>
public static class LevelWaves
{
    /// <summary>
    /// The spawner under <paramref name="parent"/> (the scene's root when none: a spawner under an
    /// objective starts its first wave when the objective does), sending its enemies in around
    /// <paramref name="spawnPoints"/> (the site's when none).
    /// </summary>
    public static EnemySpawner Build(LevelStage stage, IReadOnlyList<WavePlan> plans, Vector3 rewardPlace, float waveDelay, SceneObject? parent = null, IReadOnlyList<Vector3>? spawnPoints = null)
    {
        World world = stage.World;
        SceneObject spawnerObject = world.CreateObject("Wave Spawner", parent);
        SceneObject reward = world.CreateObject("Reward Point", spawnerObject);
        reward.Transform.Position = rewardPlace;
        return spawnerObject.Add(new EnemySpawner
        {
            rewardSpawnPoint = reward.Transform,
            enemySpawnPoints = [.. (spawnPoints ?? stage.Site.SpawnPoints).Select((at, i) => Point(world, spawnerObject, i, at))],
            enemyWaves = [.. plans.Select(plan => Wave(stage, plan))],
            waveDelay = waveDelay,
            Player = stage.Player.Transform,
            PlayerHealth = stage.Player.Health,
            Director = new WaveDirector(),
        });
    }

    private static Transform Point(World world, SceneObject parent, int index, Vector3 at)
    {
        SceneObject point = world.CreateObject("Spawn Point " + index, parent);
        point.Transform.Position = at;
        return point.Transform;
    }

    private static Wave Wave(LevelStage stage, WavePlan plan)
    {
        var wave = new Wave { maxZombieInScene = plan.Cap, waveReward = BriefcaseTemplate.Build(stage.World, Vector3.Zero, plan.CaseCash) };
        // Interleaved, so the kinds arrive mixed rather than one kind after another.
        int[] left = [.. plan.Enemies.Select(static e => e.Count)];
        while (left.Any(static n => n > 0))
        {
            for (int i = 0; i < left.Length; i++)
            {
                if (left[i]-- > 0)
                {
                    wave.enemyList.Add(stage.Template(plan.Enemies[i].Kind));
                }
            }
        }
        return wave;
    }
}
