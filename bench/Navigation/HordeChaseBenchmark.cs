using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;

namespace Greyacre.Bench.Navigation;

/// <summary>
/// One frame of 300 path agents chasing one target that circles a 200 × 200 m level (0.5 m cells)
/// with scattered buildings, each agent given the target as its destination every frame.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class HordeChaseBenchmark
{
    private const float Dt = 1f / 60f;
    private const int AgentCount = 300;
    private readonly List<PathAgent> _agents = [];
    private World _world = null!;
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
        _world = new World(7);
        _world.Navigation().UseGround(grid);
        while (_agents.Count < AgentCount)
        {
            var p = new Vector2(random.NextSingle() * 190f - 95f, random.NextSingle() * 190f - 95f);
            if (grid.IsWalkable(p))
            {
                SceneObject zombie = _world.CreateObject($"zombie {_agents.Count}");
                zombie.Transform.Position = new Vector3(p.X, 0f, p.Y);
                PathAgent agent = zombie.Add<PathAgent>();
                agent.Speed = 3f + random.NextSingle() * 1.5f;
                agent.StoppingDistance = 1.2f;
                _agents.Add(agent);
            }
        }
        // Ten seconds in: the horde is on the move and the shared field has been rebuilt many times.
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
        SteadyAllocation.Report("horde frame", 300, Frame);
    }

    [Benchmark]
    public void Frame()
    {
        _time += Dt;
        // The target runs a 70 m circle at 5 m/s, crossing a cell every few frames.
        float angle = _time * (5f / 70f);
        var target = new Vector3(MathF.Cos(angle) * 70f, 0f, MathF.Sin(angle) * 70f);
        for (int i = 0; i < _agents.Count; i++)
        {
            _agents[i].SetDestination(target);
        }
        _world.RunFrame(Dt);
    }
}
