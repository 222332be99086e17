using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;

namespace Greyacre.Content.Sprites;

/// <summary>
/// The sprite sheet "store": the three currency pictures "balance" (a bundle of cash), "brick" (a
/// gold brick) and "metal" (scrap metal), painted in code on one texture.
/// </summary>
public static class StoreSprites
{
    public const string SheetName = "store";
    public const string TextureName = "store.texture";

    /// <summary>Side of each picture in texture pixels.</summary>
    public const int Cell = 64;

    /// <summary>Registers the sheet and its texture as named resources of <paramref name="world"/>.</summary>
    public static void Register(World world)
    {
        world.Resources.Register(SheetName, BuildSheet);
        world.Resources.Register(TextureName, BuildTexture);
    }

    public static SpriteSheet BuildSheet()
    {
        var sheet = new SpriteSheet(SheetName, TextureName);
        sheet.Add("balance", new UiRect(0f, 0f, Cell, Cell));
        sheet.Add("brick", new UiRect(Cell, 0f, Cell, Cell));
        sheet.Add("metal", new UiRect(Cell * 2, 0f, Cell, Cell));
        return sheet;
    }

    public static TextureData BuildTexture()
    {
        // 192 by 64 pixels. The canvas clips only at its outer edge, so a painter that strays past
        // 64 columns from x0 would mark the neighbouring picture.
        var canvas = new PixelCanvas(Cell * 3, Cell);
        PaintCash(canvas, 0);
        PaintBrick(canvas, Cell);
        PaintMetal(canvas, Cell * 2);
        return canvas.ToTexture(TextureName);
    }

    private static void PaintCash(PixelCanvas c, int x0)
    {
        var paper = new Rgba(118, 160, 96);
        var dark = new Rgba(62, 96, 52);
        for (int note = 2; note >= 0; note--)
        {
            int y = 18 + (note * 6);
            c.Rect(x0 + 6 + (note * 2), y, 50, 26, Palette(note, dark));
            c.Rect(x0 + 8 + (note * 2), y + 2, 46, 22, note == 0 ? paper : PixelCanvas.Shade(paper, -20 * note));
        }
        c.Circle(x0 + 31, 31, 7, dark);
        c.Circle(x0 + 31, 31, 5, new Rgba(150, 190, 120));
        c.Rect(x0 + 29, 27, 4, 8, dark);
        c.Rect(x0 + 24, 20, 4, 22, new Rgba(210, 196, 140));
    }

    private static void PaintBrick(PixelCanvas c, int x0)
    {
        var gold = new Rgba(224, 178, 52);
        var light = new Rgba(250, 220, 120);
        var shadow = new Rgba(150, 106, 24);
        // A trapezoid bar: the top face narrower than the base, lit from above.
        c.Polygon([(x0 + 6, 50), (x0 + 58, 50), (x0 + 50, 24), (x0 + 14, 24)], gold);
        c.Polygon([(x0 + 14, 24), (x0 + 50, 24), (x0 + 44, 14), (x0 + 20, 14)], light);
        c.Polygon([(x0 + 50, 24), (x0 + 58, 50), (x0 + 52, 50), (x0 + 46, 26)], shadow);
        c.Rect(x0 + 24, 34, 16, 4, shadow);
    }

    private static void PaintMetal(PixelCanvas c, int x0)
    {
        var steel = new Rgba(150, 154, 158);
        var dark = new Rgba(88, 92, 96);
        var rust = new Rgba(150, 84, 44);
        c.Polygon([(x0 + 8, 44), (x0 + 30, 12), (x0 + 52, 20), (x0 + 44, 52)], steel);
        c.Polygon([(x0 + 30, 12), (x0 + 52, 20), (x0 + 46, 26), (x0 + 28, 20)], new Rgba(196, 200, 204));
        c.Polygon([(x0 + 26, 44), (x0 + 40, 34), (x0 + 44, 46)], rust);
        c.Circle(x0 + 20, 50, 7, dark);
        c.Circle(x0 + 20, 50, 3, new Rgba(40, 40, 44));
        c.Circle(x0 + 46, 16, 4, rust);
    }

    private static Rgba Palette(int note, Rgba dark) => PixelCanvas.Shade(dark, -10 * note);
}
