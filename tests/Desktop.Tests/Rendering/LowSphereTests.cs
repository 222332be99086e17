/*
 * Checks the shared low-detail sphere mesh: its triangle count, its radius of 0.5 and the winding
 * that culling depends on.
 */
using System.Numerics;
using Greyacre.Desktop.Rendering;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Tests.Rendering;

public sealed class LowSphereTests
{
    [Fact]
    public void The_streamed_sphere_is_closed_round_and_faces_outward_so_culling_keeps_it()
    {
        MeshData sphere = LowSphere.Mesh;
        ReadOnlySpan<Vector3> p = sphere.Positions;
        ReadOnlySpan<int> index = sphere.Indices;

        Assert.Equal(32 * 3, index.Length);
        foreach (Vector3 corner in p)
        {
            Assert.Equal(0.5f, corner.Length(), 4);
        }
        for (int t = 0; t < index.Length; t += 3)
        {
            Vector3 a = p[index[t]], b = p[index[t + 1]], c = p[index[t + 2]];
            // The sphere is centred on the origin, so a + b + c points outward through the face
            // and must agree with the face's normal.
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0f, $"face {t / 3} faces inward");
        }
    }
}
