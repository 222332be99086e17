using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Meshes;

/// <summary>An abandoned car about 4 m long, in a given paint, with rust patches and flat tyres.</summary>
public static class CarMesh
{
    /// <summary>The car for far away: its body, cabin and two axles of wheels as boxes.</summary>
    public static MeshData BuildFar(Rgba paint)
    {
        var b = new MeshBuilder();
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.6f, 4.1f), paint, bottom: false);
        b.AddBox(new Vector3(0f, 1.2f, -0.25f), new Vector3(1.62f, 0.56f, 2.1f), Palette.Glass, bottom: false);
        b.AddBox(new Vector3(0f, 0.34f, -1.35f), new Vector3(1.96f, 0.68f, 0.68f), Palette.Tyre, bottom: false);
        b.AddBox(new Vector3(0f, 0.34f, 1.35f), new Vector3(1.96f, 0.68f, 0.68f), Palette.Tyre, bottom: false);
        return b.Build("Car (far)");
    }

    public static MeshData Build(Rgba paint, int seed)
    {
        var b = new MeshBuilder();
        Rgba rusted = Rgba.Lerp(paint, Palette.Rust, 0.45f);
        b.AddBox(new Vector3(0f, 0.62f, 0f), new Vector3(1.8f, 0.6f, 4.1f), paint, bottom: false);
        b.AddBox(new Vector3(0f, 1.18f, -0.25f), new Vector3(1.62f, 0.54f, 2.1f), Noise.Hash(seed, 1, 3) > 0.5f ? rusted : Palette.Glass, bottom: false);
        b.AddBox(new Vector3(0f, 1.46f, -0.25f), new Vector3(1.5f, 0.04f, 1.9f), paint, bottom: false);
        foreach (float x in new[] { -0.86f, 0.86f })
        {
            foreach (float z in new[] { -1.35f, 1.35f })
            {
                // A short six-sided tyre; only its outer face is capped, the inner one never shows.
                b.Transform = Matrix4x4.CreateRotationZ(x > 0f ? -MathF.PI / 2f : MathF.PI / 2f) * Matrix4x4.CreateTranslation(x + (x > 0f ? 0.12f : -0.12f), 0.34f, z);
                b.AddCylinder(new Vector3(0f, -0.12f, 0f), 0.34f, 0.34f, 0.24f, 6, Palette.Tyre, caps: false);
                b.AddDisc(new Vector3(0f, 0.12f, 0f), 0.34f, 6, Palette.Tyre);
                b.Transform = Matrix4x4.Identity;
            }
        }
        return b.Build("Car");
    }
}
