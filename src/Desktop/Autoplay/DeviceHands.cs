using Greyacre.Autoplay;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Desktop.Autoplay;

/// <summary>
/// The bot's controls worked as keyboard and mouse: each named action presses the first key, mouse
/// button or wheel step bound to it in the input map, the movement axes press their keys, the look
/// moves the pointer and the menu keys are the arrows, Enter and Escape. <see cref="Apply"/> writes
/// the frame's state into the raw input, after the devices' own.
/// </summary>
internal sealed class DeviceHands(InputMap map) : IBotControls
{
    /// <summary>How far an axis must lean before its key goes down.</summary>
    private const float KeyThreshold = 0.38f;

    private readonly HashSet<string> _held = new(StringComparer.Ordinal);
    private readonly HashSet<string> _tapped = new(StringComparer.Ordinal);
    private readonly HashSet<string> _downLastFrame = new(StringComparer.Ordinal);
    private readonly List<Key> _menuKeys = [];
    private readonly Dictionary<Key, bool> _keys = [];
    private float _horizontal;
    private float _vertical;
    private float _lookRight;
    private float _lookDown;

    public void Hold(string action, bool down)
    {
        if (down)
        {
            _held.Add(action);
        }
        else
        {
            _held.Remove(action);
        }
    }

    public void Tap(string action) => _tapped.Add(action);

    public void Move(float horizontal, float vertical) => (_horizontal, _vertical) = (horizontal, vertical);

    public void Look(float right, float down)
    {
        _lookRight += right;
        _lookDown += down;
    }

    public void Menu(MenuKey key) => _menuKeys.Add(key switch
    {
        MenuKey.Up => Key.Up,
        MenuKey.Down => Key.Down,
        MenuKey.Left => Key.Left,
        MenuKey.Right => Key.Right,
        MenuKey.Press => Key.Enter,
        _ => Key.Escape,
    });

    /// <summary>Writes this frame's presses into <paramref name="input"/>; a tap held down last frame waits a frame, so each tap is a fresh press.</summary>
    public void Apply(InputState input)
    {
        var down = new HashSet<string>(_held, StringComparer.Ordinal);
        var waiting = new List<string>();
        foreach (string action in _tapped)
        {
            if (_downLastFrame.Contains(action) && !_held.Contains(action))
            {
                waiting.Add(action);
            }
            else
            {
                down.Add(action);
            }
        }
        _tapped.Clear();
        _tapped.UnionWith(waiting);
        // One key may be both an action's and a menu's (Enter moves a conversation on and presses a button): down if either asks.
        _keys.Clear();
        foreach (string action in Actions.All)
        {
            Press(input, action, down.Contains(action));
        }
        foreach (Key key in (ReadOnlySpan<Key>)[Key.Up, Key.Down, Key.Left, Key.Right, Key.Enter, Key.Escape])
        {
            _keys[key] = _keys.GetValueOrDefault(key) || _menuKeys.Contains(key);
        }
        _menuKeys.Clear();
        foreach ((Key key, bool keyDown) in _keys)
        {
            input.SetKey(key, keyDown);
        }
        _downLastFrame.Clear();
        _downLastFrame.UnionWith(down);
        Axis(input, InputNames.Horizontal, _horizontal);
        Axis(input, InputNames.Vertical, _vertical);
        input.AddPointerMovement(new System.Numerics.Vector2(_lookRight, _lookDown));
        _lookRight = 0f;
        _lookDown = 0f;
    }

    private void Press(InputState input, string action, bool down)
    {
        if (map.Find(action) is not { } bound)
        {
            return;
        }
        foreach (InputBinding binding in bound.Bindings)
        {
            switch (binding.Source)
            {
                case BindingSource.Key:
                    _keys[(Key)binding.Code] = _keys.GetValueOrDefault((Key)binding.Code) || down;
                    return;
                case BindingSource.Mouse:
                    input.SetMouseButton((MouseButton)binding.Code, down);
                    return;
                case BindingSource.Wheel:
                    if (down)
                    {
                        input.AddWheel(binding.Negative ? -1f : 1f);
                    }
                    return;
            }
        }
    }

    private void Axis(InputState input, string axis, float value)
    {
        if (map.Find(axis) is not { } bound)
        {
            return;
        }
        foreach (InputBinding binding in bound.Bindings)
        {
            if (binding.Source == BindingSource.Key)
            {
                input.SetKey((Key)binding.Code, binding.Negative ? value <= -KeyThreshold : value >= KeyThreshold);
            }
        }
    }
}
