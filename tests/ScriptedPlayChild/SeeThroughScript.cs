using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.ScriptedPlayChild;

/// <summary>Draws every character a hair short of solid, so that its parts take the see-through path instead of the solid one.</summary>
internal sealed class SeeThroughScript : Component, IFrameHandler
{
    public void Frame()
    {
        IReadOnlyList<RigRenderer> rigs = RenderScene.Of(World).Rigs;
        for (int i = 0; i < rigs.Count; i++)
        {
            rigs[i].Opacity = 0.999f;
        }
    }
}
