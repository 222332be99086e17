namespace Greyacre.Engine.Rendering;

/// <summary>
/// A picture made in code: 8-bit RGBA pixels, rows from the top. Renderers upload it once on
/// first use and sample it with bilinear filtering, repeating past its edges.
/// </summary>
public sealed class TextureData
{
    /// <summary>Creates a texture; <paramref name="pixels"/> holds width × height × 4 bytes.</summary>
    public TextureData(string name, int width, int height, byte[] pixels)
    {
        if (width <= 0 || height <= 0 || pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"Texture '{name}': {pixels.Length} bytes do not make {width} x {height} RGBA pixels.");
        }
        Name = name;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    /// <summary>R, G, B, A per pixel, rows top to bottom.</summary>
    public byte[] Pixels { get; }

    /// <summary>Whether the renderer blends between texels; off keeps pixel art sharp.</summary>
    public bool Smooth { get; init; } = true;

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
