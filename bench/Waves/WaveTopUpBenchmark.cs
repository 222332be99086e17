using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Bench.Physics;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.Bench.Waves;

/// <summary>
/// The wave level with one infinite wave of cap 40 under the director: the once-a-second tick
/// alone with the wave full (forgetting the dead, nothing to release), and the tick after three
/// deaths, releasing three copies.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class WaveTopUpBenchmark
{
    private const float Dt = 1f / 60f;
    private const int Cap = 40;
    private World _world = null!;
    private EnemySpawner _spawner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = InstalledGame.Create(seed: 9);
        _world.LoadScene(Level3Scene.Name);
        _spawner = _world.FindFirst<EnemySpawner>()!;
        Wave last = _spawner.enemyWaves[^1];
        last.maxZombieInScene = Cap;
        last.enemyList = [.. Enumerable.Range(0, 5000).Select(i => last.enemyList[i % last.enemyList.Count])];
        _spawner.enemyWaves = [last];
        _spawner.infinite = true;
        CharacterMotor player = _world.FindWithTag("Player")!.Get<CharacterMotor>()!;
        player.Health!.MaxHealth = 1e7f;
        player.Health.Heal(1e7f);
        for (int i = 0; i < 600; i++)
        {
            _world.RunFrame(Dt);
        }
        Console.WriteLine($"// {_spawner.currentWave.runtimeEnemies.Count} alive of cap {_spawner.Cap}");
        Spread.Report("tick with the wave full", 200, _ => _spawner.WaveUpdate());
        Spread.Report("tick after three deaths", 200, _ => TopUp());
        SteadyAllocation.Report("tick with the wave full", 300, () => _spawner.WaveUpdate());
    }

    [Benchmark]
    public void FullTick() => _spawner.WaveUpdate();

    [Benchmark]
    public void TopUpTick() => TopUp();

    private void TopUp()
    {
        int killed = 0;
        foreach (CharacterHealth health in _spawner.currentWave.runtimeEnemies)
        {
            if (!health.IsDead && killed++ < 3)
            {
                health.Kill();
            }
        }
        _spawner.WaveUpdate();
    }
}
