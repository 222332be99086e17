using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Keeps a physics world's hulls in step with their colliders: registration, transforms and
/// layers read before every step, bodies written back to their transforms after it.
/// </summary>
internal sealed class ColliderLink(PhysicsWorld space)
{
    private readonly List<Collider> _colliders = [];
    private Watch[] _watches = new Watch[64];

    public void Register(Collider collider)
    {
        if (collider.Slot >= 0)
        {
            return;
        }
        collider.Slot = _colliders.Count;
        _colliders.Add(collider);
        Hull hull = collider.Hull;
        TakePose(collider);
        space.Add(hull);
        Transform t = collider.Transform;
        collider.SeenVersion = t.Version;
        if (_watches.Length < _colliders.Count)
        {
            Array.Resize(ref _watches, _watches.Length * 2);
        }
        _watches[collider.Slot] = new Watch { Transform = t, Owner = collider.Owner, Version = t.Version, Layer = hull.Layer };
    }

    /// <summary>Builds a switched-off collider's body ahead of its first use, where it can be parked.</summary>
    public void Prepare(Collider collider)
    {
        if (collider.Slot < 0)
        {
            TakePose(collider);
            space.Park(collider.Hull);
        }
    }

    private static void TakePose(Collider collider)
    {
        Hull hull = collider.Hull;
        Transform t = collider.Transform;
        hull.SetPose(t.Position, collider is CharacterMover ? Quaternion.Identity : t.Rotation);
        hull.Scale = t.LossyScale;
        hull.Layer = collider.Owner.Layer;
    }

    public void Unregister(Collider collider)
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
        space.Remove(collider.Hull);
    }

    /// <summary>Lets go of every collider, as when the physics world is released.</summary>
    public void Release()
    {
        foreach (Collider c in _colliders)
        {
            c.Slot = -1;
            c.Hull.Detach();
        }
        _colliders.Clear();
        Array.Clear(_watches);
    }

    public void Sync()
    {
        // Bodies every step: a kinematic body is driven toward its transform even when it stays put.
        IReadOnlyList<Hull> bodies = space.Bodies;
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
            space.Reshape(hull);
        }
        if (kinematic)
        {
            space.Drive(hull, t.Position, t.Rotation);
        }
        else
        {
            space.Teleport(hull, t.Position, c is CharacterMover ? Quaternion.Identity : t.Rotation);
        }
    }

    public void WriteBack()
    {
        // PERF: only bodies can have moved; scenery is not visited.
        IReadOnlyList<Hull> bodies = space.Bodies;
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

    /// <summary>What a collider's transform and layer were when last taken up.</summary>
    private struct Watch
    {
        public Transform Transform;
        public SceneObject Owner;
        public int Version;
        public int Layer;
    }
}
