using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Runs a game world's <see cref="PhysicsWorld"/> in the physics phase: reads the transforms
/// of active colliders, steps the simulation, writes dynamic bodies back to their
/// transforms, then raises trigger enters and exits on both objects.
/// </summary>
/// <remarks>
/// Installed on first use by <see cref="WorldPhysics.Physics"/>. Trigger callbacks go to every
/// active <see cref="ITriggerHandler"/> on the collider's own object; an exception from one is
/// logged and the others still run. A collider switched off or destroyed ends its crossings
/// with exits at the next step. The system releases its physics world when it is disposed,
/// taken out of the frame (<see cref="World.RemoveSystem"/>) or the world ends
/// (<see cref="World.End"/>); the next use of the world's physics installs a fresh one, which a
/// collider still switched on joins the next time it comes on.
/// </remarks>
public sealed class PhysicsSystem : IWorldSystem, IDisposable
{
    private readonly World _world;
    private readonly ColliderLink _link;
    private readonly TriggerDelivery _delivery = new();
    private bool _disposed;

    private PhysicsSystem(World world)
    {
        _world = world;
        _link = new ColliderLink(Space);
        world.Ended += Dispose;
        world.SystemRemoved += Removed;
    }

    public PhysicsWorld Space { get; } = new();

    public void Run(World world)
    {
        float step = world.Clock.DeltaTime;
        _link.Sync();
        Space.Step(step);
        _link.WriteBack();
        _delivery.Dispatch(world, Space);
    }

    /// <summary>Takes the system out of the frame and releases its physics world; its colliders let go of their bodies.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }
        _disposed = true;
        _world.Ended -= Dispose;
        _world.SystemRemoved -= Removed;
        _world.RemoveSystem(FramePhase.Physics, this);
        _link.Release();
        Space.Dispose();
    }

    internal static PhysicsSystem Of(World world)
    {
        if (!world.Services.TryGet(out PhysicsSystem? system) || system._disposed)
        {
            system = new PhysicsSystem(world);
            world.Services.Register(system);
            world.AddSystem(FramePhase.Physics, system);
        }
        return system;
    }

    internal void Register(Collider collider) => _link.Register(collider);

    internal void Prepare(Collider collider) => _link.Prepare(collider);

    internal void Unregister(Collider collider) => _link.Unregister(collider);

    private void Removed(IWorldSystem system)
    {
        if (system == this)
        {
            Dispose();
        }
    }
}
