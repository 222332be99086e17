using System.Numerics;
using Greyacre.Content.Menus;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Scenes;

/// <summary>The gun shop on its own, open at start, with a main camera over a plain yard behind it.</summary>
public static class ShopScene
{
    public const string Name = "Shop";

    public static void Build(World world)
    {
        SceneKit.Camera(world, new Vector3(0f, 3f, -12f), new Vector3(0f, 1f, 0f));
        SceneKit.Sun(world, new Vector3(24f, -120f, 0f), new Rgba(255, 170, 120), 1.1f);
        SceneKit.Overcast(world, 0.02f);
        ShopPanel.Build(world, Vector3.Zero).Open();
    }
}
