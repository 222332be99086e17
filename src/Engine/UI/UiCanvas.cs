using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// The root of an interface tree, covering the window. Its units are those of the reference
/// resolution (1280 x 720 by default) scaled to the window as <see cref="ScaleMode"/> says;
/// y grows up the screen and (0, 0) is the window's lower-left corner.
/// </summary>
/// <remarks>
/// With the default mode and <see cref="Match"/> 1 the canvas is always 720 units high and as
/// wide as the window's aspect makes it (1280 at 16:9, about 1707 at 21:9). Canvases are drawn
/// in <see cref="SortOrder"/>, later ones on top; a canvas is never a child.
/// </remarks>
public sealed class UiCanvas : UiElement
{
    public UiCanvas(string name = "")
        : base(name)
    {
    }

    /// <summary>The layout size the interface is designed at.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1280f, 720f);

    public UiScaleMode ScaleMode { get; set; }

    /// <summary>0 scales with the window's width, 1 with its height, in between a log-scale blend.</summary>
    public float Match { get; set; } = 1f;

    /// <summary>Draw order among canvases: higher is drawn later (on top) and hit first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The selectable focused when navigation starts with nothing focused, if any.</summary>
    public UiSelectable? DefaultFocus { get; set; }

    /// <summary>Window pixels per canvas unit, as of the last layout.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window size in pixels of the last layout.</summary>
    public Vector2 WindowSize { get; private set; } = new(1280f, 720f);

    /// <summary>The scale for a window of <paramref name="windowSize"/> pixels with interface scale <paramref name="interfaceScale"/>.</summary>
    public float ScaleFor(Vector2 windowSize, float interfaceScale)
    {
        if (ScaleMode == UiScaleMode.WindowPixels)
        {
            return 1f;
        }
        float byWidth = MathF.Log2(windowSize.X / ReferenceSize.X);
        float byHeight = MathF.Log2(windowSize.Y / ReferenceSize.Y);
        float match = Math.Clamp(Match, 0f, 1f);
        float scale = MathF.Pow(2f, byWidth + ((byHeight - byWidth) * match)) * interfaceScale;
        return float.IsFinite(scale) && scale > 0f ? scale : 1f;
    }

    /// <summary>A window point (pixels, origin top-left, y down) in canvas units.</summary>
    public Vector2 WindowToCanvas(Vector2 windowPoint) => new(windowPoint.X / Scale, (WindowSize.Y - windowPoint.Y) / Scale);

    /// <summary>A canvas point in window pixels (origin top-left, y down).</summary>
    public Vector2 CanvasToWindow(Vector2 canvasPoint) => new(canvasPoint.X * Scale, WindowSize.Y - (canvasPoint.Y * Scale));

    /// <summary>A canvas rectangle in window pixels: X, Y is its top-left corner, y down.</summary>
    public UiRect ToWindow(UiRect canvasRect) => canvasRect.ToWindow(Scale, WindowSize.Y);

    /// <summary>Resolves the layout of the whole tree for the window; cheap when nothing changed.</summary>
    public void Layout(Vector2 windowSize, float interfaceScale = 1f)
    {
        windowSize = Vector2.Max(windowSize, Vector2.One);
        Scale = ScaleFor(windowSize, interfaceScale);
        WindowSize = windowSize;
        bool changed = SetRect(new UiRect(0f, 0f, windowSize.X / Scale, windowSize.Y / Scale));
        LayoutChildren(changed);
    }
}
