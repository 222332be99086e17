using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>A square of rolling ground, flat-shaded, coloured from dead grass to mud by noise.</summary>
public static class TerrainPatch
{
    /// <summary>A patch <paramref name="size"/> metres across centred on the origin, in <paramref name="cells"/> squares a side.</summary>
    /// <param name="size">Side length in metres.</param>
    /// <param name="cells">Squares per side.</param>
    /// <param name="relief">Highest rise in metres; the middle quarter stays flat (just under 0) so that play areas are level.</param>
    /// <param name="seed">Noise seed.</param>
    public static MeshData Build(float size, int cells, float relief, int seed)
    {
        var b = new MeshBuilder();
        float step = size / cells;
        Vector3 Point(int i, int j)
        {
            float x = (i * step) - (size * 0.5f);
            float z = (j * step) - (size * 0.5f);
            float edge = Math.Clamp((MathF.Max(MathF.Abs(x), MathF.Abs(z)) / (size * 0.5f) - 0.25f) / 0.75f, 0f, 1f);
            return new Vector3(x, (Height(x, z, relief, seed) * edge) - 0.05f, z);
        }
        for (int i = 0; i < cells; i++)
        {
            for (int j = 0; j < cells; j++)
            {
                Vector3 a = Point(i, j), c = Point(i + 1, j + 1);
                Vector3 up = Point(i, j + 1), right = Point(i + 1, j);
                float n = Noise.Fractal(i * 0.21f, j * 0.21f, seed + 17, 3);
                Rgba colour = Rgba.Lerp(Palette.DeadGrass, Palette.Mud, Math.Clamp((n - 0.35f) * 2.5f, 0f, 1f));
                b.AddTriangle(a, up, c, Palette.Shade(colour, (Noise.Hash(i, j, seed) - 0.5f) * 0.15f));
                b.AddTriangle(a, c, right, Palette.Shade(colour, (Noise.Hash(j, i, seed) - 0.5f) * 0.15f));
            }
        }
        return b.Build("Terrain");
    }

    /// <summary>The ground's unflattened height at a point.</summary>
    public static float Height(float x, float z, float relief, int seed) => (Noise.Fractal(x * 0.02f, z * 0.02f, seed, 4) - 0.4f) * relief;
}
