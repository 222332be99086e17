using Greyacre.Engine.Core;

namespace Greyacre.Game.SceneHelpers;

/// <summary>The look-up behind the scene singletons' <c>Instance</c>: a cache checked against the running world.</summary>
public static class SceneLookup
{
    /// <summary>
    /// The cached component while it lives in the running world, else the first active one of the
    /// loaded scene (then cached); logs <paramref name="missing"/> as an error line and gives null when there is none.
    /// </summary>
    public static T? Cached<T>(ref T? cache, string missing)
        where T : Component
    {
        World? world = World.Current;
        if (cache is { IsDestroyed: false } && cache.World == world)
        {
            return cache;
        }
        cache = world?.FindFirst<T>();
        if (cache is null)
        {
            world?.Log.Error(missing);
        }
        return cache;
    }
}
