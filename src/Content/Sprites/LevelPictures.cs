/*
 * Lays the level pictures out in a grid and paints them. BuildSheet and BuildTexture compute the
 * same cell corner from a level's index, which is what ties a sprite name to its pixels; Register
 * offers both as resources. Paint asks SitePictures first, then LevelMotifs, and draws a skyline
 * of hashed blocks only when neither takes the level. Mix also serves SitePictures for its blends.
 */
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;

namespace Greyacre.Content.Sprites;

/// <summary>
/// The sprite sheet "levels": one picture per level, "level1" to "level10", each a skyline of the
/// ruined town against its own sky, painted in code from the level's number.
/// </summary>
public static class LevelPictures
{
    public const string SheetName = "levels";
    public const string TextureName = "levels.texture";
    public const int Count = 10;
    public const int Width = 192;
    public const int Height = 108;

    /// <summary>
    /// Cells fill from left to right and then down, so index 7 has its corner at (2 * 192, 1 * 108)
    /// = (384, 108).
    /// </summary>
    private const int Columns = 5;

    private static readonly (Rgba Top, Rgba Bottom)[] Skies =
    [
        (new Rgba(60, 70, 96), new Rgba(210, 140, 90)),
        (new Rgba(84, 94, 108), new Rgba(160, 156, 144)),
        (new Rgba(40, 40, 70), new Rgba(190, 96, 70)),
        (new Rgba(96, 110, 120), new Rgba(190, 184, 160)),
        (new Rgba(20, 24, 44), new Rgba(70, 70, 100)),
    ];

    /// <summary>
    /// Takes an index counted from 0 and gives a name counted from 1.
    /// </summary>
    public static string SpriteName(int level) => $"level{level + 1}";

    public static void Register(World world)
    {
        world.Resources.Register(SheetName, BuildSheet);
        world.Resources.Register(TextureName, BuildTexture);
    }

    public static SpriteSheet BuildSheet()
    {
        var sheet = new SpriteSheet(SheetName, TextureName);
        for (int i = 0; i < Count; i++)
        {
            sheet.Add(SpriteName(i), new UiRect((i % Columns) * Width, i / Columns * Height, Width, Height));
        }
        return sheet;
    }

    public static TextureData BuildTexture()
    {
        // Rounds the row count up: (10 + 4) / 5 is 2, and an eleventh picture would open a third
        // row.
        var canvas = new PixelCanvas(Width * Columns, Height * ((Count + Columns - 1) / Columns));
        for (int i = 0; i < Count; i++)
        {
            Paint(canvas, (i % Columns) * Width, i / Columns * Height, i);
        }
        return canvas.ToTexture(TextureName);
    }

    private static void Paint(PixelCanvas c, int x0, int y0, int level)
    {
        // The || stops at the first painter that reports true, so a scene is not painted over by
        // the next one.
        if (SitePictures.TryPaint(c, x0, y0, level) || LevelMotifs.TryPaint(c, x0, y0, level))
        {
            return;
        }
        (Rgba top, Rgba bottom) = Skies[level % Skies.Length];
        for (int y = 0; y < Height; y++)
        {
            c.Rect(x0, y0 + y, Width, 1, Mix(top, bottom, y / (float)Height));
        }
        // The far row takes the sky's top colour moved 55 percent toward near black. It goes first
        // so that the near row can cover it.
        var far = Mix(top, new Rgba(20, 20, 24), 0.55f);
        var near = new Rgba(18, 18, 20);
        Skyline(c, x0, y0, level, far, 46, 0.6f);
        Skyline(c, x0, y0, level + 31, near, 30, 1f);
        c.Rect(x0, y0 + Height - 12, Width, 12, new Rgba(26, 26, 28));
        // A lit window or two, so each picture has a point of light.
        for (int w = 0; w < 3; w++)
        {
            int wx = x0 + 12 + (int)(Noise.Hash(level, w, 9) * (Width - 24));
            int wy = y0 + Height - 26 - (int)(Noise.Hash(level, w, 11) * 20f);
            c.Rect(wx, wy, 3, 3, new Rgba(230, 180, 90));
        }
    }

    /// <summary>
    /// The third hash argument separates the draws for width, height, presence and gap of a block.
    /// A hash of 0.5 gives the far row a block 21 wide and 8 + 13 = 21 high.
    /// </summary>
    private static void Skyline(PixelCanvas c, int x0, int y0, int seed, Rgba colour, int maxHeight, float density)
    {
        int x = 0;
        int block = 0;
        while (x < Width)
        {
            int width = 10 + (int)(Noise.Hash(seed, block, 3) * 22f);
            int height = 8 + (int)(Noise.Hash(seed, block, 5) * maxHeight * density);
            // A block that fails the test leaves a gap, as x moves on below either way.
            if (Noise.Hash(seed, block, 7) < 0.8f)
            {
                // Blocks stand on row 96, where the ground strip starts, and are cut at the cell's
                // right border.
                c.Rect(x0 + x, y0 + Height - 12 - height, Math.Min(width, Width - x), height, colour);
            }
            x += width + (int)(Noise.Hash(seed, block, 13) * 6f);
            block++;
        }
    }

    /// <summary>
    /// Goes from a at t = 0 to b at t = 1 and drops fractions: 60 toward 210 at 0.5 gives 135. Keep
    /// t within that range, or the byte casts could wrap. The result is opaque whatever the alpha
    /// of the inputs.
    /// </summary>
    internal static Rgba Mix(Rgba a, Rgba b, float t) => new(
        (byte)(a.R + ((b.R - a.R) * t)),
        (byte)(a.G + ((b.G - a.G) * t)),
        (byte)(a.B + ((b.B - a.B) * t)),
        255);
}
