using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// Lets an interface panel's animation show: the driver's <see cref="PanelAnimation.ScaleCurve"/>
/// sets the object's local scale (which its <see cref="UiNode"/> follows) and
/// <see cref="PanelAnimation.AlphaCurve"/> the opacity of the node's element.
/// </summary>
/// <remarks>Needs an <see cref="AnimationDriver"/> and a <see cref="UiNode"/> on the same object; each copy binds its own.</remarks>
public sealed class PanelCurves : Component
{
    protected internal override void Created()
    {
        if (Owner.Get<AnimationDriver>() is not { } driver || Owner.Get<UiNode>() is not { } node)
        {
            World.Log.Error($"{this} needs an animation driver and an interface node");
            return;
        }
        driver.BindCurve(PanelAnimation.ScaleCurve, scale => Transform.LocalScale = new Vector3(scale));
        driver.BindCurve(PanelAnimation.AlphaCurve, alpha => node.Element.AddFader().Alpha = alpha);
    }
}
