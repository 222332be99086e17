using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Navigation;

namespace Greyacre.Bench.Navigation;

/// <summary>300 walkers chasing one target that circles a 200 × 200 m level with scattered buildings.</summary>
[Config(typeof(FrameTimingConfig))]
public class HordeChaseBenchmark
{
    private const float Dt = 1f / 60f;
    private const int WalkerCount = 300;
    private WalkerSimulation _simulation = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(7);
        var obstacles = new List<ObstacleFootprint>();
        for (int i = 0; i < 90; i++)
        {
            var centre = new Vector2(random.NextSingle() * 180f - 90f, random.NextSingle() * 180f - 90f);
            obstacles.Add(i % 3 == 0
                ? ObstacleFootprint.Circle(centre, 0.5f + random.NextSingle() * 1.5f)
                : ObstacleFootprint.Box(centre, new Vector2(2f + random.NextSingle() * 6f, 2f + random.NextSingle() * 6f), random.NextSingle() * 90f));
        }
        WalkableGrid grid = GridBaker.Bake(new GridBakeSettings(new Vector2(-100f, -100f), new Vector2(200f, 200f), 0.5f, 0.4f), obstacles.ToArray());
        _simulation = new WalkerSimulation(grid);
        while (_simulation.Walkers.Count < WalkerCount)
        {
            var p = new Vector2(random.NextSingle() * 190f - 95f, random.NextSingle() * 190f - 95f);
            if (grid.IsWalkable(p))
            {
                var walker = new Walker { Speed = 3f + random.NextSingle() * 1.5f, StoppingDistance = 1.2f };
                walker.Warp(new Vector3(p.X, 0f, p.Y));
                _simulation.Add(walker);
            }
        }
        // Ten seconds in: the horde is on the move and the shared field has been rebuilt many times.
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        _time += Dt;
        // The target runs a 70 m circle at 5 m/s, crossing a cell every few frames.
        float angle = _time * (5f / 70f);
        var target = new Vector3(MathF.Cos(angle) * 70f, 0f, MathF.Sin(angle) * 70f);
        IReadOnlyList<Walker> walkers = _simulation.Walkers;
        for (int i = 0; i < walkers.Count; i++)
        {
            walkers[i].SetDestination(target);
        }
        _simulation.Step(Dt);
    }
}
