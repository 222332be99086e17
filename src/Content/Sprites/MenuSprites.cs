/*
 * Paints the menu icons into three square cells side by side and names their rectangles. The cell
 * order is written out twice, as rectangles in BuildSheet and as x offsets in BuildTexture, so a
 * change to one needs the same change in the other. Register passes both builders to the world's
 * resources.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;

namespace Greyacre.Content.Sprites;

/// <summary>The sprite sheet "menu": the sound switch's two pictures and the padlock of locked levels, painted in code.</summary>
public static class MenuSprites
{
    public const string SheetName = "menu";
    public const string TextureName = "menu.texture";
    public const string SoundOn = "soundOn";
    public const string SoundOff = "soundOff";
    public const string Lock = "lock";

    private const int Cell = 64;

    public static void Register(World world)
    {
        world.Resources.Register(SheetName, BuildSheet);
        world.Resources.Register(TextureName, BuildTexture);
    }

    public static SpriteSheet BuildSheet()
    {
        var sheet = new SpriteSheet(SheetName, TextureName);
        sheet.Add(SoundOn, new UiRect(0f, 0f, Cell, Cell));
        sheet.Add(SoundOff, new UiRect(Cell, 0f, Cell, Cell));
        sheet.Add(Lock, new UiRect(Cell * 2, 0f, Cell, Cell));
        return sheet;
    }

    public static TextureData BuildTexture()
    {
        var canvas = new PixelCanvas(Cell * 3, Cell);
        var ink = new Rgba(236, 228, 206);
        var red = new Rgba(214, 70, 52);
        PaintSpeaker(canvas, 0, ink);
        // Radii 10, 18 and 26 around the cone's mouth at x 30 keep the widest wave inside the
        // first cell, ending at 57.
        for (int r = 0; r < 3; r++)
        {
            // Sound waves: three arcs right of the cone.
            Arc(canvas, 30, 32, 10 + (r * 8), ink);
        }
        PaintSpeaker(canvas, Cell, ink);
        for (int i = -10; i <= 10; i++)
        {
            canvas.Rect(Cell + 44 + i - 1, 32 + i - 1, 3, 3, red);
            canvas.Rect(Cell + 44 + i - 1, 32 - i - 1, 3, 3, red);
        }
        PaintLock(canvas, Cell * 2, ink);
        return canvas.ToTexture(TextureName);
    }

    private static void PaintSpeaker(PixelCanvas c, int x0, Rgba ink)
    {
        c.Rect(x0 + 8, 24, 10, 16, ink);
        c.Polygon([(x0 + 18, 24), (x0 + 30, 12), (x0 + 30, 52), (x0 + 18, 40)], ink);
    }

    /// <summary>
    /// Sets 3 by 3 dabs along a quarter circle that faces right. At radius 26 a step of 3 degrees
    /// moves about 1.4 pixels, so the dabs overlap and the line has no holes.
    /// </summary>
    private static void Arc(PixelCanvas c, int cx, int cy, int radius, Rgba ink)
    {
        for (int a = -45; a <= 45; a += 3)
        {
            float t = a * MathF.PI / 180f;
            c.Rect(cx + (int)(MathF.Cos(t) * radius) - 1, cy + (int)(MathF.Sin(t) * radius) - 1, 3, 3, ink);
        }
    }

    private static void PaintLock(PixelCanvas c, int x0, Rgba ink)
    {
        c.Circle(x0 + 32, 24, 13, ink);
        // Erases the middle of the disc to leave a ring: the canvas replaces pixels, alpha
        // included, where blending would change nothing.
        c.Circle(x0 + 32, 24, 8, new Rgba(0, 0, 0, 0));
        // Painted after the ring to hide its lower part from row 28, which turns it into an arch.
        c.Rect(x0 + 14, 28, 36, 26, ink);
        c.Rect(x0 + 30, 36, 4, 10, new Rgba(40, 40, 44));
    }
}
