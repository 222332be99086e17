using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Plays the state named <see cref="startAnim"/> on its object's animation driver every time it becomes active.</summary>
public sealed class StartAnim : Component
{
    public string startAnim = "";

    protected override void Activated() => Owner.Get<AnimationDriver>()?.Play(startAnim);
}
