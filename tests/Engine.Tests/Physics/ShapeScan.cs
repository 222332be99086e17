/*
 * Answers ray, overlap and sweep queries by testing shapes one after another, so the results do
 * not depend on any spatial index. The queries draw their candidates from Shapes, which applies
 * the body, layer and trigger filters in one place. Ray and Sweep pass their hits through Keep,
 * which gathers ties, so a caller can accept any of several equally near colliders.
 */
using System.Numerics;
using Greyacre.Engine.Physics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Tests.Physics;

/// <summary>The reference answers: every shape of every registered collider tested in turn, no index.</summary>
internal sealed class ShapeScan(IReadOnlyList<Collider> colliders)
{
    /// <summary>The nearest hit distance and the colliders hit at exactly that distance.</summary>
    public (float Distance, HashSet<Collider> At) Ray(Vector3 origin, Vector3 direction, float reach, int mask, bool triggers)
    {
        // With no hit the result stays at infinity with an empty set, so a caller can tell a miss
        // by either.
        float best = float.PositiveInfinity;
        var at = new HashSet<Collider>();
        foreach ((Collider c, RigidBodyShape shape) in Shapes(mask, triggers))
        {
            if (ShapeTests.Ray(ShapeRecord.Of(c.Hull, shape), origin, direction, reach, out float d, out _))
            {
                Keep(c, d, ref best, at);
            }
        }
        return (best, at);
    }

    /// <summary>Each collider's nearest hit along the ray.</summary>
    public Dictionary<Collider, float> RayAll(Vector3 origin, Vector3 direction, float reach, int mask, bool triggers)
    {
        var hits = new Dictionary<Collider, float>();
        foreach ((Collider c, RigidBodyShape shape) in Shapes(mask, triggers))
        {
            if (ShapeTests.Ray(ShapeRecord.Of(c.Hull, shape), origin, direction, reach, out float d, out _))
            {
                // A hull's body can hold several shapes, so the same collider may come up more
                // than once; the smaller distance wins whatever the shape order.
                hits[c] = hits.TryGetValue(c, out float seen) ? MathF.Min(seen, d) : d;
            }
        }
        return hits;
    }

    public HashSet<Collider> Touching(Vector3 center, float radius, int mask, bool triggers) =>
        [.. Shapes(mask, triggers).Where(s => ShapeTests.TouchesSphere(ShapeRecord.Of(s.Collider.Hull, s.Shape), center, radius)).Select(s => s.Collider)];

    /// <summary>The first touch of a swept sphere, skipping what it starts in, and the colliders touched there.</summary>
    public (float Distance, HashSet<Collider> At) Sweep(Vector3 origin, float radius, Vector3 direction, float reach, int mask, bool triggers)
    {
        float best = float.PositiveInfinity;
        var at = new HashSet<Collider>();
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(radius);
        foreach ((Collider c, RigidBodyShape shape) in Shapes(mask, triggers))
        {
            // A shape already overlapped at the start is dropped by d > 0. The reach is compared
            // here because the sweep call is not given it.
            if (Sweeps.Shape(sphere, JQuaternion.Identity, origin, direction, shape, out float d, out _, out _) && d > 0f && d <= reach)
            {
                Keep(c, d, ref best, at);
            }
        }
        return (best, at);
    }

    /// <summary>
    /// The order of the two tests matters: a nearer hit first empties the set and then passes the
    /// equality test, which adds it. Distances 5, 3, 3 leave best at 3 with the last two colliders.
    /// Equality is exact, so hits that differ by rounding do not count as ties.
    /// </summary>
    private static void Keep(Collider c, float distance, ref float best, HashSet<Collider> at)
    {
        if (distance < best)
        {
            best = distance;
            at.Clear();
        }
        if (distance == best)
        {
            at.Add(c);
        }
    }

    private IEnumerable<(Collider Collider, RigidBodyShape Shape)> Shapes(int mask, bool triggers)
    {
        foreach (Collider c in colliders)
        {
            Hull hull = c.Hull;
            // The null test comes first because the loop below reads the body's shapes; a collider
            // without a body is passed over.
            if (hull.Body is null || !Layers.Contains(mask, hull.Layer) || (hull.IsTrigger && !triggers))
            {
                continue;
            }
            foreach (RigidBodyShape shape in hull.Body.Shapes)
            {
                yield return (c, shape);
            }
        }
    }
}
