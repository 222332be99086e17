using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>The outline kinds an obstacle footprint can have.</summary>
public enum FootprintShape
{
    Box,
    Circle,
}

/// <summary>
/// The ground outline of a static obstacle: a box turned about the vertical axis, or a circle.
/// Ground points are <see cref="Vector2"/> with X = world x and Y = world z.
/// </summary>
public readonly struct ObstacleFootprint
{
    private ObstacleFootprint(FootprintShape shape, Vector2 centre, Vector2 halfExtents, float yawDegrees, float radius)
    {
        Shape = shape;
        Centre = centre;
        HalfExtents = halfExtents;
        YawDegrees = yawDegrees;
        Radius = radius;
    }

    /// <summary>Box or circle.</summary>
    public FootprintShape Shape { get; }

    /// <summary>Centre on the ground (x, z).</summary>
    public Vector2 Centre { get; }

    /// <summary>Half width along the box's own x and half depth along its own z.</summary>
    public Vector2 HalfExtents { get; }

    /// <summary>Turn of the box about the vertical axis; positive yaw turns +z toward +x.</summary>
    public float YawDegrees { get; }

    /// <summary>Radius of a circle footprint.</summary>
    public float Radius { get; }

    /// <summary>A box centred at (x, z) of <paramref name="centre"/>, turned by <paramref name="yawDegrees"/>.</summary>
    public static ObstacleFootprint Box(Vector2 centre, Vector2 halfExtents, float yawDegrees = 0f) =>
        new(FootprintShape.Box, centre, Vector2.Abs(halfExtents), yawDegrees, 0f);

    /// <summary>A circle (a pillar, a tree trunk, a barrel).</summary>
    public static ObstacleFootprint Circle(Vector2 centre, float radius) =>
        new(FootprintShape.Circle, centre, Vector2.Zero, 0f, MathF.Abs(radius));

    /// <summary>Distance from a ground point to the outline; 0 inside.</summary>
    public float DistanceTo(Vector2 point)
    {
        Vector2 d = point - Centre;
        if (Shape == FootprintShape.Circle)
        {
            return MathF.Max(0f, d.Length() - Radius);
        }
        (Vector2 right, Vector2 forward) = Axes();
        var local = new Vector2(MathF.Abs(Vector2.Dot(d, right)), MathF.Abs(Vector2.Dot(d, forward)));
        return Vector2.Max(local - HalfExtents, Vector2.Zero).Length();
    }

    /// <summary>The axis-aligned bounds of the outline grown by <paramref name="margin"/>.</summary>
    public (Vector2 Min, Vector2 Max) Bounds(float margin)
    {
        Vector2 reach;
        if (Shape == FootprintShape.Circle)
        {
            reach = new Vector2(Radius);
        }
        else
        {
            (Vector2 right, Vector2 forward) = Axes();
            reach = (Vector2.Abs(right) * HalfExtents.X) + (Vector2.Abs(forward) * HalfExtents.Y);
        }
        reach += new Vector2(margin);
        return (Centre - reach, Centre + reach);
    }

    private (Vector2 Right, Vector2 Forward) Axes()
    {
        float yaw = YawDegrees * (MathF.PI / 180f);
        (float sin, float cos) = MathF.SinCos(yaw);
        return (new Vector2(cos, -sin), new Vector2(sin, cos));
    }
}
