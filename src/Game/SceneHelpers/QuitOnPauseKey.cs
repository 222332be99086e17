using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Quits the game when the pause control (Escape, Start) is pressed: for showcase scenes that have nothing to pause.</summary>
public sealed class QuitOnPauseKey : Component, IFrameHandler
{
    public void Frame()
    {
        if (World.Services.TryGet(out InputMap? input) && input.WasPressed(InputNames.Pause) && World.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }
}
