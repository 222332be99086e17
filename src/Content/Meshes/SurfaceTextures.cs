using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>Pale greyscale grain that multiplies a surface's colour: weathering without changing its hue.</summary>
public static class SurfaceTextures
{
    private static readonly Lazy<TextureData> LazyGrime = new(() => Build("Grime", 128, 5, 0.72f));
    private static readonly Lazy<TextureData> LazyGrit = new(() => Build("Grit", 128, 9, 0.82f));

    /// <summary>Blotchy stains for walls and concrete, one texture per 1 m.</summary>
    public static TextureData Grime => LazyGrime.Value;

    /// <summary>Finer speckle for roads and ground.</summary>
    public static TextureData Grit => LazyGrit.Value;

    private static TextureData Build(string name, int side, int seed, float floor)
    {
        byte[] pixels = new byte[side * side * 4];
        for (int y = 0; y < side; y++)
        {
            for (int x = 0; x < side; x++)
            {
                // Tiles seamlessly: the noise lattice wraps at the texture's edge.
                float blotch = TiledNoise(x, y, side, 8, seed);
                float speck = Noise.Hash(x, y, seed + 1);
                float v = floor + ((1f - floor) * ((blotch * 0.7f) + (speck * 0.3f)));
                byte g = (byte)(Math.Clamp(v, 0f, 1f) * 255f);
                int i = ((y * side) + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = g;
                pixels[i + 3] = 255;
            }
        }
        return new TextureData(name, side, side, pixels);
    }

    private static float TiledNoise(int x, int y, int side, int cells, int seed)
    {
        float fx = (float)x / side * cells;
        float fy = (float)y / side * cells;
        int x0 = (int)fx, y0 = (int)fy;
        float tx = fx - x0, ty = fy - y0;
        tx = tx * tx * (3f - (2f * tx));
        ty = ty * ty * (3f - (2f * ty));
        float H(int i, int j) => Noise.Hash(i % cells, j % cells, seed);
        float a = H(x0, y0) + ((H(x0 + 1, y0) - H(x0, y0)) * tx);
        float b = H(x0, y0 + 1) + ((H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * tx);
        return a + ((b - a) * ty);
    }
}
