using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Raylib_cs;
using System.Numerics;

namespace Greyacre.Desktop.Rendering;

/// <summary>The GPU copy of each <see cref="MeshData"/> drawn one by one, in its own space (z mirrored), uploaded once.</summary>
internal sealed class MeshCache : IDisposable
{
    private readonly Dictionary<MeshData, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly VertexStream _scratch = new();

    public Mesh Get(MeshData data)
    {
        if (!_meshes.TryGetValue(data, out Mesh mesh))
        {
            _scratch.Clear();
            _scratch.AddMesh(data, Matrix4x4.Identity, Rgba.White);
            mesh = GpuMesh.Upload(_scratch, dynamic: false);
            _meshes.Add(data, mesh);
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (Mesh mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }
        _meshes.Clear();
    }
}
