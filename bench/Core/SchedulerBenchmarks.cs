using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Core;

namespace Greyacre.Bench.Core;

/// <summary>10,000 pending repeating calls, staggered so that 100 fall due in every frame.</summary>
[MemoryDiagnoser]
public class SchedulerBenchmarks
{
    private const float FrameSeconds = 0.01f;
    private World _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(1);
        var owner = _world.CreateObject("owner").Add<Counter>();
        // 100 frames per interval; call i falls in frame i / 100.
        for (int i = 0; i < 10_000; i++)
        {
            owner.ScheduleRepeating("call" + (i % 7), (i / 100 * FrameSeconds) + (FrameSeconds / 2), 100 * FrameSeconds, owner.Hit);
        }
        _world.RunFrame(FrameSeconds);
    }

    [Benchmark]
    public void FrameWithHundredDueCalls() => _world.RunFrame(FrameSeconds);

    private sealed class Counter : Component
    {
        private int _hits;

        public void Hit() => _hits++;
    }
}
