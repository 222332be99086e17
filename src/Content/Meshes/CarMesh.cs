using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>An abandoned car about 4 m long, in a given paint, with rust patches and flat tyres.</summary>
public static class CarMesh
{
    public static MeshData Build(Rgba paint, int seed)
    {
        var b = new MeshBuilder();
        Rgba rusted = Rgba.Lerp(paint, Palette.Rust, 0.45f);
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.6f, 4.1f), paint);
        b.AddBox(new Vector3(0f, 1.18f, -0.25f), new Vector3(1.62f, 0.54f, 2.1f), Noise.Hash(seed, 1, 3) > 0.5f ? rusted : paint);
        b.AddBox(new Vector3(0f, 1.18f, 0.82f), new Vector3(1.5f, 0.46f, 0.06f), Palette.Glass);
        b.AddBox(new Vector3(0f, 1.18f, -1.32f), new Vector3(1.5f, 0.46f, 0.06f), Palette.Glass);
        b.AddBox(new Vector3(0.82f, 1.18f, -0.25f), new Vector3(0.02f, 0.42f, 1.9f), Palette.Glass);
        b.AddBox(new Vector3(-0.82f, 1.18f, -0.25f), new Vector3(0.02f, 0.42f, 1.9f), Palette.Glass);
        b.AddBox(new Vector3(0f, 0.5f, 2.08f), new Vector3(1.7f, 0.18f, 0.1f), Palette.DarkConcrete);
        b.AddBox(new Vector3(0f, 0.5f, -2.08f), new Vector3(1.7f, 0.18f, 0.1f), Palette.DarkConcrete);
        for (int i = 0; i < 3; i++)
        {
            float x = (Noise.Hash(seed, i, 11) - 0.5f) * 1.4f;
            float z = (Noise.Hash(seed, i, 13) - 0.5f) * 3.2f;
            b.AddBox(new Vector3(x, 0.93f, z), new Vector3(0.5f, 0.02f, 0.6f), Palette.Rust);
        }
        foreach (float x in new[] { -0.86f, 0.86f })
        {
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                b.Transform = Matrix4x4.CreateRotationZ(MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + (x > 0f ? 0.12f : -0.12f), 0.34f, z);
                b.AddCylinder(new Vector3(0f, -0.12f, 0f), 0.34f, 0.34f, 0.24f, 8, Palette.Tyre);
                b.Transform = Matrix4x4.Identity;
            }
        }
        return b.Build("Car");
    }
}
