/*
 * Paints the landscapes for level indexes 5 to 9. TryPaint picks the scene method by level and
 * reports whether there was one, which lets LevelPictures fall back to its own skyline. A scene
 * works from back to front: Sky fills the rows above the horizon, Ground, Blocks or plain
 * rectangles follow, and foreground shapes come later because they replace what lies beneath.
 * Coordinates are offsets from the cell's corner (x0, y0), and since the canvas holds other
 * levels' pictures as well, shapes have to stay within W by H.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Content.Sprites;

/// <summary>
/// The pictures of the later levels, each its own place at its own hour: the radio mast at first
/// light, the mall roof in the late sun, the foggy fields at dusk, the farmstead and the bridge.
/// </summary>
internal static class LevelMotifs
{
    private const int W = LevelPictures.Width;
    private const int H = LevelPictures.Height;

    /// <summary>Paints level <paramref name="level"/>'s picture at (<paramref name="x0"/>, <paramref name="y0"/>); false when it has none of its own.</summary>
    public static bool TryPaint(PixelCanvas c, int x0, int y0, int level)
    {
        // The level counts from 0 while sprite names count from 1, so 5 is the picture called
        // "level6".
        Action<PixelCanvas, int, int>? paint = level switch
        {
            5 => RadioTower,
            6 => MallRoof,
            7 => Fields,
            8 => Farmstead,
            9 => Bridge,
            _ => null,
        };
        // With no scene chosen the canvas stays untouched, and the caller can paint a picture of
        // its own in the cell.
        paint?.Invoke(c, x0, y0);
        return paint is not null;
    }

    private static void RadioTower(PixelCanvas c, int x0, int y0)
    {
        // Sky, Ground and Blocks are given the same horizon, row 84; if they differed, a gap or a
        // floating block would show there.
        Sky(c, x0, y0, new Rgba(92, 112, 140), new Rgba(232, 190, 150), H - 24);
        Ground(c, x0, y0, H - 24, new Rgba(84, 86, 58));
        // The track running off toward the mast.
        c.Polygon([(x0 + 70, y0 + H), (x0 + 122, y0 + H), (x0 + 100, y0 + H - 24), (x0 + 94, y0 + H - 24)], new Rgba(46, 44, 42));
        var dark = new Rgba(34, 32, 36);
        // The mast narrows from 12 pixels at the horizon to 2 at row 10.
        c.Polygon([(x0 + 104, y0 + H - 24), (x0 + 116, y0 + H - 24), (x0 + 111, y0 + 10), (x0 + 109, y0 + 10)], dark);
        // Rungs fall on rows 20 to 74 in steps of 9. They keep a width of 10, so they stick out
        // further as the mast narrows.
        for (int y = 20; y < H - 26; y += 9)
        {
            c.Rect(x0 + 105, y0 + y, 10, 1, dark);
        }
        c.Rect(x0 + 109, y0 + 6, 3, 3, new Rgba(230, 60, 40));
        Blocks(c, x0, y0, H - 24, new Rgba(60, 62, 70), [(8, 18, 14), (28, 12, 9), (140, 22, 16), (164, 14, 10)]);
    }

    private static void MallRoof(PixelCanvas c, int x0, int y0)
    {
        Sky(c, x0, y0, new Rgba(70, 84, 118), new Rgba(236, 150, 86), H - 30);
        // The last block starts at 160 and is 32 wide, which just reaches the cell's right border
        // at 192.
        Blocks(c, x0, y0, H - 30, new Rgba(70, 64, 74), [(0, 34, 22), (26, 20, 26), (60, 40, 18), (130, 30, 24), (160, 44, 32)]);
        // The roof: a pale deck behind its parapet, stair huts and a water tower on it.
        Ground(c, x0, y0, H - 30, new Rgba(132, 130, 124));
        c.Rect(x0, y0 + H - 30, W, 4, new Rgba(176, 172, 162));
        // Huts and tower legs end at row 78, the horizon: 64 + 14, 66 + 12 and 54 + 24. That
        // stands them at the far edge of the deck.
        c.Rect(x0 + 20, y0 + H - 44, 26, 14, new Rgba(96, 92, 88));
        c.Rect(x0 + 146, y0 + H - 42, 24, 12, new Rgba(96, 92, 88));
        var tower = new Rgba(48, 46, 52);
        c.Rect(x0 + 90, y0 + H - 66, 18, 12, tower);
        c.Rect(x0 + 92, y0 + H - 54, 2, 24, tower);
        c.Rect(x0 + 104, y0 + H - 54, 2, 24, tower);
        Figure(c, x0 + 64, y0 + H - 22, new Rgba(60, 80, 56), 4);
        Figure(c, x0 + 124, y0 + H - 20, new Rgba(60, 80, 56), 4);
    }

    private static void Fields(PixelCanvas c, int x0, int y0)
    {
        Sky(c, x0, y0, new Rgba(58, 52, 86), new Rgba(206, 124, 96), H - 28);
        Ground(c, x0, y0, H - 28, new Rgba(70, 68, 46));
        // Fog lying over the field, paler toward the horizon.
        for (int i = 0; i < 10; i++)
        {
            // One line on every second row from 76 to 94, so the field shows between them. The
            // last step, i = 9, brings red down to 98; the byte casts rely on the values not
            // falling below 0.
            c.Rect(x0, y0 + H - 32 + (i * 2), W, 1, new Rgba((byte)(170 - (i * 8)), (byte)(150 - (i * 7)), (byte)(150 - (i * 6))));
        }
        var dark = new Rgba(30, 28, 30);
        c.Rect(x0 + 150, y0 + H - 58, 3, 30, dark);
        c.Polygon([(x0 + 140, y0 + H - 50), (x0 + 164, y0 + H - 50), (x0 + 151, y0 + H - 66)], dark);
        for (int g = 0; g < 3; g++)
        {
            // The term g % 2 * 3 reads as (g % 2) * 3, which sets the middle animal three rows
            // lower than its neighbours.
            int gx = x0 + 40 + (g * 16), gy = y0 + H - 18 + (g % 2 * 3);
            var tan = new Rgba(150, 104, 64);
            c.Rect(gx, gy, 9, 4, tan);
            c.Rect(gx + 8, gy - 4, 2, 5, tan);
            c.Rect(gx, gy + 4, 1, 4, tan);
            c.Rect(gx + 7, gy + 4, 1, 4, tan);
        }
        Figure(c, x0 + 116, y0 + H - 16, new Rgba(96, 70, 60), 5);
    }

    private static void Farmstead(PixelCanvas c, int x0, int y0)
    {
        Sky(c, x0, y0, new Rgba(96, 120, 150), new Rgba(226, 196, 150), H - 26);
        Ground(c, x0, y0, H - 26, new Rgba(110, 90, 66));
        var barn = new Rgba(140, 52, 40);
        // Barn, door and tower legs end at row 82, where the ground starts: 52 + 30, 64 + 18 and
        // 52 + 30.
        c.Rect(x0 + 100, y0 + H - 56, 50, 30, barn);
        // The roof overhangs the walls by 4 pixels on both sides, with its peak over their middle
        // at 125.
        c.Polygon([(x0 + 96, y0 + H - 56), (x0 + 154, y0 + H - 56), (x0 + 125, y0 + H - 76)], new Rgba(96, 36, 30));
        c.Rect(x0 + 117, y0 + H - 44, 16, 18, new Rgba(60, 30, 26));
        var tower = new Rgba(70, 66, 64);
        c.Rect(x0 + 30, y0 + H - 70, 20, 14, tower);
        c.Rect(x0 + 32, y0 + H - 56, 2, 30, tower);
        c.Rect(x0 + 46, y0 + H - 56, 2, 30, tower);
        for (int x = 0; x < W; x += 12)
        {
            // The last post starts at 180, inside the cell; the rail below the loop then joins the
            // posts at row 91.
            c.Rect(x0 + x, y0 + H - 20, 2, 10, new Rgba(84, 66, 48));
        }
        c.Rect(x0, y0 + H - 17, W, 2, new Rgba(84, 66, 48));
        c.Circle(x0 + 70, y0 + H - 12, 3, new Rgba(210, 150, 60));
    }

    private static void Bridge(PixelCanvas c, int x0, int y0)
    {
        Sky(c, x0, y0, new Rgba(110, 130, 150), new Rgba(200, 200, 190), H - 40);
        Blocks(c, x0, y0, H - 40, new Rgba(96, 100, 110), [(0, 20, 20), (22, 30, 14), (150, 26, 22), (172, 18, 20)]);
        // Water takes the place of Ground here, from the horizon at row 68 down to the cell's
        // bottom.
        c.Rect(x0, y0 + H - 40, W, 40, new Rgba(54, 70, 86));
        for (int i = 0; i < 6; i++)
        {
            // The ripples alternate between rows 94 and 98; the last starts at 8 + 5 * 31 = 163
            // and ends within the cell.
            c.Rect(x0 + 8 + (i * 31), y0 + H - 14 + (i % 2 * 4), 14, 1, new Rgba(96, 116, 132));
        }
        // The deck on its piers, a truss over it, and the extraction light at the far end.
        var steel = new Rgba(50, 52, 58);
        c.Rect(x0, y0 + H - 34, W, 6, steel);
        // Piers at 20, 70, 120 and 170 reach from the underside of the deck, row 80, to the bottom
        // of the picture.
        for (int x = 20; x < W; x += 50)
        {
            c.Rect(x0 + x, y0 + H - 28, 6, 28, steel);
        }
        for (int x = 0; x < W; x += 16)
        {
            // A strut leans 8 pixels to the right on its way up and is 2 thick. The last begins at
            // 176 and ends at 186, so none leaves the cell.
            c.Polygon([(x0 + x, y0 + H - 34), (x0 + x + 2, y0 + H - 34), (x0 + x + 10, y0 + H - 54), (x0 + x + 8, y0 + H - 54)], steel);
        }
        c.Rect(x0, y0 + H - 55, W, 2, steel);
        c.Circle(x0 + 176, y0 + H - 62, 4, new Rgba(255, 214, 120));
        c.Rect(x0 + 175, y0 + H - 58, 2, 24, steel);
    }

    /// <summary>
    /// Paints one line per row with a blend that starts at top and comes close to bottom: with a
    /// horizon of 84 the last share is 83 / 84. The cast to float matters, as integer division
    /// would give 0 for the whole sky. Rows from the horizon down are left to the caller.
    /// </summary>
    private static void Sky(PixelCanvas c, int x0, int y0, Rgba top, Rgba bottom, int horizon)
    {
        for (int y = 0; y < horizon; y++)
        {
            c.Rect(x0, y0 + y, W, 1, Rgba.Lerp(top, bottom, y / (float)horizon));
        }
    }

    /// <summary>
    /// Starts at the row where Sky stops and fills the rest of the cell.
    /// </summary>
    private static void Ground(PixelCanvas c, int x0, int y0, int horizon, Rgba colour) =>
        c.Rect(x0, y0 + horizon, W, H - horizon, colour);

    /// <summary>Flat-topped blocks standing on the horizon: (x, height, width) each.</summary>
    private static void Blocks(PixelCanvas c, int x0, int y0, int horizon, Rgba colour, ReadOnlySpan<(int X, int Height, int Width)> blocks)
    {
        foreach ((int x, int height, int width) in blocks)
        {
            // A block wider than the space left is cut at the cell's right border, where the
            // canvas itself could let it run into the neighbouring picture. The other sides are
            // not cut, so the list has to keep x and height within the cell.
            c.Rect(x0 + x, y0 + horizon - height, Math.Min(width, W - x), height, colour);
        }
    }

    /// <summary>A standing figure with its feet at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    private static void Figure(PixelCanvas c, int x, int y, Rgba colour, int size)
    {
        // The feet end on the row just above y. The torso takes size * 2 rows above legs of size
        // rows, and the head adds size - 1 rows, so size 4 makes a figure 15 rows high.
        c.Rect(x - size / 2, y - (size * 3), size, size * 2, colour);
        c.Rect(x - 1, y - (size * 4) + 1, 3, size - 1, colour);
        c.Rect(x - size / 2, y - size, 1, size, colour);
        // The - 1 keeps the right leg under the torso: with size 4 the torso spans x - 2 to x + 1,
        // and the legs stand on those two columns.
        c.Rect(x + size / 2 - 1, y - size, 1, size, colour);
    }
}
