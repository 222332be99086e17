using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Engine.UI;

/// <summary>
/// The interface of a running game: its canvases, pointer and navigation state, immediate-mode
/// labels and the per-frame draw lists.
/// </summary>
/// <remarks>
/// Each frame: <see cref="ProcessInput"/> in the input phase (lays out, then routes pointer,
/// wheel, navigation, submit and cancel to widgets, whose handlers run inside it), then
/// <see cref="BuildDrawLists"/> by the renderer before drawing. <see cref="Install"/> joins a
/// world's input phase: the system then reads the world's input every frame, takes the window
/// size from the <see cref="IScreen"/> service and ignores the pointer while the
/// <see cref="IPointer"/> service has it locked; while it is free the gamepad's left stick steps
/// the focus as the d-pad does. Main thread only.
/// </remarks>
public sealed class UiSystem : IWorldSystem
{
    private readonly List<UiCanvas> _canvases = [];
    private readonly List<UiCanvas> _drawOrder = [];
    private readonly Dictionary<UiCanvas, UiDrawList> _lists = [];
    private readonly List<UiDrawList> _built = [];
    private readonly List<IInterfacePassHandler> _passHandlers = [];
    private readonly List<IInterfacePassHandler> _passSnapshot = [];
    private readonly UiDrawList _immediateList = new(null);
    private readonly UiPointer _pointer = new();
    private readonly UiNavigator _navigator = new();
    private readonly UiStickSteps _stick = new();
    private readonly SettingsStore? _settings;
    private float _interfaceScale;

    /// <param name="settings">Where the interface scale ("ui.scale") is read and saved; none keeps it in memory.</param>
    public UiSystem(SettingsStore? settings = null)
    {
        _settings = settings;
        _interfaceScale = ClampScale(settings?.GetFloat(SettingKeys.InterfaceScale, 1f) ?? 1f, 1f);
    }

    public IReadOnlyList<UiCanvas> Canvases => _canvases;

    /// <summary>Measures text for layout; the desktop sets the real font's measure.</summary>
    public ITextMeasure TextMeasure { get; set; } = new FixedWidthTextMeasure();

    /// <summary>The player's interface size setting, multiplied into every window-scaled canvas (clamped to 0.5..3; NaN ignored).</summary>
    public float InterfaceScale
    {
        get => _interfaceScale;
        set
        {
            _interfaceScale = ClampScale(value, _interfaceScale);
            _settings?.SetFloat(SettingKeys.InterfaceScale, _interfaceScale);
        }
    }

    /// <summary>The window size in pixels; <see cref="BuildDrawLists"/> updates it.</summary>
    public Vector2 WindowSize { get; set; } = new(1280f, 720f);

    public UiImmediate Immediate { get; } = new();

    /// <summary>Raised when cancel is pressed (Escape, gamepad B).</summary>
    public UiEvent Cancelled { get; } = new("cancel");

    /// <summary>The selectable with keyboard and gamepad focus.</summary>
    public UiSelectable? Focused => _navigator.Focused;

    /// <summary>The interactable selectable under the pointer.</summary>
    public UiSelectable? Hovered => _pointer.Hovered;

    /// <summary>True when an element caught the pointer this frame, so game input under it can be ignored.</summary>
    public bool PointerOverInterface { get; private set; }

    /// <summary>Builds a system over <paramref name="settings"/>, registers it as a service and joins the input phase.</summary>
    public static UiSystem Install(World world, SettingsStore settings)
    {
        var ui = new UiSystem(settings);
        world.Services.Register(ui);
        world.AddSystem(FramePhase.Input, ui);
        return ui;
    }

    public void AddCanvas(UiCanvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
    }

    public bool RemoveCanvas(UiCanvas canvas)
    {
        _lists.Remove(canvas);
        return _canvases.Remove(canvas);
    }

    public void AddPassHandler(IInterfacePassHandler handler) => _passHandlers.Add(handler);

    public bool RemovePassHandler(IInterfacePassHandler handler) => _passHandlers.Remove(handler);

    /// <summary>Moves focus to <paramref name="selectable"/> (or clears it).</summary>
    public void Focus(UiSelectable? selectable) => _navigator.Focus(selectable);

    /// <summary>Lays out every canvas for <see cref="WindowSize"/>.</summary>
    public void Layout()
    {
        SortCanvases();
        foreach (UiCanvas canvas in _drawOrder)
        {
            canvas.Layout(WindowSize, _interfaceScale);
        }
    }

    /// <summary>The input phase of <paramref name="world"/>'s frame: routes its input to the widgets.</summary>
    public void Run(World world)
    {
        if (world.Services.TryGet(out IScreen? screen))
        {
            WindowSize = new Vector2(screen.Width, screen.Height);
        }
        UiInput input = UiInput.Read(world.Input);
        bool locked = world.Services.TryGet(out IPointer? pointer) && pointer.Locked;
        // While the pointer is locked the stick walks the player; the menus have it otherwise.
        UiDirection stick = _stick.Step(world.Input);
        if (input.Navigate == UiDirection.None && !locked)
        {
            input = input with { Navigate = stick };
        }
        if (locked)
        {
            // A locked pointer steers the camera; it neither hovers nor presses.
            input = input with { PointerPosition = new Vector2(-1f, -1f), PointerDown = false, Wheel = 0f };
        }
        ProcessInput(input);
    }

    /// <summary>Routes one frame of input to the widgets.</summary>
    public void ProcessInput(in UiInput input)
    {
        Layout();
        _navigator.Validate(_canvases);
        Vector2 p = input.PointerPosition;
        bool inWindow = p.X >= 0f && p.Y >= 0f && p.X <= WindowSize.X && p.Y <= WindowSize.Y;
        UiElement? hit = inWindow ? UiHitTest.Find(_drawOrder, p) : null;
        PointerOverInterface = hit is not null;
        _pointer.Process(input, hit, _navigator);
        _navigator.Move(input.Navigate, _drawOrder);
        if (input.Submit && _navigator.Focused is { IsInteractable: true } focused)
        {
            focused.Activate();
        }
        if (input.Cancel)
        {
            Cancelled.Raise();
        }
    }

    /// <summary>
    /// Lays out and draws every canvas, then runs the interface pass for immediate-mode labels.
    /// Returns the lists in draw order: canvases by sort order, the immediate labels last.
    /// </summary>
    public IReadOnlyList<UiDrawList> BuildDrawLists(Vector2 windowSize)
    {
        WindowSize = Vector2.Max(windowSize, Vector2.One);
        Layout();
        _built.Clear();
        foreach (UiCanvas canvas in _drawOrder)
        {
            if (!_lists.TryGetValue(canvas, out UiDrawList? list))
            {
                list = new UiDrawList(canvas);
                _lists[canvas] = list;
            }
            list.Reset(canvas.Scale, WindowSize);
            canvas.Draw(new UiDrawContext(list, TextMeasure, 1f, null));
            _built.Add(list);
        }
        Immediate.Clear();
        // A handler may join or leave during the pass; the change counts from the next pass.
        _passSnapshot.Clear();
        _passSnapshot.AddRange(_passHandlers);
        foreach (IInterfacePassHandler handler in _passSnapshot)
        {
            try
            {
                handler.DrawInterface(Immediate);
            }
            catch (Exception error)
            {
                UiErrors.Report(handler, typeof(IInterfacePassHandler).GetMethod(nameof(IInterfacePassHandler.DrawInterface))!, "interface pass", error);
            }
        }
        Immediate.Emit(_immediateList, TextMeasure, WindowSize);
        _built.Add(_immediateList);
        return _built;
    }

    private static float ClampScale(float value, float fallback) => float.IsFinite(value) ? Math.Clamp(value, 0.5f, 3f) : fallback;

    // Stable by sort order, so canvases of equal order draw in the order added.
    private void SortCanvases()
    {
        _drawOrder.Clear();
        foreach (UiCanvas canvas in _canvases)
        {
            int i = _drawOrder.Count;
            while (i > 0 && _drawOrder[i - 1].SortOrder > canvas.SortOrder)
            {
                i--;
            }
            _drawOrder.Insert(i, canvas);
        }
    }
}
