using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>
/// An upright capsule that walks: it slides along walls, climbs steps up to
/// <see cref="StepHeight"/>, stays on slopes up to <see cref="SlopeLimit"/> degrees and knows
/// whether it stands on the ground. Characters (players, zombies, animals) carry one.
/// </summary>
/// <remarks>
/// It is a kinematic collider: static and kinematic colliders block it, dynamic bodies are
/// pushed aside by the solver. It never tilts, whatever its transform's rotation.
/// Call its moves from frame or physics-step callbacks.
/// </remarks>
public sealed class CharacterMover : Collider
{
    private MoverState _state = new();
    private float _stepHeight = 0.3f;
    private float _slopeLimit = 45f;
    private float _skinWidth = 0.02f;

    public CharacterMover()
        : base(HullShape.Capsule(new Vector3(0f, 1f, 0f), 0.5f, 2f)) => Hull.Kind = BodyKind.Kinematic;

    public Vector3 Center { get => Hull.Shape.Center; set => Reshape(Hull.Shape with { Center = value }); }

    public float Radius { get => Hull.Shape.Radius; set => Reshape(Hull.Shape with { Radius = value }); }

    /// <summary>Total height, both rounded ends included.</summary>
    public float Height { get => Hull.Shape.Height; set => Reshape(Hull.Shape with { Height = value }); }

    public float StepHeight { get => _stepHeight; set => Tune(ref _stepHeight, MathF.Max(value, 0f)); }

    /// <summary>The steepest walkable slope, in degrees.</summary>
    public float SlopeLimit { get => _slopeLimit; set => Tune(ref _slopeLimit, Math.Clamp(value, 0f, 90f)); }

    /// <summary>The gap kept between the capsule and what it touches.</summary>
    public float SkinWidth { get => _skinWidth; set => Tune(ref _skinWidth, MathF.Max(value, 1e-4f)); }

    /// <summary>True when the last move ended on walkable ground.</summary>
    public bool IsGrounded => _state.IsGrounded;

    /// <summary>What the last move touched.</summary>
    public MoveContacts Contacts => _state.Contacts;

    /// <summary>The displacement of the last move divided by the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by <paramref name="motion"/> (world units, not per second) and reports what it touched.</summary>
    public MoveContacts Move(Vector3 motion)
    {
        if (!IsActive || Hull.World is not { } space)
        {
            return MoveContacts.None;
        }
        Vector3 before = Follow(space);
        _state.Move(space, Hull, motion);
        Finish(before);
        return _state.Contacts;
    }

    /// <summary>
    /// Walks at <paramref name="velocity"/> (units per second; its vertical part is ignored)
    /// for this frame's time, falling under gravity while airborne. Returns <see cref="IsGrounded"/>.
    /// </summary>
    public bool MoveWithGravity(Vector3 velocity)
    {
        if (!IsActive || Hull.World is not { } space)
        {
            return false;
        }
        Vector3 before = Follow(space);
        _state.MoveWithGravity(space, Hull, velocity, Clock.DeltaTime);
        Finish(before);
        return _state.IsGrounded;
    }

    /// <inheritdoc/>
    public override void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        base.DuplicateOwnedState(copies);
        _state = new MoverState { Settings = _state.Settings };
    }

    protected internal override void Activated()
    {
        _state.Reset();
        base.Activated();
    }

    /// <summary>Takes up a pose set on the transform since the last move.</summary>
    private Vector3 Follow(PhysicsWorld space)
    {
        if (Transform.Version != SeenVersion)
        {
            space.Teleport(Hull, Transform.Position, Quaternion.Identity);
        }
        return Hull.Position;
    }

    private void Finish(Vector3 before)
    {
        Transform.Position = Hull.Position;
        SeenVersion = Transform.Version;
        float dt = Clock.DeltaTime;
        Velocity = dt > 0f ? (Hull.Position - before) / dt : Vector3.Zero;
    }

    private void Tune(ref float field, float value)
    {
        field = value;
        _state.Settings = new MoverSettings(_stepHeight, _slopeLimit, _skinWidth);
    }
}
