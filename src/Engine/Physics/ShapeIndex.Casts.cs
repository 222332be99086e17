/*
 * Casts rays and moving spheres against the indexed shapes. Each cast passes the tree a visitor
 * struct by reference with a starting reach; the visitor filters a candidate by its record, runs
 * the exact test and returns the reach to search from then on. The cast then reads the outcome
 * from the struct's fields. Shapes added since the last Build are not found.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

internal sealed partial class ShapeIndex
{
    /// <summary>Replaces <paramref name="hit"/> with the nearest accepted shape along the ray if it lies within <paramref name="best"/>.</summary>
    public void CastRay(Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers, ref float best, ref RayHit hit)
    {
        var nearest = new NearestRay(this, origin, direction, layerMask, includeTriggers);
        _tree.Ray(origin, direction, best, 0f, ref nearest);
        // Item is still -1 when nothing was accepted; best and hit then keep what the caller
        // brought, so several indexes can be searched in turn with the same pair.
        if (nearest.Item >= 0)
        {
            best = nearest.Distance;
            hit = new RayHit { Point = origin + direction * best, Normal = nearest.Normal, Distance = best, Hull = _hulls[nearest.Item] };
        }
    }

    /// <summary>Adds this index's hits to the first <paramref name="count"/> sorted results; returns the new count.</summary>
    public int CastRayAll(Vector3 origin, Vector3 direction, float maxDistance, Span<RayHit> results, int count, int layerMask, bool includeTriggers)
    {
        // Starting at count merges new hits with those already in results instead of overwriting
        // them.
        var all = new EveryRayHit(this, origin, direction, results, count, layerMask, includeTriggers);
        _tree.Ray(origin, direction, maxDistance, 0f, ref all);
        return all.Count;
    }

    /// <summary>Replaces <paramref name="hit"/> with the first accepted shape the moving sphere meets within <paramref name="best"/>.</summary>
    public void CastSphere(Vector3 origin, float radius, Vector3 direction, int layerMask, bool includeTriggers, ref float best, ref RayHit hit)
    {
        var sweep = new SphereSweep(this, origin, radius, direction, layerMask, includeTriggers);
        // The radius goes along, where a ray passes 0, because the sphere can touch a box that its
        // centre's path misses.
        _tree.Ray(origin, direction, best, radius, ref sweep);
        if (sweep.Item >= 0)
        {
            best = sweep.Distance;
            hit = new RayHit { Point = sweep.Point, Normal = sweep.Normal, Distance = best, Hull = _hulls[sweep.Item] };
        }
    }

    private struct NearestRay(ShapeIndex index, Vector3 origin, Vector3 direction, int layerMask, bool includeTriggers) : IRayVisitor
    {
        public int Item = -1;
        public float Distance;
        public Vector3 Normal;

        /// <summary>
        /// The returned distance becomes the limit for later candidates: with a reach of 10, a hit
        /// at 4 leaves only shapes up to 4 to find, so the last one stored is the nearest.
        /// </summary>
        public float Visit(int item, float reach)
        {
            ref readonly ShapeRecord shape = ref index._records[item];
            if (!ShapeTests.Accepts(shape, layerMask, includeTriggers) ||
                !ShapeTests.Ray(shape, origin, direction, reach, out float distance, out Vector3 normal))
            {
                return reach;
            }
            Item = item;
            Distance = distance;
            Normal = normal;
            return distance;
        }
    }

    private ref struct EveryRayHit(ShapeIndex index, Vector3 origin, Vector3 direction, Span<RayHit> results, int count, int layerMask, bool includeTriggers)
        : IRayVisitor
    {
        /// <summary>
        /// A span parameter of a primary constructor cannot be captured by a method, so it needs a
        /// field of its own.
        /// </summary>
        private readonly Span<RayHit> _results = results;

        public int Count = count;

        public float Visit(int item, float reach)
        {
            ref readonly ShapeRecord shape = ref index._records[item];
            if (ShapeTests.Accepts(shape, layerMask, includeTriggers) &&
                ShapeTests.Ray(shape, origin, direction, reach, out float distance, out Vector3 normal))
            {
                var hit = new RayHit { Point = origin + direction * distance, Normal = normal, Distance = distance, Hull = index._hulls[item] };
                Count = HitList.Insert(_results, Count, hit);
            }
            // PERF: once the buffer is full, nothing beyond its farthest hit can get in.
            return Count == _results.Length ? MathF.Min(reach, _results[^1].Distance) : reach;
        }
    }

    private struct SphereSweep(ShapeIndex index, Vector3 origin, float radius, Vector3 direction, int layerMask, bool includeTriggers) : IRayVisitor
    {
        private readonly SupportPrimitives.Sphere _sphere = SupportPrimitives.CreateSphere(radius);

        public int Item = -1;
        public float Distance;
        public Vector3 Point;
        public Vector3 Normal;

        public float Visit(int item, float reach)
        {
            // The record only filters here; the sweep itself runs on the physics shape at its
            // body's pose. It takes no maximum distance, so the reach is checked afterwards. An
            // overlap at the start gives distance 0 and is skipped, so a sphere starting inside
            // one shape can still report the next.
            if (!ShapeTests.Accepts(index._records[item], layerMask, includeTriggers) ||
                !Sweeps.Shape(_sphere, JQuaternion.Identity, origin, direction, index._shapes[item], out float distance, out Vector3 point, out Vector3 normal) ||
                distance <= 0f || distance > reach)
            {
                return reach;
            }
            Item = item;
            Distance = distance;
            Point = point;
            Normal = normal;
            return distance;
        }
    }
}
