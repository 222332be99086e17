using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// How an element's rectangle follows its parent's: the anchor corners
/// (<see cref="AnchorMin"/>, <see cref="AnchorMax"/>, each 0..1 of the parent per axis, y up),
/// the pivot inside the element (0..1), the <see cref="Offset"/> of the pivot from its anchor
/// point, and the <see cref="Size"/> added to the span between the anchors.
/// </summary>
/// <remarks>
/// With both anchors at one point the size is the element's whole size. With stretched anchors
/// the element spans the anchored part of the parent plus <see cref="Size"/> (negative to inset).
/// A resolved width or height below zero is clamped to zero about the pivot.
/// </remarks>
public readonly record struct UiAnchoring(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 Pivot, Vector2 Offset, Vector2 Size)
{
    /// <summary>Centred in the parent, 100 by 100 units.</summary>
    public static UiAnchoring Default => new(new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(100f, 100f));

    /// <summary>A fixed-size element whose pivot sits at <paramref name="offset"/> from one anchor point.</summary>
    public static UiAnchoring At(Vector2 anchor, Vector2 offset, Vector2 size, Vector2 pivot) => new(anchor, anchor, pivot, offset, size);

    /// <summary>An element filling its parent, inset by the given margins.</summary>
    public static UiAnchoring Stretch(float left = 0f, float bottom = 0f, float right = 0f, float top = 0f)
    {
        Vector2 pivot = new(0.5f);
        Vector2 shrink = new(left + right, bottom + top);
        return new(Vector2.Zero, Vector2.One, pivot, new Vector2(left, bottom) - (shrink * pivot), -shrink);
    }

    /// <summary>The rectangle inside <paramref name="parent"/>.</summary>
    public UiRect Resolve(UiRect parent)
    {
        Vector2 low = parent.Min + (parent.Size * AnchorMin);
        Vector2 high = parent.Min + (parent.Size * AnchorMax);
        Vector2 size = Vector2.Max(high - low + Size, Vector2.Zero);
        Vector2 pivotPoint = low + ((high - low) * Pivot) + Offset;
        Vector2 min = pivotPoint - (size * Pivot);
        return new UiRect(min.X, min.Y, size.X, size.Y);
    }
}
