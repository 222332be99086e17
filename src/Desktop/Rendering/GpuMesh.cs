using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>Uploads a <see cref="VertexStream"/> as an indexed mesh of the window library.</summary>
internal static unsafe class GpuMesh
{
    /// <summary>A mesh holding the stream, or room for <paramref name="vertexCapacity"/> vertices and <paramref name="indexCapacity"/> indices when larger (for meshes refilled each frame).</summary>
    public static Mesh Upload(VertexStream stream, bool dynamic, int vertexCapacity = 0, int indexCapacity = 0)
    {
        int count = Math.Max(stream.Count, vertexCapacity);
        int indices = Math.Max(stream.IndexCount, indexCapacity);
        var mesh = new Mesh { VertexCount = count, TriangleCount = indices / 3 };
        // Allocated by the library so that UnloadMesh frees them.
        mesh.Vertices = Copy(stream.Positions, count * 3);
        mesh.Normals = Copy(stream.Normals, count * 3);
        mesh.TexCoords = Copy(stream.Uvs, count * 2);
        mesh.Colors = Copy(stream.Colours, count * 4);
        mesh.Indices = Copy(stream.Indices, indices);
        Raylib.UploadMesh(ref mesh, dynamic);
        return mesh;
    }

    /// <summary>Rewrites the start of a dynamic mesh's buffers from <paramref name="stream"/>; the mesh must have room.</summary>
    public static void Refill(Mesh mesh, VertexStream stream)
    {
        Raylib.UpdateMeshBuffer(mesh, 0, stream.Positions, 0);
        Raylib.UpdateMeshBuffer(mesh, 1, stream.Uvs, 0);
        Raylib.UpdateMeshBuffer(mesh, 2, stream.Normals, 0);
        Raylib.UpdateMeshBuffer(mesh, 3, stream.Colours, 0);
        // Buffer 6 is the index buffer.
        Raylib.UpdateMeshBuffer(mesh, 6, stream.Indices, 0);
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
