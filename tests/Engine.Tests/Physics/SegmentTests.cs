using System.Numerics;
using Greyacre.Engine.Physics;

namespace Greyacre.Engine.Tests.Physics;

public sealed class SegmentTests
{
    public static TheoryData<Vector3, Vector3, Vector3, Vector3, float> Pairs => new()
    {
        // Crossing at right angles, 2 apart in height.
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0f, 2f, -1f), new(0f, 2f, 1f), 2f },
        // Parallel and overlapping, 0.5 apart.
        { new(0f, 0f, 0f), new(0f, 2f, 0f), new(0.5f, 1f, 0f), new(0.5f, 3f, 0f), 0.5f },
        // Collinear with a gap: end to start.
        { new(0f, 0f, 0f), new(0f, 1f, 0f), new(0f, 3f, 0f), new(0f, 4f, 0f), 2f },
        // A point (sphere centre) beside a segment's end.
        { new(0f, 0f, 0f), new(0f, 1f, 0f), new(3f, 5f, 0f), new(3f, 5f, 0f), 5f },
        // Two points.
        { new(1f, 1f, 1f), new(1f, 1f, 1f), new(1f, 1f, 4f), new(1f, 1f, 4f), 3f },
        // Skew, the nearest points inside both.
        { new(-1f, 0f, 0f), new(1f, 0f, 0f), new(0.5f, -1f, 1f), new(0.5f, 1f, 1f), 1f },
    };

    [Theory]
    [MemberData(nameof(Pairs))]
    public void Closest_points_between_segments_are_as_far_apart_as_the_segments(Vector3 p0, Vector3 p1, Vector3 q0, Vector3 q1, float expected)
    {
        Geometry.ClosestBetweenSegments(p0, p1, q0, q1, out Vector3 onP, out Vector3 onQ);
        Geometry.ClosestBetweenSegments(q0, q1, p0, p1, out Vector3 backQ, out Vector3 backP);

        Assert.Equal(expected, Vector3.Distance(onP, onQ), 4);
        Assert.Equal(expected, Vector3.Distance(backP, backQ), 4);
        // Both points lie on their segments.
        Assert.Equal(0f, Vector3.Distance(onP, Geometry.ClosestOnSegment(onP, p0, p1, out _)), 4);
        Assert.Equal(0f, Vector3.Distance(onQ, Geometry.ClosestOnSegment(onQ, q0, q1, out _)), 4);
    }
}
