using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Switches its own object off when the back key is released.</summary>
public sealed class GoAwayAtEscapeKey : Component, IFrameHandler
{
    public void Frame()
    {
        if (World.Input.WasReleased(Key.Escape))
        {
            Owner.Deactivate();
        }
    }
}
