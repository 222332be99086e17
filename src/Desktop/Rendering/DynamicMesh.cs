using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// A mesh rewritten every frame from a <see cref="VertexStream"/> and drawn in one call; it
/// grows (doubling) when a frame needs more room than it has.
/// </summary>
internal sealed class DynamicMesh : IDisposable
{
    private Mesh _mesh;
    private int _vertexCapacity;
    private int _indexCapacity;
    private int _indexCount;

    /// <summary>Uploads <paramref name="stream"/> (replacing what the mesh held) and draws it with <paramref name="material"/> at the identity placement.</summary>
    public void Draw(VertexStream stream, Material material)
    {
        Upload(stream);
        Draw(material);
    }

    private void Draw(Material material)
    {
        if (_indexCount == 0)
        {
            return;
        }
        Mesh used = _mesh;
        used.TriangleCount = _indexCount / 3;
        Raylib.DrawMesh(used, material, Matrix4x4.Identity);
    }

    public void Dispose()
    {
        if (_vertexCapacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
            _mesh = default;
            _vertexCapacity = 0;
            _indexCapacity = 0;
            _indexCount = 0;
        }
    }

    private void Upload(VertexStream stream)
    {
        _indexCount = stream.IndexCount;
        if (stream.IndexCount == 0)
        {
            return;
        }
        if (stream.Count > _vertexCapacity || stream.IndexCount > _indexCapacity)
        {
            int vertices = Math.Min(VertexStream.MaxVertices, Math.Max(stream.Count, _vertexCapacity * 2));
            int indices = Math.Max(stream.IndexCount, _indexCapacity * 2);
            Dispose();
            _vertexCapacity = vertices;
            _indexCapacity = indices;
            _indexCount = stream.IndexCount;
            _mesh = GpuMesh.Upload(stream, dynamic: true, vertices, indices);
        }
        else
        {
            GpuMesh.Refill(_mesh, stream);
        }
    }
}
