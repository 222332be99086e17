using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Moves a world's active <see cref="PathAgent"/>s in the frame phase: takes up objects moved by
/// other code, steps the <see cref="WalkerSimulation"/> by the scaled frame time, then writes each
/// agent's position (height from <see cref="GroundHeight"/>, 0 without it) and facing.
/// </summary>
/// <remarks>
/// One per world, made on first use by <see cref="Of"/> (or <see cref="WorldNavigation.Navigation"/>).
/// The walkable ground belongs to the loaded scene: a scene builder sets it with
/// <see cref="UseGround"/>, and it is dropped when the scene unloads (agents then walk open ground).
/// </remarks>
public sealed class PathAgentSystem : IWorldSystem
{
    private readonly List<PathAgent> _agents = [];

    private PathAgentSystem()
    {
    }

    /// <summary>The simulation the agents walk in (for its tuning knobs).</summary>
    public WalkerSimulation Simulation { get; private set; } = new(null);

    /// <summary>The walkable ground; null for open ground.</summary>
    public WalkableGrid? Ground => Simulation.Grid;

    /// <summary>The ground height at (x, z), for the agents' written positions; null means 0 everywhere.</summary>
    public Func<float, float, float>? GroundHeight { get; set; }

    /// <summary>The agents that are active, in no particular order.</summary>
    public IReadOnlyList<PathAgent> Agents => _agents;

    /// <summary>The world's system, created and joined to the frame phase on first use.</summary>
    public static PathAgentSystem Of(World world) => world.Services.TryGet(out PathAgentSystem? system) ? system : Install(world);

    // Kept out of Of: a lambda capturing a local there would allocate on every call.
    private static PathAgentSystem Install(World world)
    {
        var system = new PathAgentSystem();
        world.Services.Register(system);
        world.AddSystem(FramePhase.Frame, system);
        world.SceneUnloading += _ => system.UseGround(null);
        return system;
    }

    /// <summary>Switches the walkable ground (null: open ground); agents keep their places and destinations.</summary>
    public void UseGround(WalkableGrid? ground)
    {
        WalkerSimulation old = Simulation;
        Simulation = new WalkerSimulation(ground)
        {
            SharedFieldMinimum = old.SharedFieldMinimum,
            RouteSearchesPerStep = old.RouteSearchesPerStep,
            FieldCellsPerStep = old.FieldCellsPerStep,
        };
        foreach (PathAgent agent in _agents)
        {
            Simulation.Add(agent.Walker);
        }
    }

    /// <inheritdoc/>
    public void Run(World world)
    {
        float dt = world.Clock.DeltaTime;
        foreach (PathAgent agent in _agents)
        {
            TakeUpOutsideMoves(agent);
        }
        Simulation.Step(dt);
        foreach (PathAgent agent in _agents)
        {
            Place(agent);
        }
    }

    internal void Register(PathAgent agent)
    {
        if (agent.Slot >= 0)
        {
            return;
        }
        agent.Slot = _agents.Count;
        _agents.Add(agent);
        agent.Walker.Warp(agent.Transform.Position);
        agent.SeenVersion = agent.Transform.Version;
        Simulation.Add(agent.Walker);
    }

    internal void Unregister(PathAgent agent)
    {
        int slot = agent.Slot;
        if (slot < 0)
        {
            return;
        }
        PathAgent last = _agents[^1];
        _agents[slot] = last;
        last.Slot = slot;
        _agents.RemoveAt(_agents.Count - 1);
        agent.Slot = -1;
        Simulation.Remove(agent.Walker);
    }

    private static void TakeUpOutsideMoves(PathAgent agent)
    {
        Transform t = agent.Transform;
        if (t.Version == agent.SeenVersion)
        {
            return;
        }
        agent.SeenVersion = t.Version;
        Walker walker = agent.Walker;
        Vector3 position = t.Position;
        if (MathF.Abs(position.X - walker.Position.X) > 1e-4f || MathF.Abs(position.Z - walker.Position.Z) > 1e-4f)
        {
            walker.Warp(position);
        }
        Vector3 forward = t.Forward;
        walker.Heading = MathF.Atan2(forward.X, forward.Z) * (180f / MathF.PI);
    }

    private void Place(PathAgent agent)
    {
        Walker walker = agent.Walker;
        Vector3 p = walker.Position;
        walker.Height = GroundHeight?.Invoke(p.X, p.Z) ?? 0f;
        Transform t = agent.Transform;
        // Only a walker walking on purpose turns its object; one nudged by the crowd keeps its facing.
        if (agent.TurnsOwner && walker.DesiredVelocity != Vector3.Zero)
        {
            t.SetPositionAndRotation(walker.Position, Quaternion.CreateFromAxisAngle(Axes.Up, walker.Heading * (MathF.PI / 180f)));
        }
        else if (t.Position != walker.Position)
        {
            t.Position = walker.Position;
        }
        agent.SeenVersion = t.Version;
    }
}
