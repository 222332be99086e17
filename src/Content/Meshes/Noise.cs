namespace Greyacre.Content.Meshes;

/// <summary>Deterministic value noise for generated meshes and textures: the same inputs give the same values on every run.</summary>
public static class Noise
{
    /// <summary>A hash of a lattice point and a seed, in 0..1.</summary>
    public static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            uint h = (uint)((x * 374761393) + (y * 668265263) + (seed * 982451653));
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    /// <summary>Smoothly interpolated value noise at a point, in 0..1; one lattice cell per unit.</summary>
    public static float Value(float x, float y, int seed)
    {
        int x0 = (int)MathF.Floor(x);
        int y0 = (int)MathF.Floor(y);
        float fx = Smooth(x - x0);
        float fy = Smooth(y - y0);
        float a = Hash(x0, y0, seed) + ((Hash(x0 + 1, y0, seed) - Hash(x0, y0, seed)) * fx);
        float b = Hash(x0, y0 + 1, seed) + ((Hash(x0 + 1, y0 + 1, seed) - Hash(x0, y0 + 1, seed)) * fx);
        return a + ((b - a) * fy);
    }

    /// <summary>Several octaves of <see cref="Value"/>, each twice as fine and half as strong, in 0..1.</summary>
    public static float Fractal(float x, float y, int seed, int octaves = 4)
    {
        float sum = 0f, weight = 1f, total = 0f, scale = 1f;
        for (int i = 0; i < octaves; i++)
        {
            sum += Value(x * scale, y * scale, seed + (i * 101)) * weight;
            total += weight;
            weight *= 0.5f;
            scale *= 2f;
        }
        return sum / total;
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));
}
