/*
 * Gives bindings their values from one frame of input. Begin must run first in each frame: it
 * keeps the raw state and caches the shaped sticks and triggers, which Value, GamepadActive and
 * FirstPressed then share. Keys, buttons, pointer and wheel are read straight from the raw state.
 * InputMap.Update drives this order, and DeviceTracker asks GamepadActive afterwards.
 */
using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Input;

/// <summary>Reads the signed value of a binding from one frame's raw input, after dead zones.</summary>
internal sealed class BindingReader
{
    /// <summary>
    /// Kept in fields because Enum.GetValues builds a new array on each call and these are scanned
    /// during frames. The arrays are sorted by enum value, which settles the winner in FirstPressed
    /// when two controls of a kind qualify together.
    /// </summary>
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    private InputState? _raw;
    private Vector2 _left;
    private Vector2 _right;
    private float _leftTrigger;
    private float _rightTrigger;

    /// <summary>
    /// Read only in Begin, so a change shows from the next frame. InputMap clamps it to 0..0.95,
    /// which keeps the divisor 1 - zone in DeadZone above zero.
    /// </summary>
    public float StickDeadZone { get; set; } = 0.2f;

    public float TriggerDeadZone { get; set; } = 0.1f;

    /// <summary>The left stick after its dead zone, this frame.</summary>
    public Vector2 LeftStick => _left;

    public Vector2 RightStick => _right;

    /// <summary>
    /// Throws until the first Begin, and so do the methods that start by reading it.
    /// </summary>
    public InputState Raw => _raw ?? throw new InvalidOperationException("No input frame has been read yet.");

    /// <summary>Shapes the sticks and triggers of this frame's state once, for every binding to read.</summary>
    public void Begin(InputState raw)
    {
        _raw = raw;
        // Both axes go in as one vector because the zone is a circle: (0.15, 0.15) has length 0.21
        // and passes a zone of 0.2, though neither axis would alone.
        _left = DeadZone.Stick(new Vector2(raw.Axis(GamepadAxis.LeftX), raw.Axis(GamepadAxis.LeftY)), StickDeadZone);
        _right = DeadZone.Stick(new Vector2(raw.Axis(GamepadAxis.RightX), raw.Axis(GamepadAxis.RightY)), StickDeadZone);
        _leftTrigger = DeadZone.Trigger(raw.Axis(GamepadAxis.LeftTrigger), TriggerDeadZone);
        _rightTrigger = DeadZone.Trigger(raw.Axis(GamepadAxis.RightTrigger), TriggerDeadZone);
    }

    /// <summary>Any gamepad control moved or pressed this frame, past its dead zone.</summary>
    public bool GamepadActive()
    {
        InputState raw = Raw;
        if (_left != Vector2.Zero || _right != Vector2.Zero || _leftTrigger > 0f || _rightTrigger > 0f)
        {
            return true;
        }
        foreach (GamepadButton b in PadButtons)
        {
            // Buttons count on the frame they go down, whereas sticks and triggers above count for
            // as long as they are deflected.
            if (raw.WasPressed(b))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The first control that went down this frame: keys, then mouse, gamepad buttons, then sticks and triggers.</summary>
    public InputBinding? FirstPressed()
    {
        InputState raw = Raw;
        if (raw.KeysPressedThisFrame.Count > 0)
        {
            return InputBinding.Of(raw.KeysPressedThisFrame[0]);
        }
        foreach (MouseButton m in MouseButtons)
        {
            if (raw.WasPressed(m))
            {
                return InputBinding.Of(m);
            }
        }
        foreach (GamepadButton b in PadButtons)
        {
            if (raw.WasPressed(b))
            {
                return InputBinding.Of(b);
            }
        }
        foreach (GamepadAxis a in PadAxes)
        {
            // This is the shaped value, so with a zone of 0.2 a stick pushed straight along one
            // axis needs about 0.6 raw to reach 0.5. The sign picks which half of the axis is
            // bound.
            float v = Axis(a);
            if (MathF.Abs(v) >= 0.5f)
            {
                return InputBinding.Of(a, negative: v < 0f);
            }
        }
        return null;
    }

    /// <summary>
    /// The sign is applied last: a left stick at -0.7 read through a negative binding gives 0.7,
    /// enough for InputMap to treat a button as held, while a negative key gives -1 and pulls an
    /// axis backward.
    /// </summary>
    public float Value(InputBinding b)
    {
        InputState raw = Raw;
        float v = b.Source switch
        {
            BindingSource.Key => raw.IsHeld((Key)b.Code) ? 1f : 0f,
            BindingSource.Mouse => raw.IsHeld((MouseButton)b.Code) ? 1f : 0f,
            BindingSource.GamepadButton => raw.IsHeld((GamepadButton)b.Code) ? 1f : 0f,
            BindingSource.GamepadAxis => Axis((GamepadAxis)b.Code),
            BindingSource.PointerX => raw.PointerDelta.X,
            BindingSource.PointerY => raw.PointerDelta.Y,
            _ => raw.Wheel,
        };
        return b.Negative ? -v : v;
    }

    private float Axis(GamepadAxis axis) => axis switch
    {
        GamepadAxis.LeftX => _left.X,
        GamepadAxis.LeftY => _left.Y,
        GamepadAxis.RightX => _right.X,
        GamepadAxis.RightY => _right.Y,
        GamepadAxis.LeftTrigger => _leftTrigger,
        _ => _rightTrigger,
    };
}
