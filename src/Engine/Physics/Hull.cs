using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// One collider as the physics world sees it: geometry with its scale baked in, pose,
/// flags and, for bodies, mass settings. A collider component owns one.
/// </summary>
internal sealed class Hull
{
    private HullShape _shape;
    private int _layer;

    public Hull(HullShape shape) => Shape = shape;

    public HullShape Shape
    {
        get => _shape;
        set
        {
            _shape = value;
            ShapeKind = value.Kind;
            GeometryVersion++;
        }
    }

    /// <summary>Counts changes of shape and scale, so a parked body knows whether it still fits.</summary>
    internal int GeometryVersion { get; private set; }

    /// <summary>PERF: the shape's kind without copying the whole shape record.</summary>
    internal HullKind ShapeKind { get; private set; }

    public Vector3 Scale
    {
        get => _scale;
        set
        {
            if (value != _scale)
            {
                _scale = value;
                GeometryVersion++;
            }
        }
    }

    private Vector3 _scale = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>Whether rigid bodies collide with this hull; off for volumes that only rays, overlaps and triggers need.</summary>
    public bool BlocksBodies { get; set; } = true;

    /// <summary>Whether the hull takes part in contacts, and so must live in the solver's world rather than the query-only one.</summary>
    internal bool NeedsSolver => Kind == BodyKind.Dynamic || (!IsTrigger && BlocksBodies);

    /// <summary>Set while the hull's body lives in the solver's world.</summary>
    internal bool InSolver { get; set; }

    /// <summary>The world holding this switched-off hull's body for its return, with <see cref="ParkedVersion"/>; null when not parked.</summary>
    internal PhysicsWorld? Parked { get; set; }

    internal int ParkedVersion { get; set; }

    /// <summary>Layer 0..31, checked against query masks and the collision matrix.</summary>
    public int Layer
    {
        get => _layer;
        set
        {
            if (value != _layer)
            {
                _layer = value;
                World?.Relabel(this);
            }
        }
    }

    public BodyKind Kind { get; set; } = BodyKind.Static;

    /// <summary>The component behind this hull; queries report it.</summary>
    public Collider? Collider { get; set; }

    public float Mass { get; set; } = 1f;

    /// <summary>Linear drag per second: velocity shrinks by drag × step each step.</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>Restitution 0 (no bounce) to 1 (elastic).</summary>
    public float Bounce { get; set; }

    public float Friction { get; set; } = 0.5f;

    public bool UseGravity { get; set; } = true;

    /// <summary>Set while the hull is registered with a world.</summary>
    internal PhysicsWorld? World { get; set; }

    internal RigidBody? Body { get; set; }

    /// <summary>The body's shapes, kept with it.</summary>
    /// <remarks>PERF: the solver's own shape list allocates a view on every read.</remarks>
    internal RigidBodyShape[] Shapes { get; set; } = [];

    /// <summary>Identity within its world, for pair bookkeeping; renewed each time the hull joins it.</summary>
    internal int Id { get; set; }

    /// <summary>The query index holding the hull's shapes, from <see cref="IndexFirst"/> on; null while it waits for one.</summary>
    internal ShapeIndex? Index { get; set; }

    internal int IndexFirst { get; set; }

    /// <summary>The index the hull last left, and its build count then; see <see cref="ShapeIndex.TryRevive"/>.</summary>
    internal ShapeIndex? DroppedFrom { get; set; }

    internal int DroppedBuild { get; set; }

    internal int IndexCount { get; set; }

    /// <summary>Place in the <see cref="ColliderIndex"/> list of switched-off hulls that keep their slots, or -1.</summary>
    internal int RestSlot = -1;

    /// <summary>Place in the world's list of triggers, or -1.</summary>
    internal int TriggerSlot = -1;

    /// <summary>Place in the world's list of bodies (hulls that are not static), or -1.</summary>
    internal int BodySlot = -1;

    /// <summary>Place in the <see cref="ColliderIndex"/> list of hulls outside the packed scenery, or -1.</summary>
    internal int ListSlot { get; set; } = -1;

    private Vector3 _position;
    private Quaternion _rotation = Quaternion.Identity;

    internal Vector3 Position
    {
        get => _position;
        set
        {
            _position = value;
            Place();
        }
    }

    internal Quaternion Rotation
    {
        get => _rotation;
        set
        {
            _rotation = value;
            Place();
        }
    }

    /// <summary>Sets both halves of the pose, working out the world geometry once.</summary>
    internal void SetPose(Vector3 position, Quaternion rotation)
    {
        _position = position;
        _rotation = rotation;
        Place();
    }

    /// <summary>World centre of the primitive, kept with the pose.</summary>
    internal Vector3 WorldCenter { get; private set; }

    internal Quaternion InverseRotation { get; private set; } = Quaternion.Identity;

    /// <summary>World ends of a capsule's inner segment, kept with the pose.</summary>
    internal Vector3 SegmentA { get; private set; }

    internal Vector3 SegmentB { get; private set; }

    internal Vector3 ScaledCenter { get; private set; }

    internal float ScaledRadius { get; private set; }

    internal Vector3 HalfExtents { get; private set; }

    /// <summary>Half the length of a capsule's inner segment.</summary>
    internal float HalfSegment { get; private set; }

    /// <summary>Radius about the pose origin that encloses the whole shape.</summary>
    internal float Extent { get; private set; }

    /// <summary>Set once a registered hull has been moved; moved scenery (hit boxes, weapons) can cross triggers.</summary>
    internal bool HasMoved { get; set; }

    internal bool IsMoving => Kind != BodyKind.Static || HasMoved;

    /// <summary>An unregistered hull with this one's geometry and settings, for <paramref name="collider"/>.</summary>
    internal Hull CopyFor(Collider collider) => new(Shape)
    {
        Collider = collider,
        Scale = Scale,
        IsTrigger = IsTrigger,
        BlocksBodies = BlocksBodies,
        Layer = Layer,
        Kind = Kind,
        Mass = Mass,
        Drag = Drag,
        AngularDrag = AngularDrag,
        Bounce = Bounce,
        Friction = Friction,
        UseGravity = UseGravity,
    };

    /// <summary>PERF: queries read the world-space geometry worked out here once per pose change.</summary>
    private void Place()
    {
        WorldCenter = _position + Vector3.Transform(ScaledCenter, _rotation);
        InverseRotation = Quaternion.Conjugate(_rotation);
        Vector3 axis = Vector3.Transform(new Vector3(0f, HalfSegment, 0f), _rotation);
        SegmentA = WorldCenter - axis;
        SegmentB = WorldCenter + axis;
    }

    /// <summary>Forgets the world the hull was registered with, as when that world is released.</summary>
    internal void Detach()
    {
        World = null;
        Body = null;
        Shapes = [];
        Parked = null;
        InSolver = false;
        Index = null;
        ListSlot = -1;
        TriggerSlot = -1;
        BodySlot = -1;
        RestSlot = -1;
    }

    /// <summary>The world-space box around every part of the hull.</summary>
    internal JBoundingBox Bounds()
    {
        if (Body is null || Shapes.Length == 0)
        {
            return new JBoundingBox(Position, Position);
        }
        JBoundingBox box = Shapes[0].WorldBoundingBox;
        for (int i = 1; i < Shapes.Length; i++)
        {
            box = JBoundingBox.CreateMerged(box, Shapes[i].WorldBoundingBox);
        }
        return box;
    }

    /// <summary>Recomputes the scaled dimensions from <see cref="Shape"/> and <see cref="Scale"/>.</summary>
    internal void Measure()
    {
        Vector3 scale = Vector3.Abs(Scale);
        float widest = MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z));
        ScaledCenter = Shape.Center * Scale;
        switch (Shape.Kind)
        {
            case HullKind.Sphere:
                ScaledRadius = MathF.Max(Shape.Radius * widest, 1e-3f);
                Extent = ScaledCenter.Length() + ScaledRadius;
                break;
            case HullKind.Box:
                HalfExtents = Vector3.Max(Shape.Size * scale * 0.5f, new Vector3(1e-3f));
                Extent = ScaledCenter.Length() + HalfExtents.Length();
                break;
            case HullKind.Capsule:
                ScaledRadius = MathF.Max(Shape.Radius * MathF.Max(scale.X, scale.Z), 1e-3f);
                HalfSegment = MathF.Max(Shape.Height * scale.Y * 0.5f - ScaledRadius, 0f);
                Extent = ScaledCenter.Length() + HalfSegment + ScaledRadius;
                break;
            default:
                float far = 0f;
                foreach (Vector3 v in Shape.Vertices ?? [])
                {
                    far = MathF.Max(far, (v * Scale).Length());
                }
                Extent = far;
                break;
        }
        Place();
    }
}
