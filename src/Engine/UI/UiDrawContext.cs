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

    internal UiDrawContext(UiDrawList list, ITextMeasure measure, float alpha, UiRect? clip)
    {
        _list = list;
        Measure = measure;
        Alpha = alpha;
        Clip = clip;
    }

    /// <summary>The text measure of the frame, for laying out text.</summary>
    public ITextMeasure Measure { get; }

    /// <summary>The product of the faders' alphas above and on the element.</summary>
    public float Alpha { get; }

    /// <summary>The clip rectangle inherited from clipping parents, if any.</summary>
    public UiRect? Clip { get; }

    public void AddRect(UiRect rect, Rgba colour)
    {
        if (Visible(rect, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Rect, rect, colour.WithAlpha(Alpha), Clip));
        }
    }

    /// <summary>Adds part of a sprite (<paramref name="source"/> in texture pixels, y down), or the plain shape when there is no sprite.</summary>
    public void AddImage(UiRect rect, UiSprite? sprite, UiRect source, Rgba colour, float radialFill = 1f, float rotation = 0f, Vector2 rotationOrigin = default)
    {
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

    /// <summary>Adds one run of plain text (no tags, no line breaks) whose top-left is the rectangle's.</summary>
    public void AddText(UiRect rect, string text, float fontSize, bool bold, Rgba colour)
    {
        if (text.Length > 0 && Visible(rect, colour))
        {
            _list.Add(new UiDrawCommand(UiDrawKind.Text, rect, colour.WithAlpha(Alpha), Clip) { Text = text, FontSize = fontSize, Bold = bold });
        }
    }

    internal UiDrawContext WithAlpha(float alpha) => new(_list, Measure, Alpha * Math.Clamp(alpha, 0f, 1f), Clip);

    internal UiDrawContext WithClip(UiRect rect) => new(_list, Measure, Alpha, Clip is { } clip ? clip.Intersect(rect) : rect);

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
