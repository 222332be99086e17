/*
 * Builds one small capsule mesh and checks its extents, its unit-length normals and the winding of
 * its triangles, which decides what face culling keeps.
 */
using System.Numerics;
using Greyacre.Desktop.Rendering;

namespace Greyacre.Desktop.Tests.Rendering;

public sealed class CapsuleGeometryTests
{
    [Fact]
    public void Is_two_units_tall_one_wide_and_every_face_points_outward()
    {
        (float[] positions, float[] normals, ushort[] indices) = CapsuleGeometry.Build(slices: 16, ringsPerCap: 4);

        // The arrays hold x, y, z in a row, so vertex 2 starts at element 6.
        Vector3 At(float[] data, int index) => new(data[index * 3], data[(index * 3) + 1], data[(index * 3) + 2]);
        var points = Enumerable.Range(0, positions.Length / 3).Select(i => At(positions, i)).ToArray();
        Assert.Equal(1f, points.Max(p => p.Y), 5);
        Assert.Equal(-1f, points.Min(p => p.Y), 5);
        Assert.Equal(0.5f, points.Max(p => p.X), 5);
        Assert.All(Enumerable.Range(0, points.Length), i => Assert.Equal(1f, At(normals, i).Length(), 4));

        int checkedFaces = 0;
        for (int t = 0; t < indices.Length; t += 3)
        {
            Vector3 a = points[indices[t]], b = points[indices[t + 1]], c = points[indices[t + 2]];
            Vector3 face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-10f)
            {
                continue; // the pole rows meet in one point
            }
            // The sum of the three corner normals serves as the outward direction; only the sign
            // of the dot product matters, so it needs no scaling.
            Vector3 outward = At(normals, indices[t]) + At(normals, indices[t + 1]) + At(normals, indices[t + 2]);
            Assert.True(Vector3.Dot(face, outward) > 0, $"triangle {t / 3} faces inward");
            checkedFaces++;
        }
        // There are indices.Length / 3 triangles, so more than half must have been checked;
        // otherwise a mesh of collapsed faces would pass.
        Assert.True(checkedFaces > indices.Length / 6);
    }
}
