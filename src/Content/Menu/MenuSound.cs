/*
 * Builds the sound button with its on picture, then hands the button and both pictures to a
 * GameSettings component on the root, whose ChangeSound runs on a click.
 */
using System.Numerics;
using Greyacre.Content.Sprites;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The sound switch in the top right corner of the main panel, under the currencies.</summary>
internal static class MenuSound
{
    public static GameSettings Build(World world, SceneObject root, UiCanvas canvas)
    {
        SpriteSheet? icons = world.Resources.Load<SpriteSheet>(MenuSprites.SheetName);
        UiSprite? on = null, off = null;
        // Without a sheet both lookups are skipped and the sprites stay null; the button is still
        // built and bound.
        icons?.TryGet(MenuSprites.SoundOn, out on);
        icons?.TryGet(MenuSprites.SoundOff, out off);
        var button = new UiButton("Sound")
        {
            Colour = Rgba.White,
            Looks = MenuWidgets.Looks,
            Sprite = on,
            Anchoring = UiAnchoring.At(TopRight, new Vector2(-36f, -96f), new Vector2(56f, 56f), TopRight),
        };
        canvas.Add(button);
        // Added before the binding below, because the click handler is a method of this very
        // instance.
        GameSettings settings = root.Add(new GameSettings { soundBtn = button, soundOn = on, soundOff = off });
        button.Click.Bind(settings.ChangeSound);
        return settings;
    }
}
