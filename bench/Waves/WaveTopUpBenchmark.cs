using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;

namespace Greyacre.Bench.Waves;

/// <summary>
/// The wave level with one infinite wave of cap 40 under the director: the once-a-second tick
/// alone with the wave full (forgetting the dead, nothing to release), and the tick a second after
/// three deaths, releasing three. Between ticks the level plays a second of frames, so the bodies of
/// the dead are cleared as in play and the releases are served from the spawner's pool.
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
        _world.LoadScene(Level5Scene.Name);
        _spawner = _world.FindFirst<EnemySpawner>()!;
        Wave last = _spawner.enemyWaves[^1];
        last.maxZombieInScene = Cap;
        last.enemyList = [.. Enumerable.Range(0, 5000).Select(i => last.enemyList[i % last.enemyList.Count])];
        _spawner.enemyWaves = [last];
        _spawner.infinite = true;
        CharacterMotor player = _world.FindWithTag("Player")!.Get<CharacterMotor>()!;
        player.Health!.MaxHealth = 1e7f;
        player.Health.Heal(1e7f);
        _world.RunFrame(Dt);
        int copies = _spawner.Pool.CopiesMade;
        for (int i = 0; i < 600; i++)
        {
            _world.RunFrame(Dt);
        }
        // The benchmark runs the tick itself, a second of frames after the deaths.
        _spawner.Enabled = false;
        Console.WriteLine($"// {_spawner.currentWave.runtimeEnemies.Count} alive of cap {_spawner.Cap}; {copies} copies warmed, {_spawner.Pool.CopiesMade - copies} made after the first frame");
        ReportTopUps(200);
        SteadyAllocation.Report("tick with the wave full", 300, () => _spawner.WaveUpdate());
        SteadyAllocation.Report("level frame with the wave full", 300, () => _world.RunFrame(Dt));
    }

    [Benchmark]
    public void FullTick() => _spawner.WaveUpdate();

    [IterationSetup(Target = nameof(TopUpTick))]
    public void KillThree() => KillThreeAndWait();

    [Benchmark]
    public void TopUpTick() => _spawner.WaveUpdate();

    /// <summary>Prints the spread of top-up ticks, each a second after three deaths, and how many copies they made.</summary>
    private void ReportTopUps(int ticks)
    {
        for (int i = 0; i < 20; i++)
        {
            KillThreeAndWait();
            _spawner.WaveUpdate();
        }
        var times = new double[ticks];
        int copies = _spawner.Pool.CopiesMade;
        long bytes = 0;
        for (int i = 0; i < ticks; i++)
        {
            KillThreeAndWait();
            long before = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            _spawner.WaveUpdate();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
        }
        Array.Sort(times);
        Console.WriteLine($"// spread top-up tick after three deaths: mean {times.Average():F1} us, p50 {times[ticks / 2]:F1} us, p99 {times[(int)(ticks * 0.99)]:F1} us, max {times[^1]:F1} us; {_spawner.Pool.CopiesMade - copies} copies made, {bytes / ticks} B allocated per tick");
    }

    private void KillThreeAndWait()
    {
        int killed = 0;
        foreach (CharacterHealth health in _spawner.currentWave.runtimeEnemies)
        {
            if (!health.IsDead && killed++ < 3)
            {
                health.Kill();
            }
        }
        for (int i = 0; i < 60; i++)
        {
            _world.RunFrame(Dt);
        }
    }
}
