using Greyacre.Engine.Core;

namespace Greyacre.Engine.Navigation;

/// <summary>Reaches a game world's navigation from game and content code.</summary>
public static class WorldNavigation
{
    /// <summary>The world's <see cref="PathAgentSystem"/>, created on first use.</summary>
    public static PathAgentSystem Navigation(this World world) => PathAgentSystem.Of(world);
}
