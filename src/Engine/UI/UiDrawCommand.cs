using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// One entry of a <see cref="UiDrawList"/>, in canvas units with y up. Colours already carry
/// every fader's alpha. Convert rectangles to window pixels with <see cref="UiDrawList.ToWindow(UiRect)"/>.
/// </summary>
public readonly struct UiDrawCommand
{
    internal UiDrawCommand(UiDrawKind kind, UiRect rect, Rgba colour, UiRect? clip)
    {
        Kind = kind;
        Rect = rect;
        Colour = colour;
        Clip = clip;
        RadialFill = 1f;
    }

    public UiDrawKind Kind { get; }

    /// <summary>Where to draw, canvas units, y up.</summary>
    public UiRect Rect { get; }

    /// <summary>Fill colour, tint or text colour, with alpha.</summary>
    public Rgba Colour { get; }

    /// <summary>When set, only the part of the command inside this rectangle (canvas units) is drawn.</summary>
    public UiRect? Clip { get; }

    /// <summary>The sprite of an image command; none draws the shape in plain colour.</summary>
    public UiSprite? Sprite { get; init; }

    /// <summary>The part of the sprite's texture to draw: texture pixels, origin top-left, y down.</summary>
    public UiRect Source { get; init; }

    /// <summary>For a radially filled image, the shown share 0..1, swept clockwise from the top; 1 otherwise.</summary>
    public float RadialFill { get; init; }

    /// <summary>Rotation in degrees about <see cref="RotationOrigin"/> (canvas units), counter-clockwise as seen on screen; a y-down renderer turns by the negated angle.</summary>
    public float Rotation { get; init; }

    public Vector2 RotationOrigin { get; init; }

    /// <summary>The text of a text command: no tags, no line breaks.</summary>
    public string? Text { get; init; }

    /// <summary>Font size of a text command, canvas units (multiply by <see cref="UiDrawList.Scale"/> for pixels).</summary>
    public float FontSize { get; init; }

    public bool Bold { get; init; }

    /// <summary>The corners of a triangle command, canvas units; <see cref="Rect"/> bounds them.</summary>
    public Vector2 PointA { get; init; }

    public Vector2 PointB { get; init; }

    public Vector2 PointC { get; init; }
}
