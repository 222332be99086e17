using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// An axis-aligned rectangle in interface units: <see cref="X"/>, <see cref="Y"/> is the
/// lower-left corner and y grows up the screen, as canvases lay out.
/// </summary>
/// <remarks>
/// Sprite source rectangles reuse this type in texture pixels, where the origin is the
/// texture's top-left corner and y grows down; <see cref="UiSprite.Source"/> says so.
/// </remarks>
public readonly record struct UiRect(float X, float Y, float Width, float Height)
{
    public float Left => X;

    public float Right => X + Width;

    public float Bottom => Y;

    public float Top => Y + Height;

    public Vector2 Min => new(X, Y);

    public Vector2 Max => new(X + Width, Y + Height);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width * 0.5f), Y + (Height * 0.5f));

    /// <summary>The rectangle spanning two corners.</summary>
    public static UiRect FromMinMax(Vector2 min, Vector2 max) => new(min.X, min.Y, max.X - min.X, max.Y - min.Y);

    /// <summary>True when the point lies inside, edges included.</summary>
    public bool Contains(Vector2 point) =>
        point.X >= X && point.X <= X + Width && point.Y >= Y && point.Y <= Y + Height;

    /// <summary>The overlap of two rectangles; an empty rectangle (zero size) when they do not meet.</summary>
    public UiRect Intersect(UiRect other)
    {
        float left = MathF.Max(Left, other.Left);
        float bottom = MathF.Max(Bottom, other.Bottom);
        float right = MathF.Min(Right, other.Right);
        float top = MathF.Min(Top, other.Top);
        return right <= left || top <= bottom ? new UiRect(left, bottom, 0f, 0f) : new UiRect(left, bottom, right - left, top - bottom);
    }

    /// <summary>This rectangle (canvas units, y up) in window pixels for a canvas of <paramref name="scale"/> pixels per unit: X, Y becomes the top-left corner, y down.</summary>
    public UiRect ToWindow(float scale, float windowHeight) => new(X * scale, windowHeight - (Top * scale), Width * scale, Height * scale);
}
