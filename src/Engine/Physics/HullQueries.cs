using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>Ray casts, sphere casts and sphere overlaps over the packed scenery and the moving colliders, without allocating.</summary>
internal sealed class HullQueries(ColliderIndex index)
{
    public bool CastRay(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction, ref maxDistance))
        {
            return false;
        }
        index.Prepare();
        float best = maxDistance;
        index.Scenery.CastRay(origin, direction, layerMask, includeTriggers, ref best, ref hit);
        index.Moving.CastRay(origin, direction, layerMask, includeTriggers, ref best, ref hit);
        return hit.Hull is not null;
    }

    /// <summary>Writes the nearest hits, nearest first, one per collider; returns how many were written.</summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, float maxDistance, Span<RayHit> results, int layerMask, bool includeTriggers)
    {
        if (results.IsEmpty || !Normalise(ref direction, ref maxDistance))
        {
            return 0;
        }
        index.Prepare();
        int count = index.Scenery.CastRayAll(origin, direction, maxDistance, results, 0, layerMask, includeTriggers);
        return index.Moving.CastRayAll(origin, direction, maxDistance, results, count, layerMask, includeTriggers);
    }

    /// <summary>Writes every accepted collider touching the sphere, once each; returns how many were written.</summary>
    public int QuerySphere(Vector3 center, float radius, Span<Collider> results, int layerMask, bool includeTriggers)
    {
        if (results.IsEmpty)
        {
            return 0;
        }
        index.Prepare();
        int count = index.Scenery.QuerySphere(center, radius, results, 0, layerMask, includeTriggers);
        return count == results.Length ? count : index.Moving.QuerySphere(center, radius, results, count, layerMask, includeTriggers);
    }

    /// <summary>Sweeps a sphere along a ray; colliders it already overlaps at the start are passed through.</summary>
    public bool CastSphere(Vector3 origin, float radius, Vector3 direction, float maxDistance, int layerMask, bool includeTriggers, out RayHit hit)
    {
        hit = default;
        if (!Normalise(ref direction, ref maxDistance))
        {
            return false;
        }
        index.Prepare();
        float best = maxDistance;
        index.Scenery.CastSphere(origin, radius, direction, layerMask, includeTriggers, ref best, ref hit);
        index.Moving.CastSphere(origin, radius, direction, layerMask, includeTriggers, ref best, ref hit);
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
