using System.Numerics;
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
/// with exits at the next step.
/// </remarks>
public sealed class PhysicsSystem : IWorldSystem
{
    private readonly List<Collider> _colliders = [];
    private readonly List<ITriggerHandler> _handlers = [];

    private PhysicsSystem()
    {
    }

    public PhysicsWorld Space { get; } = new();

    public void Run(World world)
    {
        float step = world.Clock.DeltaTime;
        Sync();
        Space.Step(step);
        WriteBack();
        Dispatch(world);
    }

    internal static PhysicsSystem Of(World world)
    {
        if (!world.Services.TryGet(out PhysicsSystem? system))
        {
            system = new PhysicsSystem();
            world.Services.Register(system);
            world.AddSystem(FramePhase.Physics, system);
        }
        return system;
    }

    internal void Register(Collider collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        Hull hull = collider.Hull;
        Transform t = collider.Transform;
        hull.Position = t.Position;
        hull.Rotation = collider is CharacterMover ? Quaternion.Identity : t.Rotation;
        hull.Scale = t.LossyScale;
        hull.Layer = collider.Owner.Layer;
        Space.Add(hull);
        collider.SeenVersion = t.Version;
    }

    internal void Unregister(Collider collider)
    {
        int slot = collider.Slot;
        if (slot < 0)
        {
            return;
        }
        Collider last = _colliders[^1];
        _colliders[slot] = last;
        last.Slot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
        Space.Remove(collider.Hull);
    }

    private void Sync()
    {
        // PERF: an unchanged transform costs one version compare.
        foreach (Collider c in _colliders)
        {
            Hull hull = c.Hull;
            hull.Layer = c.Owner.Layer;
            Transform t = c.Transform;
            bool kinematic = hull.Kind == BodyKind.Kinematic && c is not CharacterMover;
            if (t.Version == c.SeenVersion && !kinematic)
            {
                continue;
            }
            c.SeenVersion = t.Version;
            if (t.LossyScale != hull.Scale)
            {
                hull.Scale = t.LossyScale;
                Space.Reshape(hull);
            }
            if (kinematic)
            {
                Space.Drive(hull, t.Position, t.Rotation);
            }
            else
            {
                Space.Teleport(hull, t.Position, c is CharacterMover ? Quaternion.Identity : t.Rotation);
            }
        }
    }

    private void WriteBack()
    {
        foreach (Collider c in _colliders)
        {
            Hull hull = c.Hull;
            if (hull.Kind == BodyKind.Dynamic && hull.Body is { IsActive: true })
            {
                c.Transform.SetPositionAndRotation(hull.Position, hull.Rotation);
                c.SeenVersion = c.Transform.Version;
            }
        }
    }

    private void Dispatch(World world)
    {
        List<TriggerEvent> events = Space.TriggerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            TriggerEvent e = events[i];
            Deliver(world, e.Trigger.Collider, e.Other.Collider, e.Entered);
            Deliver(world, e.Other.Collider, e.Trigger.Collider, e.Entered);
        }
        events.Clear();
    }

    private void Deliver(World world, Collider? self, Collider? other, bool entered)
    {
        if (self is null || other is null || self.Owner.IsDestroyed)
        {
            return;
        }
        _handlers.Clear();
        self.Owner.GetAll(_handlers);
        foreach (ITriggerHandler handler in _handlers)
        {
            if (handler is not Component { IsActive: true } component)
            {
                continue;
            }
            try
            {
                if (entered)
                {
                    handler.TriggerEntered(other);
                }
                else
                {
                    handler.TriggerExited(other);
                }
            }
            catch (Exception ex)
            {
                world.ReportException(component, entered ? nameof(ITriggerHandler.TriggerEntered) : nameof(ITriggerHandler.TriggerExited), ex);
            }
        }
        _handlers.Clear();
    }
}
