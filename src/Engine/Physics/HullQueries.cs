using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>Ray casts, sphere casts and sphere overlaps over the broad-phase tree, without allocating.</summary>
internal sealed class HullQueries(DynamicTree tree)
{
    private readonly TreeWalk _walk = new();
    private readonly List<RigidBodyShape> _candidates = new(256);

    public static bool Accepts(Hull hull, int layerMask, bool includeTriggers) =>
        Layers.Contains(layerMask, hull.Layer) && (includeTriggers || !hull.IsTrigger);

    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction, ref maxDistance))
        {
            return false;
        }
        _walk.Segment(tree, origin, direction * maxDistance, _candidates);
        float best = maxDistance;
        foreach (RigidBodyShape shape in _candidates)
        {
            var hull = (Hull)shape.RigidBody.Tag!;
            if (Accepts(hull, layerMask, includeTriggers) &&
                ShapeTests.Ray(shape, hull, origin, direction, best, out float distance, out Vector3 normal))
            {
                best = distance;
                hit = new RayHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Hull = hull };
            }
        }
        return hit.Hull is not null;
    }

    /// <summary>Writes the nearest hits, nearest first, one per collider; returns how many were written.</summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, float maxDistance, Span<RayHit> results, int layerMask, bool includeTriggers)
    {
        if (results.IsEmpty || !Normalise(ref direction, ref maxDistance))
        {
            return 0;
        }
        _walk.Segment(tree, origin, direction * maxDistance, _candidates);
        int count = 0;
        foreach (RigidBodyShape shape in _candidates)
        {
            var hull = (Hull)shape.RigidBody.Tag!;
            if (!Accepts(hull, layerMask, includeTriggers) ||
                !ShapeTests.Ray(shape, hull, origin, direction, maxDistance, out float distance, out Vector3 normal))
            {
                continue;
            }
            var hit = new RayHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Hull = hull };
            count = HitList.Insert(results, count, hit);
        }
        return count;
    }

    /// <summary>Writes every accepted collider touching the sphere, once each; returns how many were written.</summary>
    public int QuerySphere(Vector3 center, float radius, Span<Hull> results, int layerMask, bool includeTriggers)
    {
        _walk.Sphere(tree, center, radius, _candidates);
        int count = 0;
        foreach (RigidBodyShape shape in _candidates)
        {
            if (count == results.Length)
            {
                break;
            }
            var hull = (Hull)shape.RigidBody.Tag!;
            if (Accepts(hull, layerMask, includeTriggers) &&
                (hull.ShapeKind != HullKind.Mesh || !results[..count].Contains(hull)) &&
                ShapeTests.TouchesSphere(shape, hull, center, radius))
            {
                results[count++] = hull;
            }
        }
        return count;
    }

    /// <summary>Sweeps a sphere along a ray; colliders it already overlaps at the start are passed through.</summary>
    public bool CastSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction, ref maxDistance))
        {
            return false;
        }
        Vector3 end = origin + direction * maxDistance;
        var extent = new Vector3(radius);
        _walk.Box(tree, new JBoundingBox(Vector3.Min(origin, end) - extent, Vector3.Max(origin, end) + extent), _candidates);
        var sphere = SupportPrimitives.CreateSphere(radius);
        float best = maxDistance;
        foreach (RigidBodyShape shape in _candidates)
        {
            var hull = (Hull)shape.RigidBody.Tag!;
            if (!Accepts(hull, layerMask, includeTriggers) ||
                !Sweeps.Shape(sphere, JQuaternion.Identity, origin, direction, shape, out float distance, out Vector3 point, out Vector3 normal) ||
                distance <= 0f || distance > best)
            {
                continue;
            }
            best = distance;
            hit = new RayHit { Point = point, Normal = normal, Distance = distance, Hull = hull };
        }
        return hit.Hull is not null;
    }

    private static bool Normalise(ref Vector3 direction, ref float maxDistance)
    {
        float length = direction.Length();
        if (length < 1e-9f || !(maxDistance > 0f))
        {
            return false;
        }
        direction /= length;
        maxDistance = MathF.Min(maxDistance, 1e6f);
        return true;
    }
}
