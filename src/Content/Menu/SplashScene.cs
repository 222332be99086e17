using System.Numerics;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The first scene: the title over a dusk sky; "Menu" after 8 seconds, or at once on any key, click or button.</summary>
public static class SplashScene
{
    /// <summary>The line under the title, on the splash and the main menu alike.</summary>
    public const string Subtitle = "a town that stopped breathing";

    public const string Name = "Splash";

    public static void Build(World world)
    {
        SceneKit.Backdrop(world, new Atmosphere
        {
            AmbientColour = new Rgba(60, 52, 64),
            FogColour = new Rgba(90, 60, 56),
            FogDensity = 0.03f,
            SkyTopColour = new Rgba(24, 22, 44),
            SkyBottomColour = new Rgba(170, 84, 60),
        }, 0.8f);

        UiCanvas canvas = Canvas(world, "Splash");
        LabelAt(canvas, "GREYACRE", 96f, Centre, new Vector2(0f, 40f), new Vector2(900f, 110f), UiTextAlign.Center, Ink, bold: true);
        LabelAt(canvas, Subtitle, 22f, Centre, new Vector2(0f, -34f), new Vector2(900f, 30f), UiTextAlign.Center, Accent);
        LabelAt(canvas, "press any key", 18f, Bottom, new Vector2(0f, 48f), new Vector2(600f, 26f), UiTextAlign.Center, new Rgba(200, 196, 184));
        world.CreateObject("Splash").Add(new Splash());
    }
}
