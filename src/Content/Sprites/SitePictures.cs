/*
 * Paints the scenes for level indexes 0 to 4; LevelPictures asks it before LevelMotifs. A case of
 * TryPaint composes its scene by depth: Sky fills the whole cell, ground included, then helpers
 * and plain shapes add buildings and props, with overlapping ones in front painted later because
 * they overwrite. Helpers with a ground parameter take it as the row just below the object's base,
 * while House and Car measure from y in their own way. Blends come from LevelPictures.Mix, and
 * shared colours from Palette, Lamp and Warning.
 */
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Sprites;

/// <summary>
/// The level pictures of the levels built on their own sites: each its place's sky at its time of
/// day, its ground, what stands on it and its lit landmark, so that the selection shows where a
/// level is played.
/// </summary>
internal static class SitePictures
{
    private const int W = LevelPictures.Width;
    private const int H = LevelPictures.Height;

    private static readonly Rgba Lamp = new(255, 226, 150);
    private static readonly Rgba Warning = new(255, 70, 50);

    /// <summary>Paints level <paramref name="level"/>'s picture at (<paramref name="x0"/>, <paramref name="y0"/>); false for a level without a site picture.</summary>
    public static bool TryPaint(PixelCanvas c, int x0, int y0, int level)
    {
        switch (level)
        {
            case 0:
                Sky(c, x0, y0, new Rgba(140, 156, 174), new Rgba(206, 204, 192), 78, new Rgba(112, 110, 104));
                // The tower goes in before the wall, which covers the last six rows of its legs,
                // 60 to 65, and so puts it behind.
                WaterTower(c, x0 + 26, y0 + 66, new Rgba(150, 156, 160));
                c.Rect(x0, y0 + 60, W, 18, new Rgba(168, 160, 142));
                c.Rect(x0, y0 + 58, W, 3, new Rgba(126, 120, 106));
                c.Rect(x0 + 76, y0 + 48, 8, 30, Palette.Brick);
                c.Rect(x0 + 116, y0 + 48, 8, 30, Palette.Brick);
                // The gate fills the 32 pixels between the two pillars, from 84 to 116; its bars
                // start two rows higher and show above it.
                c.Rect(x0 + 84, y0 + 54, 32, 24, new Rgba(40, 62, 46));
                for (int i = 0; i < 8; i++)
                {
                    c.Rect(x0 + 86 + (i * 4), y0 + 52, 1, 26, new Rgba(70, 100, 78));
                }
                Floodlight(c, x0 + 146, y0 + 78);
                Lines(c, x0, y0, new Rgba(150, 146, 128));
                return true;
            case 1:
                Sky(c, x0, y0, new Rgba(118, 128, 140), new Rgba(196, 188, 168), 80, new Rgba(108, 106, 70));
                c.Rect(x0 + 22, y0 + 14, 9, 60, new Rgba(96, 70, 60));
                c.Rect(x0 + 24, y0 + 13, 5, 3, Warning);
                // The three houses have y + height = 80, the horizon passed to Sky, so changing a
                // height means moving y too.
                House(c, x0 + 44, y0 + 46, 38, 34, new Rgba(128, 124, 116));
                House(c, x0 + 90, y0 + 52, 30, 28, new Rgba(122, 80, 64));
                House(c, x0 + 128, y0 + 40, 44, 40, new Rgba(140, 130, 110));
                c.Rect(x0, y0 + 84, W, 7, new Rgba(62, 61, 60));
                DeadTree(c, x0 + 170, y0 + 80);
                return true;
            case 2:
                Sky(c, x0, y0, new Rgba(70, 80, 112), new Rgba(222, 164, 122), 78, new Rgba(104, 90, 70));
                c.Rect(x0 + 70, y0 + 50, 52, 28, new Rgba(150, 146, 134));
                c.Rect(x0 + 68, y0 + 48, 56, 4, new Rgba(92, 90, 86));
                c.Rect(x0 + 80, y0 + 58, 32, 20, new Rgba(26, 24, 22));
                Heap(c, x0 + 24, y0 + 82, 30, 16, Palette.Rust);
                Heap(c, x0 + 150, y0 + 84, 34, 20, new Rgba(120, 124, 128));
                Heap(c, x0 + 58, y0 + 90, 22, 12, new Rgba(110, 66, 42));
                Floodlight(c, x0 + 134, y0 + 78);
                // The haze works on the pixels already there, so it has to be the last step;
                // anything painted later would stand out clear.
                Haze(c, x0, y0, new Rgba(200, 170, 150), 0.25f);
                return true;
            case 3:
                Sky(c, x0, y0, new Rgba(18, 22, 42), new Rgba(88, 70, 92), 80, new Rgba(52, 54, 40));
                WaterTower(c, x0 + 156, y0 + 70, new Rgba(34, 36, 46));
                c.Rect(x0 + 30, y0 + 20, 2, 60, new Rgba(40, 36, 44));
                // Sits over the pole's tip at row 20 and is one pixel wider on both sides.
                c.Rect(x0 + 29, y0 + 19, 4, 3, Warning);
                Tent(c, x0 + 56, y0 + 84, 34, 22, new Rgba(96, 90, 66));
                Tent(c, x0 + 118, y0 + 86, 30, 20, new Rgba(84, 80, 60));
                // The glow, the flame and its bright core share the middle at 92 and go from large
                // to small, since the larger ones would hide the others.
                c.Circle(x0 + 92, y0 + 88, 10, new Rgba(120, 60, 30));
                c.Polygon([(x0 + 86, y0 + 90), (x0 + 92, y0 + 72), (x0 + 98, y0 + 90)], new Rgba(255, 150, 50));
                c.Polygon([(x0 + 89, y0 + 90), (x0 + 92, y0 + 79), (x0 + 95, y0 + 90)], new Rgba(255, 220, 110));
                return true;
            case 4:
                Sky(c, x0, y0, new Rgba(58, 58, 92), new Rgba(226, 132, 82), 74, new Rgba(70, 69, 68));
                WaterTower(c, x0 + 150, y0 + 62, new Rgba(70, 60, 66));
                // The road widens from 20 pixels at the horizon to 148 at the bottom, which gives
                // the depth. The crossing road has the same grey, so the two merge without a seam.
                c.Polygon([(x0 + 86, y0 + 74), (x0 + 106, y0 + 74), (x0 + 170, y0 + H), (x0 + 22, y0 + H)], new Rgba(56, 56, 56));
                c.Rect(x0, y0 + 80, W, 8, new Rgba(56, 56, 56));
                for (int i = 0; i < 4; i++)
                {
                    int y = y0 + 77 + (i * i * 3) + (i * 2);
                    c.Rect(x0 + 95 - i, y, 2 + i, 2 + i, new Rgba(200, 184, 120));
                }
                Car(c, x0 + 34, y0 + 86, Palette.FadedRed);
                Car(c, x0 + 136, y0 + 92, Palette.FadedBlue);
                return true;
            default:
                // Nothing has been painted at this point, so the caller can try the next painter.
                return false;
        }
    }

    /// <summary>
    /// Unlike the Sky of LevelMotifs it fills the ground too, so a scene needs no other background.
    /// The horizon should be at least 6, or the band below would start above the cell.
    /// </summary>
    private static void Sky(PixelCanvas c, int x0, int y0, Rgba top, Rgba bottom, int horizon, Rgba ground)
    {
        for (int y = 0; y < horizon; y++)
        {
            c.Rect(x0, y0 + y, W, 1, LevelPictures.Mix(top, bottom, y / (float)horizon));
        }
        // The last six sky rows are replaced by an even mix of sky and ground colour, which
        // softens the horizon.
        c.Rect(x0, y0 + horizon - 6, W, 6, LevelPictures.Mix(bottom, ground, 0.5f));
        for (int y = horizon; y < H; y++)
        {
            // The shade amount grows by 0.012 a row, from 0 at the horizon to about 0.35 on the
            // last row when the horizon is 78.
            c.Rect(x0, y0 + y, W, 1, Palette.Shade(ground, (y - horizon) * 0.012f));
        }
    }

    /// <summary>
    /// Moves the cell's pixels toward the haze colour by amount, 0.25 being a quarter of the way.
    /// It reads through the canvas indexer, which has no range check, so (x0, y0) must be the
    /// corner of a cell inside the canvas.
    /// </summary>
    private static void Haze(PixelCanvas c, int x0, int y0, Rgba haze, float amount)
    {
        for (int y = 0; y < H; y++)
        {
            for (int x = 0; x < W; x++)
            {
                c.Set(x0 + x, y0 + y, LevelPictures.Mix(c[x0 + x, y0 + y], haze, amount));
            }
        }
    }

    private static void Lines(PixelCanvas c, int x0, int y0, Rgba paint)
    {
        c.Rect(x0, y0 + 92, W, 1, paint);
        // Starts at row 78, the horizon of the scene that uses it, and runs down to the left while
        // widening from 2 to 3 pixels.
        c.Polygon([(x0 + 95, y0 + 78), (x0 + 97, y0 + 78), (x0 + 60, y0 + H), (x0 + 57, y0 + H)], paint);
    }

    /// <summary>
    /// The tower is centred on x. From the ground up come 30 rows of legs, 14 of tank and 6 of
    /// roof, and the light's top lies 52 rows up.
    /// </summary>
    private static void WaterTower(PixelCanvas c, int x, int ground, Rgba colour)
    {
        c.Rect(x - 9, ground - 30, 2, 30, colour);
        c.Rect(x + 7, ground - 30, 2, 30, colour);
        c.Rect(x - 12, ground - 44, 24, 14, colour);
        c.Polygon([(x - 13, ground - 44), (x, ground - 50), (x + 13, ground - 44)], colour);
        c.Rect(x - 1, ground - 52, 3, 3, Warning);
    }

    /// <summary>
    /// The post's left edge is x, and the head reaches from x - 6 to x + 7.
    /// </summary>
    private static void Floodlight(PixelCanvas c, int x, int ground)
    {
        c.Rect(x, ground - 40, 2, 40, new Rgba(50, 50, 52));
        c.Rect(x - 6, ground - 42, 14, 3, new Rgba(50, 50, 52));
        c.Rect(x - 5, ground - 45, 12, 3, Lamp);
    }

    /// <summary>
    /// The wall's upper left corner is (x, y); the roof rises 12 rows above it and overhangs by 2
    /// pixels at the sides, so callers leave room for both.
    /// </summary>
    private static void House(PixelCanvas c, int x, int y, int width, int height, Rgba wall)
    {
        c.Rect(x, y, width, height, wall);
        c.Polygon([(x - 2, y), (x + (width / 2), y - 12), (x + width + 2, y)], Palette.Shade(wall, -0.35f));
        // One window fits per 12 pixels: a width of 38 gives three, at 4, 16 and 28. The second is
        // the lit one, so a house less than 24 wide would stay dark.
        for (int i = 0; i < width / 12; i++)
        {
            c.Rect(x + 4 + (i * 12), y + 8, 6, 6, i == 1 ? Lamp : new Rgba(40, 48, 54));
        }
    }

    private static void DeadTree(PixelCanvas c, int x, int ground)
    {
        Rgba bark = new(50, 40, 34);
        c.Rect(x, ground - 36, 3, 36, bark);
        // The branches start at the trunk and reach from x - 10 to x + 13, a span the caller has
        // to keep within the cell.
        c.Polygon([(x + 1, ground - 24), (x + 12, ground - 36), (x + 13, ground - 34), (x + 2, ground - 20)], bark);
        c.Polygon([(x + 1, ground - 28), (x - 9, ground - 40), (x - 10, ground - 38), (x, ground - 24)], bark);
    }

    /// <summary>
    /// Only the base follows width; the top keeps its fixed offsets of -4 and +6 from x, so a
    /// narrower heap has steeper sides. The second polygon lays a shaded facet over the first.
    /// </summary>
    private static void Heap(PixelCanvas c, int x, int ground, int width, int height, Rgba colour)
    {
        c.Polygon([(x - (width / 2), ground), (x - 4, ground - height), (x + 6, ground - height + 4), (x + (width / 2), ground)], colour);
        c.Polygon([(x - 6, ground - (height / 2)), (x + 8, ground - height + 6), (x + 12, ground - (height / 3))], Palette.Shade(colour, -0.3f));
    }

    private static void Tent(PixelCanvas c, int x, int ground, int width, int height, Rgba canvas)
    {
        c.Polygon([(x - (width / 2), ground), (x, ground - height), (x + (width / 2), ground)], canvas);
        // The opening is 8 pixels wide and half as high as the tent, 11 rows for a height of 22.
        c.Polygon([(x - 4, ground), (x, ground - (height / 2)), (x + 4, ground)], new Rgba(24, 22, 18));
    }

    /// <summary>
    /// The car is centred on x, and y is the lowest row of its body, with the wheels reaching down
    /// to y + 4. The window must follow the cabin and the wheels the body, because they lie on top
    /// of them.
    /// </summary>
    private static void Car(PixelCanvas c, int x, int y, Rgba paint)
    {
        c.Rect(x - 16, y - 6, 32, 7, paint);
        c.Rect(x - 9, y - 12, 18, 6, Palette.Shade(paint, -0.2f));
        c.Rect(x - 7, y - 11, 14, 4, new Rgba(40, 48, 54));
        c.Circle(x - 9, y + 1, 3, Palette.Tyre);
        c.Circle(x + 9, y + 1, 3, Palette.Tyre);
    }
}
