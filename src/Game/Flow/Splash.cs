/*
 * Two routes lead to one scene load: a timer set before the first frame and a press polled every
 * frame both end in load, where a shared flag lets only the first through.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Game.Flow;

/// <summary>The first scene's timer: "Menu" 8 seconds after the first frame, or at once on any key, click or gamepad button.</summary>
public sealed class Splash : Component, IFrameHandler
{
    public const string MenuScene = "Menu";
    public const float Wait = 8f;

    /// <summary>
    /// Kept because Enum.GetValues builds a new array on each call, and AnyPress runs every frame
    /// until a request.
    /// </summary>
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private bool _requested;

    public void load()
    {
        if (!_requested)
        {
            // Set first and never cleared: after a press at 3 s, a timer call at 8 s would do
            // nothing.
            _requested = true;
            World.LoadScene(MenuScene);
        }
    }

    public void Frame()
    {
        if (!_requested && AnyPress(World.Input))
        {
            load();
        }
    }

    protected override void BeforeFirstFrame() => Schedule(nameof(load), Wait, load);

    private static bool AnyPress(InputState input)
    {
        if (input.KeysPressedThisFrame.Count > 0)
        {
            return true;
        }
        foreach (MouseButton button in MouseButtons)
        {
            if (input.WasPressed(button))
            {
                return true;
            }
        }
        foreach (GamepadButton button in PadButtons)
        {
            if (input.WasPressed(button))
            {
                return true;
            }
        }
        return false;
    }
}
