using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// Keyboard and gamepad focus. A step moves focus to the nearest selectable in that direction
/// on the focused one's canvas, measured between rectangle centres: only selectables ahead
/// (the centre further along the direction) count, scored by the distance along the direction
/// plus twice the distance across it, the lowest score winning; those within 45 degrees of the
/// direction are preferred over all others. With nothing focused, a step
/// focuses the top-most canvas's default focus, or else its first selectable in tree order.
/// </summary>
internal sealed class UiNavigator
{
    private const float CrossWeight = 2f;
    private const float OutsideCone = 1e9f;

    private readonly List<UiSelectable> _candidates = [];

    public UiSelectable? Focused { get; private set; }

    public void Focus(UiSelectable? selectable)
    {
        if (Focused == selectable)
        {
            return;
        }
        Focused?.IsFocused = false;
        Focused = selectable;
        if (selectable is null)
        {
            return;
        }
        selectable.IsFocused = true;
        if (selectable.Parent?.FindInParents<UiScrollList>() is { } list)
        {
            list.ScrollIntoView(selectable);
        }
    }

    /// <summary>Drops the focus when its widget can no longer take it (inactive, not interactable, off the registered canvases).</summary>
    public void Validate(IReadOnlyList<UiCanvas> canvases)
    {
        if (Focused is { } f && (!Eligible(f) || f.Canvas is not { } c || !Contains(canvases, c)))
        {
            Focus(null);
        }
    }

    public void Move(UiDirection direction, IReadOnlyList<UiCanvas> drawOrder)
    {
        if (direction == UiDirection.None)
        {
            return;
        }
        if (Focused is null)
        {
            Focus(FirstFocus(drawOrder));
        }
        else if (!Focused.Navigate(direction) && Focused.Canvas is { } canvas)
        {
            Focus(Nearest(Focused, Vector(direction), canvas) ?? Focused);
        }
    }

    private UiSelectable? Nearest(UiSelectable from, Vector2 direction, UiCanvas canvas)
    {
        Collect(canvas);
        Vector2 origin = from.Rect.Center;
        UiSelectable? best = null;
        float bestScore = float.PositiveInfinity;
        foreach (UiSelectable candidate in _candidates)
        {
            Vector2 d = candidate.Rect.Center - origin;
            float along = Vector2.Dot(d, direction);
            if (candidate == from || along <= 0f)
            {
                continue;
            }
            float across = (d - (direction * along)).Length();
            // Candidates inside the 45-degree cone always beat those outside it.
            float score = along + (CrossWeight * across) + (across > along ? OutsideCone : 0f);
            if (score < bestScore)
            {
                bestScore = score;
                best = candidate;
            }
        }
        return best;
    }

    private UiSelectable? FirstFocus(IReadOnlyList<UiCanvas> drawOrder)
    {
        for (int i = drawOrder.Count - 1; i >= 0; i--)
        {
            if (drawOrder[i].DefaultFocus is { } preferred && Eligible(preferred))
            {
                return preferred;
            }
            Collect(drawOrder[i]);
            if (_candidates.Count > 0)
            {
                return _candidates[0];
            }
        }
        return null;
    }

    private void Collect(UiCanvas canvas)
    {
        _candidates.Clear();
        canvas.FindAllInChildren(_candidates);
        _candidates.RemoveAll(s => !Eligible(s));
    }

    private static bool Eligible(UiSelectable s) => s.Navigable && s.IsInteractable;

    private static bool Contains(IReadOnlyList<UiCanvas> canvases, UiCanvas canvas)
    {
        for (int i = 0; i < canvases.Count; i++)
        {
            if (canvases[i] == canvas)
            {
                return true;
            }
        }
        return false;
    }

    private static Vector2 Vector(UiDirection direction) => direction switch
    {
        UiDirection.Up => new Vector2(0f, 1f),
        UiDirection.Down => new Vector2(0f, -1f),
        UiDirection.Left => -Vector2.UnitX,
        _ => Vector2.UnitX,
    };
}
