using System.Numerics;
using System.Runtime.InteropServices;

namespace Greyacre.Engine.UI;

/// <summary>
/// The flat, ordered draw commands of one canvas for one frame: a renderer draws them in
/// order, converting canvas units (y up) to window pixels (y down) with <see cref="ToWindow(UiRect)"/>.
/// </summary>
/// <remarks>Rebuilt by <see cref="UiSystem.BuildDrawLists"/> every frame; the list object is reused.</remarks>
public sealed class UiDrawList
{
    private readonly List<UiDrawCommand> _commands = [];

    internal UiDrawList(UiCanvas? canvas) => Canvas = canvas;

    /// <summary>The canvas drawn, or none for the immediate-mode pass.</summary>
    public UiCanvas? Canvas { get; }

    /// <summary>Window pixels per canvas unit.</summary>
    public float Scale { get; private set; } = 1f;

    /// <summary>The window size in pixels the list was built for.</summary>
    public Vector2 WindowSize { get; private set; }

    public ReadOnlySpan<UiDrawCommand> Commands => CollectionsMarshal.AsSpan(_commands);

    public int Count => _commands.Count;

    /// <summary>A canvas point in window pixels, origin top-left, y down.</summary>
    public Vector2 ToWindow(Vector2 canvasPoint) => new(canvasPoint.X * Scale, WindowSize.Y - (canvasPoint.Y * Scale));

    /// <summary>A canvas rectangle in window pixels: X, Y is its top-left corner, y down.</summary>
    public UiRect ToWindow(UiRect canvasRect) => canvasRect.ToWindow(Scale, WindowSize.Y);

    internal void Reset(float scale, Vector2 windowSize)
    {
        _commands.Clear();
        Scale = scale;
        WindowSize = windowSize;
    }

    internal void Add(in UiDrawCommand command) => _commands.Add(command);
}
