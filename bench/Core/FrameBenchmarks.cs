/*
 * Times a whole world frame over 9,000 idle objects, optionally 1,000 with a frame handler, and
 * one hub object that adds late-frame, physics-step and scheduled work. Setup also puts a no-op
 * system in every phase and runs one frame, so first-frame work stays out of the measurement.
 */
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Core;

namespace Greyacre.Bench.Core;

/// <summary>The public frame step with every phase populated: 1,000 objects with frame work among 10,000.</summary>
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private World _world = null!;

    /// <summary>
    /// Comparing the two values shows what the 1,000 frame handlers add to the cost of the rest.
    /// </summary>
    [Params(true, false)]
    public bool WithBusyObjects { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(1);
        for (int i = 0; i < 9_000; i++)
        {
            _world.CreateObject("idle").Add<Idle>();
        }
        if (WithBusyObjects)
        {
            for (int i = 0; i < 1_000; i++)
            {
                _world.CreateObject("busy").Add<Busy>();
            }
        }
        var hub = _world.CreateObject("hub").Add<PhasesHub>();
        hub.ScheduleRepeating("tick", 0f, 0f, hub.Tick);
        // Enumerating the enum means a newly added phase gets a system here without an edit.
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
        {
            _world.AddSystem(phase, new NoopSystem());
        }
        _world.RunFrame(1f / 60f);
    }

    [Benchmark]
    public void Frame() => _world.RunFrame(1f / 60f);

    /// <summary>
    /// Implements no handler interface, so it adds to the object count without asking for frame
    /// work.
    /// </summary>
    private sealed class Idle : Component;

    private sealed class Busy : Component, IFrameHandler
    {
        private int _n;

        public void Frame() => _n++;
    }

    private sealed class PhasesHub : Component, ILateFrameHandler, IPhysicsStepHandler
    {
        private int _n;

        public void Tick() => _n++;

        public void LateFrame() => _n++;

        public void PhysicsStep() => _n++;
    }

    private sealed class NoopSystem : IWorldSystem
    {
        public void Run(World world)
        {
        }
    }
}
