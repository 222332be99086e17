using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Menu;

/// <summary>Keeps a backdrop zombie idling, out of step with its neighbours.</summary>
internal sealed class MenuIdle : Component
{
    public float Phase { get; init; }

    protected override void BeforeFirstFrame() => Owner.Get<AnimationDriver>()?.Play("Idle", Phase);
}
