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
    private int _capacity;

    private int _count;

    /// <summary>Uploads <paramref name="stream"/> (replacing what the mesh held) and draws it with <paramref name="material"/> at the identity placement.</summary>
    public void Draw(VertexStream stream, Material material)
    {
        Upload(stream);
        Draw(material);
    }

    /// <summary>Draws what was uploaded last again (for another view of the same frame).</summary>
    public void Draw(Material material)
    {
        if (_count == 0)
        {
            return;
        }
        Mesh used = _mesh;
        used.VertexCount = _count;
        used.TriangleCount = _count / 3;
        Raylib.DrawMesh(used, material, Matrix4x4.Identity);
    }

    private void Upload(VertexStream stream)
    {
        _count = stream.Count;
        if (stream.Count == 0)
        {
            return;
        }
        if (stream.Count > _capacity)
        {
            Dispose();
            _capacity = Math.Max(stream.Count, _capacity * 2);
            _mesh = GpuMesh.Upload(stream, dynamic: true, _capacity);
        }
        else
        {
            GpuMesh.Refill(_mesh, stream);
        }
    }

    public void Dispose()
    {
        if (_capacity > 0)
        {
            Raylib.UnloadMesh(_mesh);
            _mesh = default;
            _capacity = 0;
            _count = 0;
        }
    }
}
