using System.Numerics;
using Greyacre.Engine.Core;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Base of every collider: the shape its object has for contacts, trigger volumes and queries.
/// </summary>
/// <remarks>
/// How to write one: pass the starting geometry to the base constructor and call
/// <see cref="Reshape"/> whenever a property changes it. A collider takes part while it is
/// active (switch it with <see cref="Component.Enabled"/>); its object's <c>Layer</c> is its
/// layer. The physics system reads its transform before every step. Alone it is static; a
/// <see cref="PhysicsBody"/> on the same object makes its first solid collider a body.
/// </remarks>
public abstract class Collider : Component, IOwnsCopiedState
{
    private protected Collider(HullShape shape) => Hull = new Hull(shape) { Collider = this };

    internal Hull Hull { get; private set; }

    /// <summary>Index in the physics system's list while registered.</summary>
    internal int Slot { get; set; } = -1;

    /// <summary>The transform version the hull last matched.</summary>
    internal int SeenVersion { get; set; } = -1;

    /// <summary>A trigger volume reports crossings to both objects' <see cref="ITriggerHandler"/> components instead of blocking.</summary>
    public bool IsTrigger
    {
        get => Hull.IsTrigger;
        set
        {
            Hull.IsTrigger = value;
            Hull.World?.Configure(Hull);
        }
    }

    /// <summary>
    /// Whether rigid bodies collide with it (on by default). Switch it off for volumes that only rays,
    /// overlaps, character sweeps and triggers need, such as the hit volumes on a character's limbs:
    /// the solver then never tracks them as they move.
    /// </summary>
    public bool BlocksBodies
    {
        get => Hull.BlocksBodies;
        set
        {
            Hull.BlocksBodies = value;
            Hull.World?.Configure(Hull);
        }
    }

    /// <summary>A template copy gets a hull of its own (the clone would share the template's and report it to queries).</summary>
    public virtual void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        Hull original = Hull;
        Hull = original.CopyFor(this);
        Slot = -1;
        SeenVersion = -1;
        copies[original] = Hull;
    }

    /// <summary>The world-space box around the collider.</summary>
    public BoundsBox Bounds
    {
        get
        {
            JBoundingBox box = Hull.Body is null ? new JBoundingBox(Transform.Position, Transform.Position) : Hull.Bounds();
            return new BoundsBox(box.Min, box.Max);
        }
    }

    /// <summary>The point of <see cref="Bounds"/> nearest to <paramref name="point"/>.</summary>
    public Vector3 ClosestPointOnBounds(Vector3 point) => Bounds.ClosestPoint(point);

    /// <summary>The point of the collider's surface nearest to <paramref name="point"/> (the point itself when inside).</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        if (Hull.Body is null || Hull.Shapes.Length == 0)
        {
            return Transform.Position;
        }
        Vector3 best = point;
        float bestDistance = float.PositiveInfinity;
        foreach (RigidBodyShape shape in Hull.Shapes)
        {
            Vector3 candidate = ShapeTests.Closest(ShapeRecord.Of(Hull, shape), point);
            float distance = Vector3.DistanceSquared(candidate, point);
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = candidate;
            }
        }
        return best;
    }

    /// <summary>The body that simulates this collider, if any.</summary>
    public PhysicsBody? Body => Owner.Get<PhysicsBody>() is { } body && body.Shape == this ? body : null;

    /// <summary>A collider that starts switched off builds its body now if it can park it, so switching it on later costs nothing.</summary>
    protected internal override void Created()
    {
        if (!Enabled)
        {
            PhysicsSystem.Of(World).Prepare(this);
        }
    }

    protected internal override void Activated() => PhysicsSystem.Of(World).Register(this);

    protected internal override void Deactivated()
    {
        if (Slot >= 0)
        {
            PhysicsSystem.Of(World).Unregister(this);
        }
    }

    protected internal override void Destroyed() => Hull.Parked?.Discard(Hull);

    /// <summary>Replaces the local geometry; the world rebuilds the shape at once.</summary>
    private protected void Reshape(HullShape shape)
    {
        Hull.Shape = shape;
        Hull.World?.Reshape(Hull);
    }
}
