using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Achievements;

/// <summary>Creates the achievement tracker next to the progress store before any scene runs.</summary>
public static class AchievementBootstrap
{
    public const string ObjectName = "AchievementManager";

    /// <summary>
    /// Makes sure <paramref name="world"/> has the store and a tracker; the tracker registers itself
    /// in the next frame's first-frame phase, ahead of any component of the scene loaded after this.
    /// </summary>
    public static AchievementManager Install(World world)
    {
        ProgressBootstrap.Install(world);
        if (world.FindFirst<AchievementManager>(includeInactive: true) is { } existing)
        {
            return existing;
        }
        SceneObject obj = world.CreateObject(ObjectName);
        // Persistent from the start, so that a scene loaded before its first frame keeps it.
        obj.Persistent = true;
        return obj.Add(new AchievementManager());
    }
}
