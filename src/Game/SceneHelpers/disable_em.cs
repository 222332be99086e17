using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Switches its own object off before its first frame.</summary>
public sealed class disable_em : Component
{
    protected override void BeforeFirstFrame() => Owner.Deactivate();
}
