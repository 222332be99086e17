/*
 * Solves ray hits and closest points for spheres, boxes, capsules and triangles, from the
 * arguments alone and with no stored state. The ray methods return whether a hit lies within
 * maxDistance, and only a true result makes distance and normal meaningful. RayCapsule builds on
 * the others: it uses ClosestOnSegment to reject a start inside, solves the curved side itself and
 * leaves the round ends to RaySphere. The box methods take a rotation together with its inverse,
 * and the two must match, since points go into the box's frame by one and come back by the other.
 */
using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>Exact ray and sphere tests against the primitive shapes, in world space.</summary>
/// <remarks>
/// Rays take a unit direction and report the entry distance; a ray that starts inside a
/// solid misses it, so casting from within one's own body sees past it.
/// </remarks>
internal static class Geometry
{
    /// <summary>
    /// An absolute tolerance, compared with direction components, determinants and squared lengths
    /// alike. Against a squared length it treats segments shorter than about 0.0003 as points.
    /// </summary>
    private const float Epsilon = 1e-7f;

    public static bool RaySphere(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 m = origin - center;
        float c = Vector3.Dot(m, m) - radius * radius;
        if (c <= 0f)
        {
            return false;
        }
        float b = Vector3.Dot(m, direction);
        float discriminant = b * b - c;
        // The origin is outside by now, so b > 0 means the sphere lies behind, and a negative
        // discriminant means the line passes it by.
        if (b > 0f || discriminant < 0f)
        {
            return false;
        }
        // The nearer root; a unit direction makes the quadratic's leading factor 1, so it is left
        // out. From 5 away, straight at a sphere of radius 1: b = -5, c = 24, discriminant 1, t =
        // 4.
        float t = -b - MathF.Sqrt(discriminant);
        if (t > maxDistance)
        {
            return false;
        }
        distance = MathF.Max(t, 0f);
        normal = Vector3.Normalize(origin + direction * distance - center);
        return true;
    }

    /// <summary>
    /// Clips the ray against three pairs of parallel faces in the box's own frame; rotation keeps
    /// lengths, so the distance needs no conversion back.
    /// </summary>
    public static bool RayBox(Vector3 origin, Vector3 direction, float maxDistance, Vector3 center, Quaternion rotation, Quaternion inverse,
        Vector3 half, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 o = Vector3.Transform(origin - center, inverse);
        Vector3 d = Vector3.Transform(direction, inverse);
        float enter = float.NegativeInfinity;
        float exit = float.PositiveInfinity;
        int axis = -1;
        float sign = 0f;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = half[i];
            // A ray parallel to this pair of faces would divide by almost zero. It either misses
            // outright or is not limited by this axis.
            if (MathF.Abs(di) < Epsilon)
            {
                if (oi < -hi || oi > hi)
                {
                    return false;
                }
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv;
            float t2 = (hi - oi) * inv;
            float s = -1f;
            // The low face is entered first unless the ray runs down the axis. With half 1, start
            // 5 and direction -1, t1 = 6 and t2 = 4 swap, and the normal's sign becomes +1.
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > enter)
            {
                enter = t1;
                axis = i;
                sign = s;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit)
            {
                return false;
            }
        }
        // The axis stays -1 only when no component of the direction was large enough to use. A
        // negative entry means the box is behind or around the origin.
        if (axis < 0 || enter < 0f || enter > maxDistance)
        {
            return false;
        }
        Vector3 local = Vector3.Zero;
        local[axis] = sign;
        distance = enter;
        normal = Vector3.Transform(local, rotation);
        return true;
    }

    /// <summary>Ray against the capsule around segment a-b.</summary>
    public static bool RayCapsule(Vector3 origin, Vector3 direction, float maxDistance, Vector3 a, Vector3 b, float radius, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        if (Vector3.DistanceSquared(origin, ClosestOnSegment(origin, a, b, out _)) <= radius * radius)
        {
            return false;
        }
        bool hit = false;
        // Shrinks with each hit found, so a later part counts only if it is no farther than the
        // best so far.
        float best = maxDistance;
        Vector3 axis = b - a;
        float length = axis.Length();
        if (length > Epsilon)
        {
            Vector3 u = axis / length;
            Vector3 m = origin - a;
            // Dropping the parts along the axis turns the infinite cylinder into a circle, solved
            // as a quadratic. Here qa is below 1 for a slanted ray, so it must stay in the
            // formula.
            Vector3 dPerp = direction - u * Vector3.Dot(direction, u);
            Vector3 mPerp = m - u * Vector3.Dot(m, u);
            float qa = Vector3.Dot(dPerp, dPerp);
            float qb = Vector3.Dot(dPerp, mPerp);
            float qc = Vector3.Dot(mPerp, mPerp) - radius * radius;
            float disc = qb * qb - qa * qc;
            // With qa near zero the ray runs along the axis and can enter only through an end
            // sphere.
            if (qa > Epsilon && disc >= 0f)
            {
                float t = (-qb - MathF.Sqrt(disc)) / qa;
                float along = Vector3.Dot(m + direction * t, u);
                // A side hit counts only between the segment's ends; beyond them the end spheres
                // decide.
                if (t >= 0f && t <= best && along >= 0f && along <= length)
                {
                    best = t;
                    hit = true;
                    Vector3 p = origin + direction * t;
                    normal = Vector3.Normalize(p - (a + u * along));
                }
            }
        }
        if (RaySphere(origin, direction, best, a, radius, out float ta, out Vector3 na))
        {
            best = ta;
            normal = na;
            hit = true;
        }
        if (RaySphere(origin, direction, best, b, radius, out float tb, out Vector3 nb))
        {
            best = tb;
            normal = nb;
            hit = true;
        }
        // On a miss this is maxDistance, not zero.
        distance = best;
        return hit;
    }

    /// <summary>Two-sided ray against a triangle; the normal faces the ray's origin.</summary>
    public static bool RayTriangle(Vector3 origin, Vector3 direction, float maxDistance, Vector3 v0, Vector3 v1, Vector3 v2, out float distance, out Vector3 normal)
    {
        distance = 0f;
        normal = default;
        Vector3 e1 = v1 - v0;
        Vector3 e2 = v2 - v0;
        Vector3 p = Vector3.Cross(direction, e2);
        float det = Vector3.Dot(e1, p);
        // Near zero when the ray lies parallel to the plane or the triangle has almost no area.
        if (MathF.Abs(det) < Epsilon)
        {
            return false;
        }
        float inv = 1f / det;
        Vector3 s = origin - v0;
        float u = Vector3.Dot(s, p) * inv;
        // u and v are the hit's weights towards v1 and v2; both must be non-negative and sum to at
        // most 1.
        if (u < 0f || u > 1f)
        {
            return false;
        }
        Vector3 q = Vector3.Cross(s, e1);
        float v = Vector3.Dot(direction, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        float t = Vector3.Dot(e2, q) * inv;
        if (t < 0f || t > maxDistance)
        {
            return false;
        }
        distance = t;
        normal = Vector3.Normalize(Vector3.Cross(e1, e2));
        if (Vector3.Dot(normal, direction) > 0f)
        {
            normal = -normal;
        }
        return true;
    }

    /// <summary>
    /// Projects onto the line and clamps, so fraction runs from 0 at a to 1 at b. On a segment of
    /// length 4, a point projecting to 5 gives 1.25, clamped to 1.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 point, Vector3 a, Vector3 b, out float fraction)
    {
        Vector3 ab = b - a;
        float lengthSquared = Vector3.Dot(ab, ab);
        fraction = lengthSquared < Epsilon ? 0f : Math.Clamp(Vector3.Dot(point - a, ab) / lengthSquared, 0f, 1f);
        return a + ab * fraction;
    }

    /// <summary>The closest points of segments p0-p1 and q0-q1 (either may be a single point).</summary>
    public static void ClosestBetweenSegments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, out Vector3 onP, out Vector3 onQ)
    {
        Vector3 d1 = p1 - p0;
        Vector3 d2 = q1 - q0;
        Vector3 r = p0 - q0;
        float a = Vector3.Dot(d1, d1);
        float e = Vector3.Dot(d2, d2);
        float f = Vector3.Dot(d2, r);
        float s, t;
        if (a < Epsilon && e < Epsilon)
        {
            (s, t) = (0f, 0f);
        }
        else if (a < Epsilon)
        {
            (s, t) = (0f, Math.Clamp(f / e, 0f, 1f));
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < Epsilon)
            {
                (s, t) = (Math.Clamp(-c / a, 0f, 1f), 0f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denominator = (a * e) - (b * b);
                // Parallel segments: any point will do, so start from the first one's start.
                s = denominator > Epsilon ? Math.Clamp(((b * f) - (c * e)) / denominator, 0f, 1f) : 0f;
                // Best t for the chosen s. If it falls outside 0..1 it is pinned to that end and s
                // is worked out again, since the old s suited a point off the segment.
                t = ((b * s) + f) / e;
                if (t < 0f)
                {
                    (s, t) = (Math.Clamp(-c / a, 0f, 1f), 0f);
                }
                else if (t > 1f)
                {
                    (s, t) = (Math.Clamp((b - c) / a, 0f, 1f), 1f);
                }
            }
        }
        onP = p0 + (d1 * s);
        onQ = q0 + (d2 * t);
    }

    /// <summary>
    /// A point inside the box comes back as itself, apart from rounding, so its distance is zero
    /// and gives no direction.
    /// </summary>
    public static Vector3 ClosestOnBox(Vector3 point, Vector3 center, Quaternion rotation, Quaternion inverse, Vector3 half)
    {
        Vector3 local = Vector3.Transform(point - center, inverse);
        local = Vector3.Clamp(local, -half, half);
        return center + Vector3.Transform(local, rotation);
    }

    /// <summary>Closest point of triangle a-b-c to a point, by Voronoi regions.</summary>
    public static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        // Corners are tested before edges, and edges before the face; the later formulas rely on
        // the earlier regions having returned.
        if (d1 <= 0f && d2 <= 0f)
        {
            return a;
        }
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return b;
        }
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            // d1 - d3 equals the squared length of ab, so the quotient is the fraction along it:
            // d1 = 4 and d3 = -12 give 0.25.
            return a + ab * (d1 / (d1 - d3));
        }
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return c;
        }
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            return a + ac * (d2 / (d2 - d6));
        }
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        }
        // Only the interior is left; dividing by the sum turns va, vb and vc into weights that add
        // up to 1.
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}
