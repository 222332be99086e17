using System.Numerics;
using Greyacre.Engine.Rendering;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// One GPU mesh per <see cref="Shape"/>, built on first use at the unit size the shape is
/// defined at, and freed with the cache.
/// </summary>
internal sealed unsafe class ShapeMeshCache : IDisposable
{
    private const int Slices = 24;

    private readonly Dictionary<Shape, ShapeMesh> _meshes = [];

    public ShapeMesh Get(Shape shape)
    {
        if (!_meshes.TryGetValue(shape, out ShapeMesh mesh))
        {
            mesh = Build(shape);
            _meshes.Add(shape, mesh);
        }
        return mesh;
    }

    public void Dispose()
    {
        foreach (ShapeMesh mesh in _meshes.Values)
        {
            Raylib.UnloadMesh(mesh.Mesh);
        }
        _meshes.Clear();
    }

    private static ShapeMesh Build(Shape shape) => shape switch
    {
        Shape.Box => new ShapeMesh(Raylib.GenMeshCube(1, 1, 1), Matrix4x4.Identity),
        Shape.Sphere => new ShapeMesh(Raylib.GenMeshSphere(0.5f, Slices / 2, Slices), Matrix4x4.Identity),
        // The library's cylinder stands on y = 0; centre it.
        Shape.Cylinder => new ShapeMesh(Raylib.GenMeshCylinder(0.5f, 1, Slices), Matrix4x4.CreateTranslation(0, -0.5f, 0)),
        Shape.Plane => new ShapeMesh(Raylib.GenMeshPlane(1, 1, 1, 1), Matrix4x4.Identity),
        Shape.Capsule => new ShapeMesh(UploadCapsule(), Matrix4x4.Identity),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, "no mesh for this shape"),
    };

    private static Mesh UploadCapsule()
    {
        (float[] positions, float[] normals, ushort[] indices) = CapsuleGeometry.Build(Slices, Slices / 4);
        var mesh = new Mesh
        {
            VertexCount = positions.Length / 3,
            TriangleCount = indices.Length / 3,
        };
        // Allocated by the library so that UnloadMesh frees them.
        mesh.Vertices = Copy(positions);
        mesh.Normals = Copy(normals);
        mesh.Indices = Copy(indices);
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static T* Copy<T>(T[] source)
        where T : unmanaged
    {
        var target = (T*)Raylib.MemAlloc((uint)(source.Length * sizeof(T)));
        source.CopyTo(new Span<T>(target, source.Length));
        return target;
    }
}
