using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// What a widget draws into: adds commands to the frame's list with the inherited fader
/// alpha and clip rectangle applied.
/// </summary>
public readonly struct UiDrawContext
{
    private readonly UiDrawList _list;
    private readonly float _scale;
    private readonly Vector2 _shift;

    internal UiDrawContext(UiDrawList list, ITextMeasure measure, float alpha, UiRect? clip)
        : this(list, measure, alpha, clip, 1f, Vector2.Zero)
    {
    }

    private UiDrawContext(UiDrawList list, ITextMeasure measure, float alpha, UiRect? clip, float scale, Vector2 shift)
    {
        _list = list;
        Measure = measure;
        Alpha = alpha;
        Clip = clip;
        _scale = scale;
        _shift = shift;
    }

    /// <summary>The text measure of the frame, for laying out text.</summary>
    public ITextMeasure Measure { get; }

    /// <summary>The product of the faders' alphas above and on the element.</summary>
    public float Alpha { get; }

    /// <summary>The clip rectangle inherited from clipping parents, if any.</summary>
    public UiRect? Clip { get; }

    /// <summary>How much the elements above scale what is drawn (1 unless an element's <see cref="UiElement.DrawScale"/> differs).</summary>
    public float Scale => _scale;

    public void AddRect(UiRect rect, Rgba colour)
    {
        rect = Place(rect);
        if (Visible(rect, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Rect, rect, colour.WithAlpha(Alpha), Clip));
        }
    }

    /// <summary>Adds part of a sprite (<paramref name="source"/> in texture pixels, y down), or the plain shape when there is no sprite.</summary>
    public void AddImage(UiRect rect, UiSprite? sprite, UiRect source, Rgba colour, float radialFill = 1f, float rotation = 0f, Vector2 rotationOrigin = default)
    {
        rect = Place(rect);
        rotationOrigin = Place(rotationOrigin);
        if (rotation != 0f || Visible(rect, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Image, rect, colour.WithAlpha(Alpha), Clip)
            {
                Sprite = sprite,
                Source = source,
                RadialFill = radialFill,
                Rotation = rotation,
                RotationOrigin = rotationOrigin,
            });
        }
    }

    /// <summary>Adds a filled triangle with corners in layout units, in any winding.</summary>
    public void AddTriangle(Vector2 a, Vector2 b, Vector2 c, Rgba colour)
    {
        (a, b, c) = (Place(a), Place(b), Place(c));
        Vector2 min = Vector2.Min(a, Vector2.Min(b, c));
        Vector2 max = Vector2.Max(a, Vector2.Max(b, c));
        var bounds = new UiRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
        if (Visible(bounds, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Triangle, bounds, colour.WithAlpha(Alpha), Clip) { PointA = a, PointB = b, PointC = c });
        }
    }

    /// <summary>Adds one run of plain text (no tags, no line breaks) whose top-left is the rectangle's.</summary>
    public void AddText(UiRect rect, string text, float fontSize, bool bold, Rgba colour)
    {
        rect = Place(rect);
        fontSize *= _scale;
        if (text.Length > 0 && Visible(rect, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Text, rect, colour.WithAlpha(Alpha), Clip) { Text = text, FontSize = fontSize, Bold = bold });
        }
    }

    internal UiDrawContext WithAlpha(float alpha) => new(_list, Measure, Alpha * Math.Clamp(alpha, 0f, 1f), Clip, _scale, _shift);

    internal UiDrawContext WithClip(UiRect rect)
    {
        rect = Place(rect);
        return new(_list, Measure, Alpha, Clip is { } clip ? clip.Intersect(rect) : rect, _scale, _shift);
    }

    /// <summary>Everything drawn through the result is scaled by <paramref name="scale"/> about <paramref name="pivot"/> (layout units), on top of this context's own scale.</summary>
    internal UiDrawContext WithScale(Vector2 pivot, float scale) =>
        new(_list, Measure, Alpha, Clip, _scale * scale, (pivot * (1f - scale) * _scale) + _shift);

    private Vector2 Place(Vector2 point) => (point * _scale) + _shift;

    private UiRect Place(UiRect rect) =>
        _scale == 1f && _shift == Vector2.Zero ? rect : new UiRect((rect.X * _scale) + _shift.X, (rect.Y * _scale) + _shift.Y, rect.Width * _scale, rect.Height * _scale);

    // PERF: commands that cannot show (transparent or wholly clipped) never reach the renderer.
    private bool Visible(UiRect rect, Rgba colour)
    {
        if (colour.A == 0)
        {
            return false;
        }
        if (Clip is not { } clip)
        {
            return true;
        }
        UiRect overlap = clip.Intersect(rect);
        return overlap.Width > 0f && overlap.Height > 0f;
    }
}
