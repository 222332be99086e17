using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Flow;

/// <summary>
/// The ending's credits: a column of lines rising up the screen on unscaled time; up and down
/// (keys, wheel, d-pad, left stick) move it by hand, and Escape, Backspace, Enter or a gamepad's
/// south, east, Start or Back button leave for the menu. Once the last line has passed the
/// middle the roll stops and the menu follows after <see cref="HoldAtEnd"/> seconds.
/// </summary>
public sealed class CreditsRoll : Component, IFrameHandler
{
    public const string MenuScene = "Menu";
    public const float HoldAtEnd = 8f;
    public const float ScrollSpeed = 46f;
    public const float HandSpeed = 520f;

    private static readonly Key[] LeaveKeys = [Key.Escape, Key.Backspace, Key.Enter, Key.KeypadEnter];
    private static readonly GamepadButton[] LeaveButtons = [GamepadButton.FaceSouth, GamepadButton.FaceEast, GamepadButton.Start, GamepadButton.Select];

    /// <summary>The column of lines, anchored at the top of its canvas; its offset is the roll.</summary>
    public UiElement? column;

    /// <summary>The column's offsets at the start (its first line just showing) and at the end (its last line in the middle).</summary>
    public float startOffset;
    public float endOffset;

    private float _heldAtEnd;
    private bool _left;

    public float Offset => column?.Anchoring.Offset.Y ?? 0f;

    public bool AtEnd => Offset >= endOffset;

    public void Frame()
    {
        InputState input = World.Input;
        if (Leaving(input))
        {
            Leave();
            return;
        }
        float dt = World.Clock.UnscaledDeltaTime;
        float hand = Hand(input);
        float step = hand != 0f ? hand * HandSpeed * dt : ScrollSpeed * dt;
        // Moving back off the end by hand starts the end's wait again.
        if (hand < 0f)
        {
            _heldAtEnd = 0f;
        }
        MoveTo(Math.Clamp(Offset + step, startOffset, endOffset));
        if (AtEnd)
        {
            _heldAtEnd += dt;
            if (_heldAtEnd >= HoldAtEnd)
            {
                Leave();
            }
        }
    }

    /// <summary>Back to the main menu, once.</summary>
    public void Leave()
    {
        if (!_left)
        {
            _left = true;
            World.LoadScene(MenuScene);
        }
    }

    private void MoveTo(float offset)
    {
        if (column is not null)
        {
            UiAnchoring at = column.Anchoring;
            column.Anchoring = at with { Offset = new Vector2(at.Offset.X, offset) };
        }
    }

    private static bool Leaving(InputState input)
    {
        foreach (Key key in LeaveKeys)
        {
            if (input.WasPressed(key))
            {
                return true;
            }
        }
        foreach (GamepadButton button in LeaveButtons)
        {
            if (input.WasPressed(button))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The hand's push: positive moves the roll on (the down keys, the wheel turned toward the player), negative back.</summary>
    private static float Hand(InputState input)
    {
        float push = 0f;
        if (input.IsHeld(Key.Down) || input.IsHeld(Key.S) || input.IsHeld(Key.PageDown) || input.IsHeld(GamepadButton.DpadDown))
        {
            push += 1f;
        }
        if (input.IsHeld(Key.Up) || input.IsHeld(Key.W) || input.IsHeld(Key.PageUp) || input.IsHeld(GamepadButton.DpadUp))
        {
            push -= 1f;
        }
        // The stick pushed forward reads positive, as W does: back up the roll.
        float stick = input.Axis(GamepadAxis.LeftY);
        if (Math.Abs(stick) > 0.3f)
        {
            push -= stick;
        }
        push -= input.Wheel * 4f;
        return Math.Clamp(push, -4f, 4f);
    }
}
