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
    private Watch[] _watches = new Watch[64];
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
        if (_watches.Length < _colliders.Count)
        {
            Array.Resize(ref _watches, _watches.Length * 2);
        }
        _watches[collider.Slot] = new Watch { Transform = t, Owner = collider.Owner, Version = t.Version, Layer = hull.Layer };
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
        _watches[slot] = _watches[_colliders.Count - 1];
        _watches[_colliders.Count - 1] = default;
        last.Slot = slot;
        _colliders.RemoveAt(_colliders.Count - 1);
        collider.Slot = -1;
        Space.Remove(collider.Hull);
    }

    private void Sync()
    {
        // Bodies every step: a kinematic body is driven toward its transform even when it stays put.
        IReadOnlyList<Hull> bodies = Space.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            if (bodies[i].Collider is { } body)
            {
                Follow(body);
            }
        }
        // PERF: a collider whose transform and layer did not change costs two reads, and no visit to it or its hull.
        for (int i = 0; i < _colliders.Count; i++)
        {
            ref Watch watch = ref _watches[i];
            if (watch.Transform.Version == watch.Version && watch.Owner.Layer == watch.Layer)
            {
                continue;
            }
            watch.Version = watch.Transform.Version;
            watch.Layer = watch.Owner.Layer;
            Collider c = _colliders[i];
            if (c.Hull.Kind == BodyKind.Static)
            {
                Follow(c);
            }
        }
    }

    /// <summary>Takes up the collider's layer and, when its transform changed (or it is driven), its pose and scale.</summary>
    private void Follow(Collider c)
    {
        Hull hull = c.Hull;
        hull.Layer = c.Owner.Layer;
        Transform t = c.Transform;
        bool kinematic = hull.Kind == BodyKind.Kinematic && c is not CharacterMover;
        if (t.Version == c.SeenVersion && !kinematic)
        {
            return;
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

    private void WriteBack()
    {
        // PERF: only bodies can have moved; scenery is not visited.
        IReadOnlyList<Hull> bodies = Space.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            Hull hull = bodies[i];
            if (hull.Kind == BodyKind.Dynamic && hull.Body is { IsActive: true } && hull.Collider is { } c)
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

    /// <summary>What a collider's transform and layer were when last taken up.</summary>
    private struct Watch
    {
        public Transform Transform;
        public SceneObject Owner;
        public int Version;
        public int Layer;
    }
}
