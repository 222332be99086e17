/*
 * Holds a picture as a flat byte array, four bytes to a pixel, and fills simple shapes into it.
 * Rect, Circle and Polygon go through Set, which drops pixels outside the canvas and overwrites
 * those inside without blending, so the order of calls decides what is on top. ToTexture hands out
 * a copy of the result.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Sprites;

/// <summary>A small RGBA picture painted with filled shapes, rows from the top, for generated sprites.</summary>
public sealed class PixelCanvas
{
    private readonly byte[] _pixels;

    public PixelCanvas(int width, int height)
    {
        Width = width;
        Height = height;
        // New bytes are 0, so unpainted pixels stay fully transparent.
        _pixels = new byte[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Reads without the range check that Set makes, so the caller keeps x and y inside the canvas.
    /// </summary>
    public Rgba this[int x, int y]
    {
        get
        {
            int i = ((y * Width) + x) * 4;
            return new Rgba(_pixels[i], _pixels[i + 1], _pixels[i + 2], _pixels[i + 3]);
        }
    }

    public void Set(int x, int y, Rgba colour)
    {
        // Cast to uint, a negative coordinate becomes a huge one, so one comparison per axis
        // catches both sides.
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
        {
            return;
        }
        int i = ((y * Width) + x) * 4;
        _pixels[i] = colour.R;
        _pixels[i + 1] = colour.G;
        _pixels[i + 2] = colour.B;
        _pixels[i + 3] = colour.A;
    }

    /// <summary>
    /// The far column x + width and row y + height are left out; a size of 0 or less paints
    /// nothing.
    /// </summary>
    public void Rect(int x, int y, int width, int height, Rgba colour)
    {
        for (int j = y; j < y + height; j++)
        {
            for (int i = x; i < x + width; i++)
            {
                Set(i, j, colour);
            }
        }
    }

    /// <summary>
    /// The centre pixel counts too, so the disc is 2 * radius + 1 pixels across.
    /// </summary>
    public void Circle(int cx, int cy, int radius, Rgba colour)
    {
        for (int j = -radius; j <= radius; j++)
        {
            for (int i = -radius; i <= radius; i++)
            {
                if ((i * i) + (j * j) <= radius * radius)
                {
                    Set(cx + i, cy + j, colour);
                }
            }
        }
    }

    /// <summary>Fills a convex or concave polygon by the even-odd rule, sampling pixel centres.</summary>
    public void Polygon(ReadOnlySpan<(int X, int Y)> corners, Rgba colour)
    {
        // PERF: only the pixels of the corners' bounding box can be inside; a sheet is many pictures wide.
        (int left, int top, int right, int bottom) = (Width, Height, -1, -1);
        // The box starts inverted, so an empty corner list leaves the loops below with nothing to
        // visit.
        foreach ((int x, int y) in corners)
        {
            (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        }
        for (int y = Math.Max(top, 0); y <= Math.Min(bottom, Height - 1); y++)
        {
            for (int x = Math.Max(left, 0); x <= Math.Min(right, Width - 1); x++)
            {
                if (Inside(corners, x + 0.5f, y + 0.5f))
                {
                    Set(x, y, colour);
                }
            }
        }
    }

    /// <summary><paramref name="c"/> lighter (positive <paramref name="amount"/>) or darker, alpha kept.</summary>
    public static Rgba Shade(Rgba c, int amount) =>
        new((byte)Math.Clamp(c.R + amount, 0, 255), (byte)Math.Clamp(c.G + amount, 0, 255), (byte)Math.Clamp(c.B + amount, 0, 255), c.A);

    /// <summary>
    /// The clone keeps later painting from changing a texture already handed out.
    /// </summary>
    public TextureData ToTexture(string name) => new(name, Width, Height, (byte[])_pixels.Clone());

    /// <summary>
    /// Counts the edges to the right of the point; an odd count means inside. For a square from 0
    /// to 4, the point (1.5, 1.5) has one edge at 4 on its right, while pixel 4, with its centre at
    /// 4.5, has none and stays out.
    /// </summary>
    private static bool Inside(ReadOnlySpan<(int X, int Y)> corners, float x, float y)
    {
        bool inside = false;
        // The index j trails i and starts at the last corner, which closes the outline.
        for (int i = 0, j = corners.Length - 1; i < corners.Length; j = i++)
        {
            (float xi, float yi) = corners[i];
            (float xj, float yj) = corners[j];
            // The first test passes only an edge whose ends lie on different sides of y, so a
            // level edge never reaches the division by yj - yi.
            if ((yi > y) != (yj > y) && x < ((xj - xi) * (y - yi) / (yj - yi)) + xi)
            {
                inside = !inside;
            }
        }
        return inside;
    }
}
