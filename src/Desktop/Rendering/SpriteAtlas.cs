/*
 * Paints a 64 by 32 RGBA image on the CPU and uploads it once, so the window must be open before
 * construction. Dot and Solid are the texture-coordinate rectangles that keep a quad within one
 * half, and Dispose frees the texture.
 */
using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The small texture sprites are cut from: a soft round dot on the left half, solid white on the
/// right. Made in code when the renderer starts.
/// </summary>
internal sealed unsafe class SpriteAtlas : IDisposable
{
    private const int Side = 32;

    /// <summary>
    /// Inset from the half's edges: u stops at 0.48, which is 30.72 of 64 texels, so bilinear
    /// filtering blends columns 30 and 31 and never reaches the solid white at 32.
    /// </summary>
    public static readonly Region Dot = new(new Vector2(0.02f, 0.02f), new Vector2(0.48f, 0.98f));

    public static readonly Region Solid = new(new Vector2(0.74f, 0.4f), new Vector2(0.76f, 0.6f));

    public SpriteAtlas()
    {
        byte[] pixels = new byte[Side * 2 * Side * 4];
        for (int y = 0; y < Side; y++)
        {
            for (int x = 0; x < Side * 2; x++)
            {
                int i = ((y * Side * 2) + x) * 4;
                // White even where alpha is 0, so filtering across the dot's edge changes only
                // alpha, not colour.
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = x >= Side ? (byte)255 : DotAlpha(x, y);
            }
        }
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Side * 2, Height = Side, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    public void Dispose() => Raylib.UnloadTexture(Texture);

    private static byte DotAlpha(int x, int y)
    {
        float dx = ((x + 0.5f) / Side * 2f) - 1f;
        float dy = ((y + 0.5f) / Side * 2f) - 1f;
        float d = MathF.Sqrt((dx * dx) + (dy * dy));
        // Zero from the rim outward, corners included; the smoothstep below flattens both ends, so
        // d = 0.5 gives a = 0.5 and alpha 127.
        float a = Math.Clamp(1f - d, 0f, 1f);
        return (byte)(255f * a * a * (3f - (2f * a)));
    }

    /// <summary>A rectangle of the atlas in texture coordinates.</summary>
    public readonly record struct Region(Vector2 Min, Vector2 Max)
    {
        public Vector2 BottomLeft => new(Min.X, Max.Y);

        public Vector2 TopLeft => Min;

        public Vector2 TopRight => new(Max.X, Min.Y);

        public Vector2 BottomRight => Max;
    }
}
