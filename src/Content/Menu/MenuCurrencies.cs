/*
 * Builds the currency bar and ties its three labels to an EconomyData component, which holds them
 * from then on. Picture, label and field are matched by position alone: index 0 is cash, 1 is
 * bricks and 2 is scrap metal.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The bar of the three currencies in the top right corner, with the "store" sheet's pictures.</summary>
internal static class MenuCurrencies
{
    public static EconomyData Build(World world, SceneObject root, int sortOrder)
    {
        (SceneObject bar, UiCanvas canvas) = MenuWidgets.Screen(world, "Currencies", root, sortOrder);
        SpriteSheet? store = world.Resources.Load<SpriteSheet>("store");
        UiImage band = Panel(canvas, "Currency Band", TopRight, new Vector2(-24f, -20f), new Vector2(480f, 56f), new Rgba(0, 0, 0, 150));
        band.CatchesPointer = false;
        string[] pictures = ["balance", "brick", "metal"];
        var labels = new UiText[3];
        for (int i = 0; i < 3; i++)
        {
            // Each currency takes 158 across: the picture starts at 10 and is 40 wide, and its
            // label starts at 56. The left-middle pivots make these offsets count from the left
            // edge.
            UiImage picture = Picture(band, store, pictures[i], new Vector2(0f, 0.5f), new Vector2(10f + (i * 158f), 0f), new Vector2(40f, 40f));
            picture.Pivot = new Vector2(0f, 0.5f);
            picture.CatchesPointer = false;
            labels[i] = LabelAt(band, "0", 22f, new Vector2(0f, 0.5f), new Vector2(56f + (i * 158f), 0f), new Vector2(100f, 30f), UiTextAlign.Left, Ink, bold: true);
            labels[i].Pivot = new Vector2(0f, 0.5f);
        }
        return bar.Add(new EconomyData { cashText = labels[0], brickText = labels[1], scrapMetal = labels[2] });
    }
}
