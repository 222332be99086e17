/*
 * Draws the item icons into a strip one cell high and describes where each icon lies on it. The
 * Pictures table drives both halves: BuildSheet turns an entry's index into a rectangle, and
 * BuildTexture calls the entry's painter with the same index times Width, so names and pixels stay
 * matched without a second list. Register hands both builders to the world's resources, and the
 * sheet refers to the texture by TextureName. A painter gets the shared canvas and its cell's left
 * edge, and works from back to front, since a later shape replaces the pixels under it.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;

namespace Greyacre.Content.Sprites;

/// <summary>
/// The sprite sheet "items": one picture per item kind, named by its identifier (the seven
/// weapons side on, muzzle to the right; the health pack, the food, the ammunition box, the
/// currencies) and "Survivor", a face for talking characters. Painted in code on one texture.
/// </summary>
public static class ItemPictures
{
    public const string SheetName = "items";
    public const string TextureName = "items.texture";
    public const string Survivor = "Survivor";

    /// <summary>
    /// Size of one cell in pixels. The painters use fixed offsets made for 96 by 64, and the canvas
    /// clips only at its own border, so a shape reaching past x + 95 would land in the next
    /// picture.
    /// </summary>
    public const int Width = 96;
    public const int Height = 64;

    private static readonly Rgba Gunmetal = new(70, 74, 80);
    private static readonly Rgba Black = new(34, 34, 38);
    private static readonly Rgba Wood = new(140, 90, 48);
    private static readonly Rgba Olive = new(84, 96, 64);
    private static readonly Rgba Edge = new(12, 12, 14);

    /// <summary>Painters in sheet order.</summary>
    private static readonly (string Name, Action<PixelCanvas, int> Paint)[] Pictures =
    [
        ("Bat", PaintBat),
        ("Pistol", (c, x) => PaintGun(c, x, barrel: 30, body: Gunmetal, trim: Black, stock: false)),
        ("Ump9", (c, x) => PaintGun(c, x, barrel: 52, body: Black, trim: Gunmetal, stock: true, magazine: 14)),
        ("M16", (c, x) => PaintGun(c, x, barrel: 72, body: Black, trim: Gunmetal, stock: true, magazine: 16, handle: true)),
        ("Akm", (c, x) => PaintGun(c, x, barrel: 70, body: Gunmetal, trim: Wood, stock: true, magazine: 18, curved: true)),
        ("Shotgun", (c, x) => PaintGun(c, x, barrel: 78, body: Black, trim: Wood, stock: true, pump: true)),
        ("Sniper", (c, x) => PaintGun(c, x, barrel: 82, body: Olive, trim: Black, stock: true, scope: true)),
        ("Health", PaintHealth),
        ("Burger", PaintBurger),
        ("Banana", PaintBanana),
        ("metal", PaintMetal),
        ("balance", PaintCash),
        ("brick", PaintBrick),
        ("Ammo", PaintAmmo),
        ("ScrapPart", PaintPart),
        (Survivor, PaintSurvivor),
    ];

    /// <summary>The names of every picture, in sheet order.</summary>
    public static IEnumerable<string> Names => Pictures.Select(static p => p.Name);

    public static void Register(World world)
    {
        // The builders are passed as delegates under the same names the sheet is built with, so
        // the texture name stored in the sheet matches the second entry.
        world.Resources.Register(SheetName, BuildSheet);
        world.Resources.Register(TextureName, BuildTexture);
    }

    public static SpriteSheet BuildSheet()
    {
        var sheet = new SpriteSheet(SheetName, TextureName);
        for (int i = 0; i < Pictures.Length; i++)
        {
            // Entry 2, Ump9, gets the rectangle from x 192 to 288, which is where BuildTexture
            // lets it paint. An entry inserted in the table moves the later cells in both methods
            // alike.
            sheet.Add(Pictures[i].Name, new UiRect(i * Width, 0f, Width, Height));
        }
        return sheet;
    }

    public static TextureData BuildTexture()
    {
        // Sixteen entries make a canvas 1536 pixels wide and one cell high, so the painters need
        // no vertical offset.
        var canvas = new PixelCanvas(Width * Pictures.Length, Height);
        for (int i = 0; i < Pictures.Length; i++)
        {
            Pictures[i].Paint(canvas, i * Width);
        }
        return canvas.ToTexture(TextureName);
    }

    private static void PaintBat(PixelCanvas c, int x)
    {
        // A club widening to the right, with a taped grip.
        c.Polygon([(x + 6, 30), (x + 40, 28), (x + 90, 24), (x + 90, 40), (x + 40, 36), (x + 6, 34)], Edge);
        // The wood lies one or two pixels inside the dark shape painted before it, and what stays
        // uncovered is the outline. The painters below build their outlines the same way.
        c.Polygon([(x + 8, 31), (x + 40, 29), (x + 88, 26), (x + 88, 38), (x + 40, 35), (x + 8, 33)], Wood);
        c.Rect(x + 40, 27, 46, 3, PixelCanvas.Shade(Wood, 40));
        c.Rect(x + 6, 29, 22, 6, Black);
        c.Rect(x + 4, 28, 4, 8, Edge);
    }

    /// <summary>
    /// Builds the firearms from one set of parts, so they differ only in their arguments. The
    /// barrel length counts from the receiver's start to the muzzle, before the cell's limit is
    /// applied; trim colours stock, grip and pump; magazine is a depth in pixels, with 0 for none.
    /// </summary>
    private static void PaintGun(PixelCanvas c, int x, int barrel, Rgba body, Rgba trim, bool stock, int magazine = 0,
        bool handle = false, bool curved = false, bool pump = false, bool scope = false)
    {
        // With a stock the gun starts at 6 and the receiver at 24; without one both lie at 28,
        // which brings the short pistol nearer the middle of the cell.
        int left = stock ? 6 : 28;
        int receiver = left + (stock ? 18 : 0);
        // The muzzle stops at 92 to leave a margin in the cell. The pistol ends at 28 + 30 = 58,
        // while the sniper's 24 + 82 = 106 is cut to 92, so a still longer barrel would change
        // nothing there.
        int right = Math.Min(receiver + barrel, Width - 4);
        // Stock, receiver and barrel, outlined so they read on any slot colour.
        if (stock)
        {
            c.Polygon([(x + left - 1, 25), (x + receiver + 1, 23), (x + receiver + 1, 35), (x + left - 1, 41)], Edge);
            c.Polygon([(x + left, 26), (x + receiver, 24), (x + receiver, 34), (x + left, 40)], trim);
        }
        // The body takes six tenths of the length, 18 of the pistol's 30 pixels, with a minimum so
        // that a very short barrel still leaves a visible block.
        c.Rect(x + receiver - 1, 21, Math.Max(8, (right - receiver) * 6 / 10) + 2, 14, Edge);
        c.Rect(x + receiver, 22, Math.Max(6, (right - receiver) * 6 / 10), 12, body);
        // The barrel's outline is painted over the finished body, so rows 23 and 28 leave dark
        // lines across it and set the barrel off from the block.
        c.Rect(x + receiver - 1, 23, right - receiver + 2, 6, Edge);
        c.Rect(x + receiver, 24, right - receiver, 4, body);
        c.Rect(x + receiver, 22, right - receiver - 2, 1, PixelCanvas.Shade(body, 50));
        // Grip below the receiver.
        int grip = receiver + (stock ? 8 : 4);
        // Both cases put the grip at 32, as 24 + 8 and 28 + 4 agree. Its top overlaps the body's
        // lower edge, so no gap shows between them.
        c.Polygon([(x + grip - 1, 33), (x + grip + 9, 33), (x + grip + 5, 48), (x + grip - 5, 48)], Edge);
        c.Polygon([(x + grip, 34), (x + grip + 8, 34), (x + grip + 4, 47), (x + grip - 4, 47)], trim);
        if (magazine > 0)
        {
            // Far enough ahead to clear the grip, whose outline ends at grip + 9.
            int m = x + grip + 14;
            (int, int)[] mag = curved
                ? [(m, 34), (m + 8, 34), (m + 14, 34 + magazine), (m + 6, 36 + magazine)]
                : [(m, 34), (m + 8, 34), (m + 8, 34 + magazine), (m, 34 + magazine)];
            c.Polygon(mag, Edge);
            // The fill is the same shape moved one pixel right and down, not shrunk, so the dark
            // edge stays visible along the top and left.
            c.Polygon([.. mag.Select(p => (p.Item1 + 1, p.Item2 + 1))], PixelCanvas.Shade(body, 20));
        }
        if (handle)
        {
            // The two posts below end at row 21, on the body's top outline, and carry this bar
            // above it.
            c.Rect(x + receiver + 6, 15, 16, 3, Edge);
            c.Rect(x + receiver + 8, 16, 2, 6, Edge);
            c.Rect(x + receiver + 18, 16, 2, 6, Edge);
        }
        if (pump)
        {
            // Measured back from the muzzle, so the pump follows the barrel's clipped end: for the
            // shotgun it covers 62 to 81.
            c.Rect(x + right - 30, 27, 20, 6, Edge);
            c.Rect(x + right - 29, 28, 18, 4, trim);
        }
        if (scope)
        {
            // The tube's outline ends on row 20, right above the body's outline at row 21; the two
            // end caps are a row taller both above and below.
            c.Rect(x + receiver + 4, 13, 30, 8, Edge);
            c.Rect(x + receiver + 5, 14, 28, 6, Black);
            c.Rect(x + receiver + 2, 12, 4, 10, Edge);
            c.Rect(x + receiver + 32, 12, 4, 10, Edge);
        }
    }

    private static void PaintHealth(PixelCanvas c, int x)
    {
        c.Rect(x + 20, 10, 56, 46, Edge);
        c.Rect(x + 22, 12, 52, 42, new Rgba(236, 236, 230));
        c.Rect(x + 38, 4, 20, 8, Edge);
        c.Rect(x + 42, 6, 12, 6, new Rgba(200, 200, 194));
        // Two overlapping bars with the common centre (x + 48, 34) make the cross; to move it,
        // shift both.
        c.Rect(x + 42, 20, 12, 28, new Rgba(210, 36, 36));
        c.Rect(x + 34, 28, 28, 12, new Rgba(210, 36, 36));
    }

    private static void PaintBurger(PixelCanvas c, int x)
    {
        var bun = new Rgba(214, 150, 70);
        c.Polygon([(x + 18, 30), (x + 26, 14), (x + 48, 8), (x + 70, 14), (x + 78, 30)], Edge);
        c.Polygon([(x + 20, 29), (x + 27, 15), (x + 48, 10), (x + 69, 15), (x + 76, 29)], bun);
        c.Rect(x + 36, 16, 3, 2, new Rgba(250, 236, 200));
        c.Rect(x + 52, 14, 3, 2, new Rgba(250, 236, 200));
        // The fillings and the lower bun stack without gaps, starting at rows 30, 36, 44 and 47,
        // where the layer above ends. A change to one height has to be carried down.
        c.Rect(x + 16, 30, 64, 6, new Rgba(90, 170, 60));
        c.Rect(x + 18, 36, 60, 8, new Rgba(96, 50, 30));
        c.Rect(x + 18, 44, 60, 3, new Rgba(240, 200, 60));
        c.Rect(x + 19, 47, 58, 9, Edge);
        c.Rect(x + 21, 47, 54, 7, bun);
    }

    private static void PaintBanana(PixelCanvas c, int x)
    {
        var yellow = new Rgba(244, 214, 60);
        // The dark discs go down in a pass of their own. In a single loop each outline would cut
        // into the yellow of the disc before it.
        for (int i = 0; i < 10; i++)
        {
            // A crescent of overlapping discs, thick in the middle.
            float t = i / 9f;
            int cx = x + 16 + (int)(t * 64);
            // The sine is 0 at both ends and near 1 in the middle, so the end discs sit at row 22
            // with radius 5 and the middle ones at row 41 with radius 9.
            int cy = 22 + (int)(MathF.Sin(t * MathF.PI) * 20);
            int r = 5 + (int)(MathF.Sin(t * MathF.PI) * 5);
            c.Circle(cx, cy, r + 1, Edge);
        }
        for (int i = 0; i < 10; i++)
        {
            float t = i / 9f;
            c.Circle(x + 16 + (int)(t * 64), 22 + (int)(MathF.Sin(t * MathF.PI) * 20), 5 + (int)(MathF.Sin(t * MathF.PI) * 5), yellow);
        }
        c.Rect(x + 10, 16, 6, 6, new Rgba(90, 70, 30));
        c.Rect(x + 80, 16, 5, 5, new Rgba(60, 50, 24));
    }

    private static void PaintMetal(PixelCanvas c, int x)
    {
        var steel = new Rgba(160, 164, 170);
        var rust = new Rgba(160, 90, 46);
        c.Polygon([(x + 14, 48), (x + 40, 10), (x + 70, 18), (x + 60, 54)], Edge);
        c.Polygon([(x + 16, 47), (x + 41, 12), (x + 68, 19), (x + 59, 52)], steel);
        c.Polygon([(x + 38, 46), (x + 52, 36), (x + 56, 48)], rust);
        // The disc comes after the plate because it overlaps the plate's right side; the dark
        // centre painted over the grey turns it into a ring.
        c.Circle(x + 72, 44, 12, Edge);
        c.Circle(x + 72, 44, 10, new Rgba(120, 124, 130));
        c.Circle(x + 72, 44, 4, Edge);
    }

    private static void PaintPart(PixelCanvas c, int x)
    {
        var bronze = new Rgba(176, 120, 60);
        // Eight discs at steps of 45 degrees, 20 pixels from the centre, become the teeth. The
        // dark shapes of teeth and hub are finished before any bronze, or the hub's outline of
        // radius 21 would cut through the teeth.
        for (int i = 0; i < 8; i++)
        {
            float a = i * (MathF.PI / 4f);
            c.Circle(x + 44 + (int)(MathF.Cos(a) * 20f), 32 + (int)(MathF.Sin(a) * 20f), 6, Edge);
        }
        c.Circle(x + 44, 32, 21, Edge);
        for (int i = 0; i < 8; i++)
        {
            float a = i * (MathF.PI / 4f);
            c.Circle(x + 44 + (int)(MathF.Cos(a) * 20f), 32 + (int)(MathF.Sin(a) * 20f), 4, bronze);
        }
        // Radius 19 covers the inner part of the tooth outlines, which joins teeth and hub into
        // one piece.
        c.Circle(x + 44, 32, 19, bronze);
        c.Circle(x + 44, 32, 7, Edge);
        c.Circle(x + 44, 32, 4, new Rgba(120, 124, 130));
    }

    private static void PaintCash(PixelCanvas c, int x)
    {
        var paper = new Rgba(126, 170, 100);
        // Counts down so that the rearmost note is painted first. Note 2 lies 6 right and 12 down
        // from the front one and is 36 darker per channel; note 0 has neither offset nor shading.
        for (int note = 2; note >= 0; note--)
        {
            int y = 14 + (note * 6);
            c.Rect(x + 14 + (note * 3), y, 66, 30, Edge);
            c.Rect(x + 16 + (note * 3), y + 2, 62, 26, PixelCanvas.Shade(paper, -18 * note));
        }
        c.Circle(x + 48, 29, 8, new Rgba(66, 100, 56));
        // The band crosses the disc and runs to row 45, two rows past the front note.
        c.Rect(x + 44, 14, 8, 32, new Rgba(214, 200, 140));
    }

    private static void PaintBrick(PixelCanvas c, int x)
    {
        var gold = new Rgba(226, 180, 54);
        c.Polygon([(x + 12, 52), (x + 84, 52), (x + 72, 22), (x + 24, 22)], Edge);
        c.Polygon([(x + 14, 50), (x + 82, 50), (x + 71, 24), (x + 25, 24)], gold);
        // The lighter face shares the edge from x + 25 to x + 71 at row 24 with the front, and
        // hides the outline's upper rows there.
        c.Polygon([(x + 25, 24), (x + 71, 24), (x + 64, 12), (x + 32, 12)], new Rgba(252, 224, 124));
        c.Rect(x + 38, 34, 20, 4, new Rgba(150, 106, 24));
    }

    private static void PaintAmmo(PixelCanvas c, int x)
    {
        var brass = new Rgba(214, 170, 70);
        c.Rect(x + 14, 28, 68, 28, Edge);
        c.Rect(x + 16, 30, 64, 24, Olive);
        c.Rect(x + 16, 30, 64, 4, PixelCanvas.Shade(Olive, 30));
        c.Rect(x + 38, 38, 20, 8, new Rgba(236, 220, 140));
        // The rounds start 11 pixels apart with outlines 8 wide, leaving gaps of 3. They come
        // after the box because their outlines run down onto row 28, its top edge.
        for (int i = 0; i < 5; i++)
        {
            int bx = x + 22 + (i * 11);
            c.Rect(bx - 1, 9, 8, 20, Edge);
            c.Rect(bx, 14, 6, 14, brass);
            c.Rect(bx + 1, 10, 4, 4, new Rgba(180, 110, 60));
        }
    }

    private static void PaintSurvivor(PixelCanvas c, int x)
    {
        var skin = new Rgba(214, 170, 130);
        // A corner at row 64 is the cell's lower border, so the shoulders run down to the last
        // row, 63.
        c.Polygon([(x + 24, 64), (x + 30, 44), (x + 66, 44), (x + 72, 64)], new Rgba(90, 110, 130));
        c.Circle(x + 48, 26, 16, Edge);
        c.Circle(x + 48, 26, 14, skin);
        // The hair has to follow the skin, since it covers the top of the head; eyes and mouth are
        // laid over the skin for the same reason.
        c.Rect(x + 34, 10, 28, 8, new Rgba(80, 56, 36));
        c.Rect(x + 41, 24, 3, 3, Edge);
        c.Rect(x + 52, 24, 3, 3, Edge);
        c.Rect(x + 43, 33, 10, 2, new Rgba(140, 80, 70));
    }
}
