using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>Switches <see cref="city"/> on before its first frame.</summary>
public sealed class CityActivator : Component
{
    public SceneObject? city;

    protected override void BeforeFirstFrame() => city?.Activate();
}
