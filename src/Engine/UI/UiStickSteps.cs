using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// Turns the gamepad's left stick into navigation steps: one step when it is pushed past
/// <see cref="Push"/> along its stronger axis, none more until it comes back under
/// <see cref="Release"/> or turns to another direction, so a held or wobbling stick steps once.
/// </summary>
internal sealed class UiStickSteps
{
    public const float Push = 0.6f;
    public const float Release = 0.3f;

    private UiDirection _held;

    /// <summary>The step this frame, or none.</summary>
    public UiDirection Step(InputState input)
    {
        float x = input.Axis(GamepadAxis.LeftX);
        float y = input.Axis(GamepadAxis.LeftY);
        if (_held != UiDirection.None && Along(_held, x, y) >= Release)
        {
            return UiDirection.None;
        }
        _held = UiDirection.None;
        if (MathF.Max(MathF.Abs(x), MathF.Abs(y)) < Push)
        {
            return UiDirection.None;
        }
        _held = MathF.Abs(x) > MathF.Abs(y)
            ? (x > 0f ? UiDirection.Right : UiDirection.Left)
            : (y > 0f ? UiDirection.Up : UiDirection.Down);
        return _held;
    }

    // How far the stick leans towards a direction (y up).
    private static float Along(UiDirection direction, float x, float y) => direction switch
    {
        UiDirection.Up => y,
        UiDirection.Down => -y,
        UiDirection.Left => -x,
        _ => x,
    };
}
