using System.Numerics;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>Exact tests of one broad-phase shape (a whole primitive or one mesh triangle) in world space.</summary>
internal static class ShapeTests
{
    public static bool Ray(RigidBodyShape shape, Hull hull, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        switch (hull.ShapeKind)
        {
            case HullKind.Sphere:
                return Geometry.RaySphere(origin, direction, maxDistance, hull.WorldCenter, hull.ScaledRadius, out distance, out normal);
            case HullKind.Box:
                return Geometry.RayBox(origin, direction, maxDistance, hull.WorldCenter, hull.Rotation, hull.InverseRotation, hull.HalfExtents, out distance, out normal);
            case HullKind.Capsule:
                return Geometry.RayCapsule(origin, direction, maxDistance, hull.SegmentA, hull.SegmentB, hull.ScaledRadius, out distance, out normal);
            default:
                Triangle(shape, out Vector3 v0, out Vector3 v1, out Vector3 v2);
                return Geometry.RayTriangle(origin, direction, maxDistance, v0, v1, v2, out distance, out normal);
        }
    }

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside a solid).</summary>
    public static Vector3 Closest(RigidBodyShape shape, Hull hull, Vector3 point)
    {
        switch (hull.ShapeKind)
        {
            case HullKind.Sphere:
                Vector3 center = hull.WorldCenter;
                Vector3 offset = point - center;
                float length = offset.Length();
                return length <= hull.ScaledRadius ? point : center + offset * (hull.ScaledRadius / length);
            case HullKind.Box:
                return Geometry.ClosestOnBox(point, hull.WorldCenter, hull.Rotation, hull.InverseRotation, hull.HalfExtents);
            case HullKind.Capsule:
                Vector3 axis = Geometry.ClosestOnSegment(point, hull.SegmentA, hull.SegmentB, out _);
                Vector3 away = point - axis;
                float distance = away.Length();
                return distance <= hull.ScaledRadius ? point : axis + away * (hull.ScaledRadius / distance);
            default:
                Triangle(shape, out Vector3 v0, out Vector3 v1, out Vector3 v2);
                return Geometry.ClosestOnTriangle(point, v0, v1, v2);
        }
    }

    public static bool TouchesSphere(RigidBodyShape shape, Hull hull, Vector3 center, float radius) =>
        Vector3.DistanceSquared(Closest(shape, hull, center), center) <= radius * radius;

    private static void Triangle(RigidBodyShape shape, out Vector3 v0, out Vector3 v1, out Vector3 v2)
    {
        ((TriangleShape)shape).GetWorldVertices(out JVector a, out JVector b, out JVector c);
        v0 = a;
        v1 = b;
        v2 = c;
    }
}
