using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>Uploads a <see cref="VertexStream"/> as an unindexed mesh of the window library.</summary>
internal static unsafe class GpuMesh
{
    /// <summary>A mesh holding the stream's vertices, or room for <paramref name="capacity"/> when that is larger (for meshes refilled each frame).</summary>
    public static Mesh Upload(VertexStream stream, bool dynamic, int capacity = 0)
    {
        int count = Math.Max(stream.Count, capacity);
        var mesh = new Mesh { VertexCount = count, TriangleCount = count / 3 };
        // Allocated by the library so that UnloadMesh frees them.
        mesh.Vertices = Copy(stream.Positions, count * 3);
        mesh.Normals = Copy(stream.Normals, count * 3);
        mesh.TexCoords = Copy(stream.Uvs, count * 2);
        mesh.Colors = Copy(stream.Colours, count * 4);
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>Rewrites the first vertices of a dynamic mesh from <paramref name="stream"/>; the mesh must have room.</summary>
    public static void Refill(Mesh mesh, VertexStream stream)
    {
        Raylib.UpdateMeshBuffer(mesh, 0, stream.Positions, 0);
        Raylib.UpdateMeshBuffer(mesh, 1, stream.Uvs, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, stream.Normals, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, stream.Colours, 0);
    }

    private static T* Copy<T>(ReadOnlySpan<T> source, int length)
        where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(Math.Max(length, 1) * sizeof(T)));
        var span = new Span<T>(target, length);
        span.Clear();
        source.CopyTo(span);
        return target;
    }
}
