using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// Makes the first solid collider on its object a simulated body: dynamic (gravity, contacts,
/// forces; the transform follows it) or kinematic (follows its transform, pushes dynamic bodies).
/// </summary>
/// <remarks>Velocities and pushes act only while the body and its collider are active.</remarks>
public sealed class PhysicsBody : Component
{
    private BodyKind _kind = BodyKind.Dynamic;
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _bounce;
    private float _friction = 0.5f;
    private bool _useGravity = true;

    public BodyKind Kind { get => _kind; set => Set(ref _kind, value); }

    /// <summary>Mass in kilograms (positive).</summary>
    public float Mass { get => _mass; set => Set(ref _mass, value); }

    /// <summary>Linear drag per second; 0 keeps velocity, larger values slow the body faster.</summary>
    public float Drag { get => _drag; set => Set(ref _drag, value); }

    public float AngularDrag { get => _angularDrag; set => Set(ref _angularDrag, value); }

    /// <summary>Restitution: 0 lands dead, 1 bounces back at full speed.</summary>
    public float Bounce { get => _bounce; set => Set(ref _bounce, value); }

    public float Friction { get => _friction; set => Set(ref _friction, value); }

    public bool UseGravity { get => _useGravity; set => Set(ref _useGravity, value); }

    /// <summary>The collider this body moves, while active.</summary>
    public Collider? Shape { get; private set; }

    public Vector3 Velocity
    {
        get => Shape is { } s ? s.Hull.World?.VelocityOf(s.Hull) ?? Vector3.Zero : Vector3.Zero;
        set => Space?.SetVelocity(Shape!.Hull, value);
    }

    public Vector3 AngularVelocity => Shape?.Hull.Body?.AngularVelocity ?? Vector3.Zero;

    /// <summary>True while a dynamic body rests and the solver skips it.</summary>
    public bool IsSleeping => Space?.IsSleeping(Shape!.Hull) ?? false;

    private PhysicsWorld? Space => Shape?.Hull.World;

    /// <summary>Pushes the body; see <see cref="PushKind"/> for how the amount counts.</summary>
    public void AddForce(Vector3 amount, PushKind kind = PushKind.Force) => Space?.Push(Shape!.Hull, amount, kind);

    /// <summary>
    /// Pushes the body away from an explosion at <paramref name="center"/> with <paramref name="force"/>,
    /// fading to nothing at <paramref name="radius"/>. The direction is taken from a point
    /// <paramref name="upwardModifier"/> below the centre, so larger values throw the body upward.
    /// </summary>
    public void ApplyBlast(float force, Vector3 center, float radius, float upwardModifier = 0f, PushKind kind = PushKind.Force) =>
        Space?.Blast(Shape!.Hull, force, center, radius, upwardModifier, kind);

    protected internal override void Activated()
    {
        Shape = FindShape();
        Apply();
    }

    protected internal override void Deactivated()
    {
        if (Shape is { } shape)
        {
            shape.Hull.Kind = BodyKind.Static;
            shape.Hull.World?.Configure(shape.Hull);
        }
        Shape = null;
    }

    private Collider? FindShape()
    {
        Collider? first = null;
        foreach (Component c in Owner.Components)
        {
            if (c is Collider collider and not CharacterMover)
            {
                first ??= collider;
                if (!collider.IsTrigger)
                {
                    return collider;
                }
            }
        }
        return first;
    }

    private void Set<T>(ref T field, T value)
    {
        field = value;
        Apply();
    }

    private void Apply()
    {
        if (Shape is not { } shape)
        {
            return;
        }
        Hull hull = shape.Hull;
        hull.Kind = _kind;
        hull.Mass = _mass;
        hull.Drag = _drag;
        hull.AngularDrag = _angularDrag;
        hull.Bounce = _bounce;
        hull.Friction = _friction;
        hull.UseGravity = _useGravity;
        hull.World?.Configure(hull);
    }
}
