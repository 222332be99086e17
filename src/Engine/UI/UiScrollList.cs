namespace Greyacre.Engine.UI;

/// <summary>
/// A vertical list that scrolls: its active children are stacked from the top down, each as
/// wide as the list (less <see cref="Padding"/>) and as high as its own <see cref="UiElement.Size"/>.Y,
/// <see cref="Spacing"/> apart; their anchoring is ignored. Children are clipped to the list.
/// </summary>
/// <remarks>
/// <see cref="ScrollOffset"/> is how far the content is moved up, from 0 (top shown) to
/// <see cref="MaxScroll"/>; it is clamped whenever set and at every layout, so a shrinking list
/// never shows empty space below its end. The mouse wheel scrolls the list under the pointer and
/// a vertical drag that starts on it (or on a button in it) scrolls it too.
/// </remarks>
public class UiScrollList : UiElement
{
    private float _scroll;
    private UiElement? _reveal;

    public UiScrollList(string name = "")
        : base(name)
    {
        CatchesPointer = true;
        ClipsChildren = true;
    }

    public float Spacing { get; set; }

    /// <summary>Margin on all four sides of the content.</summary>
    public float Padding { get; set; }

    /// <summary>Canvas units scrolled per wheel notch.</summary>
    public float WheelStep { get; set; } = 60f;

    /// <summary>The height of all active children with spacing and padding.</summary>
    public float ContentHeight
    {
        get
        {
            float height = 2f * Padding;
            int shown = 0;
            // PERF: indexed, so the per-frame layout does not allocate an enumerator.
            for (int i = 0; i < Children.Count; i++)
            {
                UiElement child = Children[i];
                if (child.ActiveSelf)
                {
                    height += MathF.Max(child.Size.Y, 0f);
                    shown++;
                }
            }
            return height + (Spacing * MathF.Max(shown - 1, 0));
        }
    }

    /// <summary>The largest scroll offset: how much taller the content is than the list (as of the last layout).</summary>
    public float MaxScroll => MathF.Max(ContentHeight - Rect.Height, 0f);

    public float ScrollOffset
    {
        get => _scroll;
        set => _scroll = float.IsNaN(value) ? _scroll : Math.Clamp(value, 0f, MaxScroll);
    }

    /// <summary>Scrolls by <paramref name="delta"/> units (positive moves the content up, showing what lies below).</summary>
    public void ScrollBy(float delta) => ScrollOffset = _scroll + delta;

    /// <summary>
    /// Scrolls the least amount that shows <paramref name="element"/> (a descendant) whole. Its
    /// place in the stack decides, not its last rectangle, so a list not laid out yet (just built
    /// or shown) reveals it at its first layout.
    /// </summary>
    public void ScrollIntoView(UiElement element)
    {
        UiElement? row = element;
        while (row is not null && row.Parent != this)
        {
            row = row.Parent;
        }
        _reveal = row;
        if (Rect.Height > 0f)
        {
            Reveal();
        }
    }

    protected override void LayoutChildren(bool changed)
    {
        Reveal();
        _scroll = Math.Clamp(_scroll, 0f, MaxScroll);
        float top = Rect.Top - Padding + _scroll;
        float width = MathF.Max(Rect.Width - (2f * Padding), 0f);
        for (int i = 0; i < Children.Count; i++)
        {
            UiElement child = Children[i];
            if (!child.ActiveSelf)
            {
                continue;
            }
            float height = MathF.Max(child.Size.Y, 0f);
            Place(child, new UiRect(Rect.X + Padding, top - height, width, height));
            top -= height + Spacing;
        }
    }

    private void Reveal()
    {
        if (_reveal is not { } row || Rect.Height <= 0f)
        {
            return;
        }
        _reveal = null;
        float top = Padding;
        for (int i = 0; i < Children.Count && Children[i] != row; i++)
        {
            if (Children[i].ActiveSelf)
            {
                top += MathF.Max(Children[i].Size.Y, 0f) + Spacing;
            }
        }
        float bottom = top + MathF.Max(row.Size.Y, 0f);
        if (top - _scroll < Padding)
        {
            ScrollOffset = top - Padding;
        }
        else if (bottom - _scroll > Rect.Height - Padding)
        {
            ScrollOffset = bottom - Rect.Height + Padding;
        }
    }
}
