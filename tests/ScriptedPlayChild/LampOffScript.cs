using Greyacre.Engine.Core;
using Greyacre.Game.Worlds;

namespace Greyacre.ScriptedPlayChild;

/// <summary>Switches the player's flashlight off the first time it is found lit, as the player's press would.</summary>
internal sealed class LampOffScript : Component, IFrameHandler
{
    private bool _done;

    public void Frame()
    {
        if (!_done && World.FindFirst<Flashlight>() is { IsOn: true } light)
        {
            light.Toggle();
            _done = true;
        }
    }
}
