using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>Static ground or scenery made of triangles in the object's local space; both faces collide.</summary>
public sealed class MeshGround : Collider
{
    public MeshGround()
        : base(HullShape.Mesh([], []))
    {
    }

    public ReadOnlySpan<Vector3> Vertices => Hull.Shape.Vertices;

    /// <summary>Index triples into <see cref="Vertices"/>.</summary>
    public ReadOnlySpan<int> Indices => Hull.Shape.Indices;

    /// <summary>Replaces the triangles; the arrays are copied.</summary>
    public void SetMesh(ReadOnlySpan<Vector3> vertices, ReadOnlySpan<int> indices) =>
        Reshape(HullShape.Mesh(vertices.ToArray(), indices.ToArray()));
}
