using System.Numerics;
using Greyacre.Content.Menus;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Scenes;

/// <summary>The achievement screen on its own, open at start, over a plain yard.</summary>
public static class AchievementsScene
{
    public const string Name = "Achievements";

    public static void Build(World world)
    {
        SceneKit.Camera(world, new Vector3(0f, 3f, -12f), new Vector3(0f, 1f, 0f));
        SceneKit.Sun(world, new Vector3(24f, -120f, 0f), new Rgba(255, 170, 120), 1.1f);
        SceneKit.Overcast(world, 0.02f);
        ShopStand.Build(world, Vector3.Zero);
        AchievementPanel.Build(world).Open();
    }
}
