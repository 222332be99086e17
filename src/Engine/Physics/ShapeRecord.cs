using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>
/// One broad-phase shape (a whole primitive or one mesh triangle) flattened for queries: its
/// world-space geometry, layer and trigger flag, copied from the hull's pose.
/// </summary>
/// <remarks>PERF: 64 bytes and no references, so exact tests over many candidates read one cache line each.</remarks>
internal struct ShapeRecord
{
    /// <summary>Sphere or box centre, capsule segment start, or the triangle's first corner.</summary>
    public Vector3 A;

    /// <summary>Capsule segment end, or the triangle's second corner.</summary>
    public Vector3 B;

    /// <summary>Box half extents, or the triangle's third corner.</summary>
    public Vector3 C;

    /// <summary>A box's orientation.</summary>
    public Quaternion Rotation;

    /// <summary>Sphere or capsule radius.</summary>
    public float Radius;

    public int Layer;

    public HullKind Kind;

    public bool IsTrigger;

    /// <summary>Set when the hull left the index; the record is skipped until the index is rebuilt.</summary>
    public bool IsGone;

    public static ShapeRecord Of(Hull hull, RigidBodyShape shape)
    {
        var record = new ShapeRecord { Kind = hull.ShapeKind, Layer = hull.Layer, IsTrigger = hull.IsTrigger, Radius = hull.ScaledRadius };
        switch (hull.ShapeKind)
        {
            case HullKind.Sphere:
                record.A = hull.WorldCenter;
                break;
            case HullKind.Box:
                record.A = hull.WorldCenter;
                record.C = hull.HalfExtents;
                record.Rotation = hull.Rotation;
                break;
            case HullKind.Capsule:
                record.A = hull.SegmentA;
                record.B = hull.SegmentB;
                break;
            default:
                ((TriangleShape)shape).GetWorldVertices(out JVector a, out JVector b, out JVector c);
                record.A = a;
                record.B = b;
                record.C = c;
                break;
        }
        return record;
    }

    /// <summary>
    /// A box around the geometry with a small margin, so rounding in the exact tests can never
    /// find a touch the box missed.
    /// </summary>
    public readonly void Bounds(out Vector3 min, out Vector3 max)
    {
        switch (Kind)
        {
            case HullKind.Sphere:
                min = A - new Vector3(Radius);
                max = A + new Vector3(Radius);
                break;
            case HullKind.Box:
                Vector3 reach = Vector3.Abs(Vector3.Transform(new Vector3(C.X, 0f, 0f), Rotation)) +
                    Vector3.Abs(Vector3.Transform(new Vector3(0f, C.Y, 0f), Rotation)) +
                    Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, C.Z), Rotation));
                min = A - reach;
                max = A + reach;
                break;
            case HullKind.Capsule:
                min = Vector3.Min(A, B) - new Vector3(Radius);
                max = Vector3.Max(A, B) + new Vector3(Radius);
                break;
            default:
                min = Vector3.Min(A, Vector3.Min(B, C));
                max = Vector3.Max(A, Vector3.Max(B, C));
                break;
        }
        float far = MathF.Max(Vector3.Abs(min).Length(), Vector3.Abs(max).Length());
        var margin = new Vector3(1e-3f + far * 1e-6f);
        min -= margin;
        max += margin;
    }
}
