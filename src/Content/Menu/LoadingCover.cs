/*
 * Builds the cover that hides the menu while a level loads and returns it switched off, for the
 * caller to keep and show later. The bar is a child of the track and stretches over it, so its
 * fill amount reads as a share of the track's width.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>The loading cover: a dark full-window picture with a progress bar, inactive until shown.</summary>
public static class LoadingCover
{
    public static SceneObject Build(World world, SceneObject parent, int sortOrder)
    {
        (SceneObject cover, UiCanvas canvas) = MenuWidgets.Screen(world, "Loading", parent, sortOrder);
        MenuWidgets.Shade(canvas, new Rgba(10, 10, 12, 245));
        LabelAt(canvas, "LOADING", 34f, Centre, new Vector2(0f, 40f), new Vector2(400f, 44f), UiTextAlign.Center, Accent, bold: true);
        var track = new UiImage("Progress Track") { Colour = new Rgba(50, 50, 54), CatchesPointer = false, Anchoring = UiAnchoring.At(Centre, new Vector2(0f, -20f), new Vector2(520f, 14f), Centre) };
        canvas.Add(track);
        var bar = new UiImage("Progress") { Colour = Accent, FillMethod = UiFillMethod.Horizontal, FillAmount = 0f, CatchesPointer = false, Anchoring = UiAnchoring.Stretch() };
        track.Add(bar);
        // The component gets the bar before the cover is deactivated, so the cover is complete
        // when it is first shown.
        cover.Add(new load { progressBar = bar });
        cover.Deactivate();
        return cover;
    }
}
