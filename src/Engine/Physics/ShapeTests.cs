using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>Exact tests of one flattened shape (a whole primitive or one mesh triangle) in world space.</summary>
internal static class ShapeTests
{
    public static bool Ray(in ShapeRecord shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind switch
        {
            HullKind.Sphere => Geometry.RaySphere(origin, direction, maxDistance, shape.A, shape.Radius, out distance, out normal),
            HullKind.Box => Geometry.RayBox(origin, direction, maxDistance, shape.A, shape.Rotation, Quaternion.Conjugate(shape.Rotation), shape.C,
                out distance, out normal),
            HullKind.Capsule => Geometry.RayCapsule(origin, direction, maxDistance, shape.A, shape.B, shape.Radius, out distance, out normal),
            _ => Geometry.RayTriangle(origin, direction, maxDistance, shape.A, shape.B, shape.C, out distance, out normal),
        };

    /// <summary>The point of the shape nearest to <paramref name="point"/> (the point itself when inside a solid).</summary>
    public static Vector3 Closest(in ShapeRecord shape, Vector3 point)
    {
        switch (shape.Kind)
        {
            case HullKind.Sphere:
                Vector3 offset = point - shape.A;
                float length = offset.Length();
                return length <= shape.Radius ? point : shape.A + offset * (shape.Radius / length);
            case HullKind.Box:
                return Geometry.ClosestOnBox(point, shape.A, shape.Rotation, Quaternion.Conjugate(shape.Rotation), shape.C);
            case HullKind.Capsule:
                Vector3 axis = Geometry.ClosestOnSegment(point, shape.A, shape.B, out _);
                Vector3 away = point - axis;
                float distance = away.Length();
                return distance <= shape.Radius ? point : axis + away * (shape.Radius / distance);
            default:
                return Geometry.ClosestOnTriangle(point, shape.A, shape.B, shape.C);
        }
    }

    /// <summary>Whether the shape and the sphere share a point: the nearest point within the radius, worked out without roots.</summary>
    /// <remarks>PERF: squared distances against summed radii, and a box's gap measured in its own frame, one rotation instead of two.</remarks>
    public static bool TouchesSphere(in ShapeRecord shape, Vector3 center, float radius)
    {
        switch (shape.Kind)
        {
            case HullKind.Sphere:
                float reach = shape.Radius + radius;
                return Vector3.DistanceSquared(shape.A, center) <= reach * reach;
            case HullKind.Box:
                Vector3 local = Vector3.Transform(center - shape.A, Quaternion.Conjugate(shape.Rotation));
                return (local - Vector3.Clamp(local, -shape.C, shape.C)).LengthSquared() <= radius * radius;
            case HullKind.Capsule:
                float around = shape.Radius + radius;
                return Vector3.DistanceSquared(Geometry.ClosestOnSegment(center, shape.A, shape.B, out _), center) <= around * around;
            default:
                return Vector3.DistanceSquared(Geometry.ClosestOnTriangle(center, shape.A, shape.B, shape.C), center) <= radius * radius;
        }
    }

    public static bool Accepts(in ShapeRecord shape, int layerMask, bool includeTriggers) =>
        !shape.IsGone && Layers.Contains(layerMask, shape.Layer) && (includeTriggers || !shape.IsTrigger);
}
