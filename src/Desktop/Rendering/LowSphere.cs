using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>A faceted unit-diameter sphere (an octahedron split once: 32 faces) for streaming small round shapes.</summary>
internal static class LowSphere
{
    public static MeshData Mesh { get; } = Build();

    private static MeshData Build()
    {
        Vector3[] poles = [Axes.Right, -Axes.Right, Axes.Up, -Axes.Up, Axes.Forward, -Axes.Forward];
        var builder = new MeshBuilder();
        foreach (Vector3 x in poles[..2])
        {
            foreach (Vector3 y in poles[2..4])
            {
                foreach (Vector3 z in poles[4..])
                {
                    Split(builder, x, y, z);
                }
            }
        }
        return builder.Build("low sphere");
    }

    /// <summary>One octant's face as four, their corners pushed out onto the sphere.</summary>
    private static void Split(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = Vector3.Normalize(a + b), bc = Vector3.Normalize(b + c), ca = Vector3.Normalize(c + a);
        Face(builder, a, ab, ca);
        Face(builder, ab, b, bc);
        Face(builder, ca, bc, c);
        Face(builder, ab, bc, ca);
    }

    private static void Face(MeshBuilder builder, Vector3 a, Vector3 b, Vector3 c)
    {
        // Outward faces wind so that (b - a) x (c - a) points away from the centre.
        if (Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) < 0f)
        {
            (b, c) = (c, b);
        }
        builder.AddTriangle(a * 0.5f, b * 0.5f, c * 0.5f, Rgba.White);
    }
}
