using System.Numerics;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

/// <summary>A system with one canvas at the reference size, and pointer helpers in canvas units.</summary>
internal sealed class UiFixture
{
    public UiFixture(float width = 1280f, float height = 720f)
    {
        System.WindowSize = new Vector2(width, height);
        System.TextMeasure = new FixedWidthTextMeasure(0.5f, 1f);
        System.AddCanvas(Canvas);
        System.Layout();
    }

    public UiSystem System { get; } = new();

    public UiCanvas Canvas { get; } = new("canvas");

    public Vector2 Pointer { get; private set; } = new(-1f, -1f);

    public T Add<T>(T element, UiElement? parent = null)
        where T : UiElement
    {
        (parent ?? Canvas).Add(element);
        System.Layout();
        return element;
    }

    /// <summary>A button of the given size whose lower-left corner is at (x, y) on the canvas.</summary>
    public UiButton Button(float x, float y, float w = 100f, float h = 40f, UiElement? parent = null, string name = "") =>
        Add(new UiButton(name) { Anchoring = At(x, y, w, h) }, parent);

    public static UiAnchoring At(float x, float y, float w, float h) => UiAnchoring.At(Vector2.Zero, new Vector2(x, y), new Vector2(w, h), Vector2.Zero);

    /// <summary>One frame with the pointer at a canvas point (y up).</summary>
    public void Frame(Vector2 canvasPoint, bool down, float wheel = 0f)
    {
        Pointer = Canvas.CanvasToWindow(canvasPoint);
        System.ProcessInput(new UiInput(Pointer, down, wheel));
    }

    public void Step(UiDirection direction = UiDirection.None, bool submit = false) =>
        System.ProcessInput(new UiInput(Pointer, false, 0f, direction, submit));

    public void Click(Vector2 canvasPoint) => Drag(canvasPoint, canvasPoint);

    /// <summary>Hovers at <paramref name="from"/>, presses, moves to <paramref name="to"/> and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        Frame(from, false);
        Frame(from, true);
        Frame(to, true);
        Frame(to, false);
    }

    public UiDrawList Draw() => System.BuildDrawLists(System.WindowSize)[0];
}
