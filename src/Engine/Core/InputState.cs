using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// Raw input of one frame: held state set by the desktop (or a test) before the frame,
/// and edges against the previous frame.
/// </summary>
/// <remarks>Pointer movement, wheel and typed characters accumulate until the frame ends.</remarks>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int MouseCount = Enum.GetValues<MouseButton>().Length;
    private static readonly int PadCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] _keys = new bool[KeyCount];
    private readonly bool[] _keysBefore = new bool[KeyCount];
    private readonly List<Key> _tapped = [];
    private readonly bool[] _mouse = new bool[MouseCount];
    private readonly bool[] _mouseBefore = new bool[MouseCount];
    private readonly bool[] _pad = new bool[PadCount];
    private readonly bool[] _padBefore = new bool[PadCount];
    private readonly float[] _axes = new float[Enum.GetValues<GamepadAxis>().Length];
    private readonly List<char> _typed = [];
    private readonly List<Key> _pressedKeys = [];

    /// <summary>Pointer position in window pixels, origin top left.</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>Pointer movement in pixels this frame.</summary>
    public Vector2 PointerDelta { get; private set; }

    public float Wheel { get; private set; }

    public bool GamepadConnected { get; private set; }

    public string GamepadName { get; private set; } = "";

    /// <summary>Characters typed this frame, for text entry.</summary>
    public IReadOnlyList<char> TypedCharacters => _typed;

    /// <summary>Keys that went down this frame, in order.</summary>
    public IReadOnlyList<Key> KeysPressedThisFrame => _pressedKeys;

    public bool IsHeld(Key key) => _keys[(int)key];

    public bool WasPressed(Key key) => _keys[(int)key] && !_keysBefore[(int)key];

    public bool WasReleased(Key key) => !_keys[(int)key] && _keysBefore[(int)key];

    public bool IsHeld(MouseButton button) => _mouse[(int)button];

    public bool WasPressed(MouseButton button) => _mouse[(int)button] && !_mouseBefore[(int)button];

    public bool WasReleased(MouseButton button) => !_mouse[(int)button] && _mouseBefore[(int)button];

    public bool IsHeld(GamepadButton button) => _pad[(int)button];

    public bool WasPressed(GamepadButton button) => _pad[(int)button] && !_padBefore[(int)button];

    public bool WasReleased(GamepadButton button) => !_pad[(int)button] && _padBefore[(int)button];

    public float Axis(GamepadAxis axis) => _axes[(int)axis];

    public bool AnyKeyHeld()
    {
        foreach (bool down in _keys)
        {
            if (down)
            {
                return true;
            }
        }
        return false;
    }

    public void SetKey(Key key, bool down)
    {
        if (down && !_keys[(int)key] && key != Key.None)
        {
            _pressedKeys.Add(key);
        }
        _keys[(int)key] = down;
    }

    /// <summary>
    /// A key that went down and up again since the last frame: it reads as pressed and held for this
    /// frame and as released the next, so a tap shorter than a frame still counts.
    /// </summary>
    public void TapKey(Key key)
    {
        if (_keys[(int)key] || key == Key.None)
        {
            return;
        }
        SetKey(key, true);
        _tapped.Add(key);
    }

    public void SetMouseButton(MouseButton button, bool down) => _mouse[(int)button] = down;

    public void SetGamepadButton(GamepadButton button, bool down) => _pad[(int)button] = down;

    public void SetAxis(GamepadAxis axis, float value) => _axes[(int)axis] = float.IsFinite(value) ? Math.Clamp(value, -1f, 1f) : 0f;

    public void SetGamepad(bool connected, string name = "")
    {
        GamepadConnected = connected;
        GamepadName = connected ? name : "";
        if (!connected)
        {
            Array.Clear(_pad);
            Array.Clear(_axes);
        }
    }

    /// <summary>Sets the pointer position; the movement from the last position is added to this frame's delta.</summary>
    public void SetPointer(Vector2 position)
    {
        PointerDelta += position - PointerPosition;
        PointerPosition = position;
    }

    /// <summary>Puts the pointer at <paramref name="position"/> without counting any movement this frame: for a pointer that was moved for the player (locked, re-centred).</summary>
    public void PlacePointer(Vector2 position)
    {
        PointerPosition = position;
        PointerDelta = Vector2.Zero;
    }

    /// <summary>Adds relative movement (a locked pointer reports movement without a position change).</summary>
    public void AddPointerMovement(Vector2 delta) => PointerDelta += delta;

    public void AddWheel(float amount) => Wheel += amount;

    public void AddTypedCharacter(char c) => _typed.Add(c);

    /// <summary>Ends the frame: current held state becomes the previous one, per-frame amounts reset.</summary>
    internal void EndFrame()
    {
        Array.Copy(_keys, _keysBefore, _keys.Length);
        foreach (Key key in _tapped)
        {
            _keys[(int)key] = false;
        }
        _tapped.Clear();
        Array.Copy(_mouse, _mouseBefore, _mouse.Length);
        Array.Copy(_pad, _padBefore, _pad.Length);
        PointerDelta = Vector2.Zero;
        Wheel = 0f;
        _typed.Clear();
        _pressedKeys.Clear();
    }
}
