using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// A node of the interface tree: a rectangle placed by anchors, pivot, offset and size inside
/// its parent's rectangle, with ordered children drawn after (on top of) it.
/// </summary>
/// <remarks>
/// <para>How to write a widget: derive from <see cref="UiElement"/> (or <see cref="UiImage"/>)
/// and override <see cref="DrawSelf"/> to add commands for <see cref="Rect"/> through the
/// context; children are drawn by the base after it. Override <see cref="LayoutChildren"/>
/// only for containers that place their children themselves, as <see cref="UiScrollList"/> does.</para>
/// <para>Coordinates are canvas units with y up. <see cref="Rect"/> is resolved by the owning
/// canvas once per frame and cached: an element is recomputed only when one of its layout
/// values, its parent's rectangle or the window changed. Reading <see cref="Rect"/> after
/// changing a layout value gives the old rectangle until the next layout pass.</para>
/// <para>Main thread only.</para>
/// </remarks>
public class UiElement
{
    private readonly List<UiElement> _children = [];
    private UiAnchoring _anchoring = UiAnchoring.Default;
    private bool _layoutDirty = true;

    /// <summary>Creates an element centred in its parent, 100 by 100 units.</summary>
    public UiElement(string name = "") => Name = name;

    public string Name { get; set; }

    public UiElement? Parent { get; private set; }

    /// <summary>Children in draw order: later ones are drawn on top and hit first.</summary>
    public IReadOnlyList<UiElement> Children => _children;

    /// <summary>The element's own active flag; an inactive element and its subtree are neither laid out, drawn nor hit.</summary>
    public bool ActiveSelf { get; set; } = true;

    /// <summary>True when this element and every parent are active.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (UiElement? e = this; e is not null; e = e.Parent)
            {
                if (!e.ActiveSelf)
                {
                    return false;
                }
            }
            return true;
        }
    }

    /// <summary>
    /// Drawing size of the element and its subtree about its pivot (1 is as laid out); for
    /// animated panels. Layout and hits ignore it. Values of 0 or less (or NaN) hide the subtree.
    /// </summary>
    public float DrawScale { get; set; } = 1f;

    /// <summary>The group fader on this element, if one was added.</summary>
    public UiFader? Fader { get; private set; }

    /// <summary>Whether the element stops the pointer (is a hit target). Images, selectables and lists do by default.</summary>
    public bool CatchesPointer { get; set; }

    /// <summary>Whether descendants are clipped to this element's rectangle, for drawing and hits.</summary>
    public bool ClipsChildren { get; set; }

    /// <summary>The resolved rectangle in canvas units (y up), as of the last layout pass.</summary>
    public UiRect Rect { get; private set; }

    /// <summary>Anchors, pivot, offset and size; see <see cref="UiAnchoring"/>.</summary>
    public UiAnchoring Anchoring
    {
        get => _anchoring;
        set
        {
            if (_anchoring != value)
            {
                _anchoring = value;
                _layoutDirty = true;
            }
        }
    }

    /// <summary>Lower-left and upper-right anchor corners, 0..1 of the parent.</summary>
    public Vector2 AnchorMin { get => _anchoring.AnchorMin; set => Anchoring = _anchoring with { AnchorMin = value }; }

    /// <inheritdoc cref="AnchorMin"/>
    public Vector2 AnchorMax { get => _anchoring.AnchorMax; set => Anchoring = _anchoring with { AnchorMax = value }; }

    /// <summary>The point of the element (0..1) that <see cref="Offset"/> places.</summary>
    public Vector2 Pivot { get => _anchoring.Pivot; set => Anchoring = _anchoring with { Pivot = value }; }

    /// <summary>Where the pivot sits relative to its anchor point, in canvas units.</summary>
    public Vector2 Offset { get => _anchoring.Offset; set => Anchoring = _anchoring with { Offset = value }; }

    /// <summary>Size added to the span between the anchors: the whole size when the anchors coincide.</summary>
    public Vector2 Size { get => _anchoring.Size; set => Anchoring = _anchoring with { Size = value }; }

    /// <summary>The canvas this element is under, or none.</summary>
    public UiCanvas? Canvas
    {
        get
        {
            UiElement root = this;
            while (root.Parent is not null)
            {
                root = root.Parent;
            }
            return root as UiCanvas;
        }
    }

    /// <summary>The group fader on this element, added when there is none yet.</summary>
    public UiFader AddFader() => Fader ??= new UiFader();

    /// <summary>Appends <paramref name="child"/> as the last (top-most) child, taking it from its old parent.</summary>
    public void Add(UiElement child) => Insert(_children.Count, child);

    /// <summary>Inserts <paramref name="child"/> at <paramref name="index"/> among the children, taking it from its old parent.</summary>
    /// <exception cref="ArgumentException">The child is a canvas, this element, or one of its parents.</exception>
    public void Insert(int index, UiElement child)
    {
        if (child is UiCanvas)
        {
            throw new ArgumentException("A canvas is always a root.", nameof(child));
        }
        for (UiElement? e = this; e is not null; e = e.Parent)
        {
            if (e == child)
            {
                throw new ArgumentException("An element cannot be placed under itself.", nameof(child));
            }
        }
        if (child.Parent == this && _children.IndexOf(child) < index)
        {
            index--;
        }
        child.Parent?._children.Remove(child);
        _children.Insert(Math.Clamp(index, 0, _children.Count), child);
        child.Parent = this;
        child._layoutDirty = true;
    }

    /// <summary>Detaches <paramref name="child"/>; false when it is not a child of this element.</summary>
    public bool Remove(UiElement child)
    {
        if (child.Parent != this)
        {
            return false;
        }
        _children.Remove(child);
        child.Parent = null;
        return true;
    }

    /// <summary>This element when it is a <typeparamref name="T"/>, else the first one among its descendants, depth first in child order.</summary>
    public T? FindInChildren<T>(bool includeInactive = false)
        where T : UiElement
    {
        if (!includeInactive && !ActiveSelf)
        {
            return null;
        }
        if (this is T self)
        {
            return self;
        }
        foreach (UiElement child in _children)
        {
            if (child.FindInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends this element and its descendants that are <typeparamref name="T"/>, depth first in child order.</summary>
    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false)
        where T : UiElement
    {
        if (!includeInactive && !ActiveSelf)
        {
            return;
        }
        if (this is T self)
        {
            results.Add(self);
        }
        foreach (UiElement child in _children)
        {
            child.FindAllInChildren(results, includeInactive);
        }
    }

    /// <summary>This element when it is a <typeparamref name="T"/>, else the nearest parent that is.</summary>
    public T? FindInParents<T>()
        where T : UiElement
    {
        for (UiElement? e = this; e is not null; e = e.Parent)
        {
            if (e is T found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Forgets the parent a copied element still names (the original's), leaving it a detached root.</summary>
    internal void ForgetCopiedParent() => Parent = null;

    /// <summary>Adds this element's own draw commands; the base draws nothing.</summary>
    protected virtual void DrawSelf(UiDrawContext context)
    {
    }

    /// <summary>Lays out the children inside <see cref="Rect"/>; <paramref name="changed"/> is true when it moved or resized.</summary>
    protected virtual void LayoutChildren(bool changed)
    {
        foreach (UiElement child in _children)
        {
            child.Layout(Rect, changed);
        }
    }

    /// <summary>Places <paramref name="child"/> at <paramref name="rect"/> directly, ignoring its anchoring, then lays out its children.</summary>
    protected static void Place(UiElement child, UiRect rect)
    {
        if (child.ActiveSelf)
        {
            child._layoutDirty = false;
            child.LayoutChildren(child.SetRect(rect));
        }
    }

    internal void Layout(UiRect parentRect, bool parentChanged)
    {
        if (!ActiveSelf)
        {
            // Skipped now, so it must recompute when it comes back.
            _layoutDirty |= parentChanged;
            return;
        }
        bool changed = false;
        if (parentChanged || _layoutDirty)
        {
            _layoutDirty = false;
            changed = SetRect(_anchoring.Resolve(parentRect));
        }
        LayoutChildren(changed);
    }

    /// <summary>Sets the resolved rectangle; true when it differs from the last one.</summary>
    internal bool SetRect(UiRect rect)
    {
        if (rect == Rect)
        {
            return false;
        }
        Rect = rect;
        return true;
    }

    internal void Draw(UiDrawContext context)
    {
        if (!ActiveSelf)
        {
            return;
        }
        if (Fader is { } fader)
        {
            context = context.WithAlpha(fader.Alpha);
        }
        // PERF: a fully faded or shrunk-away subtree adds nothing to the draw list.
        if (context.Alpha <= 0f || !(DrawScale > 0f))
        {
            return;
        }
        if (DrawScale != 1f)
        {
            context = context.WithScale(Rect.Min + (Rect.Size * Pivot), DrawScale);
        }
        DrawSelf(context);
        if (ClipsChildren)
        {
            context = context.WithClip(Rect);
        }
        foreach (UiElement child in _children)
        {
            child.Draw(context);
        }
    }
}
