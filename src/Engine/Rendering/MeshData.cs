using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// A triangle mesh in engine space (left-handed, y up): per-vertex positions, normals, colours and
/// texture coordinates, and three indices per triangle. Immutable once built; renderers upload it
/// once and may share it between any number of <see cref="MeshRenderer"/>s.
/// </summary>
/// <remarks>
/// Winding: a triangle (a, b, c) faces the way cross(b − a, c − a) points, which is clockwise seen
/// from its front in the engine's left-handed space. Build meshes with <see cref="MeshBuilder"/>.
/// </remarks>
public sealed class MeshData
{
    private readonly Vector3[] _positions;
    private readonly Vector3[] _normals;
    private readonly Rgba[] _colours;
    private readonly Vector2[] _uvs;
    private readonly int[] _indices;

    /// <summary>Creates a mesh; the four vertex arrays must be equally long and the indices a multiple of three, each in range.</summary>
    public MeshData(string name, Vector3[] positions, Vector3[] normals, Rgba[] colours, Vector2[] uvs, int[] indices)
    {
        if (normals.Length != positions.Length || colours.Length != positions.Length || uvs.Length != positions.Length)
        {
            throw new ArgumentException($"Mesh '{name}': vertex arrays differ in length.");
        }
        if (indices.Length % 3 != 0)
        {
            throw new ArgumentException($"Mesh '{name}': {indices.Length} indices do not make whole triangles.");
        }
        foreach (int index in indices)
        {
            if ((uint)index >= (uint)positions.Length)
            {
                throw new ArgumentException($"Mesh '{name}': index {index} is outside its {positions.Length} vertices.");
            }
        }
        Name = name;
        _positions = positions;
        _normals = normals;
        _colours = colours;
        _uvs = uvs;
        _indices = indices;
        Bounds = BoundingBox.Of(positions);
    }

    public string Name { get; }

    public ReadOnlySpan<Vector3> Positions => _positions;

    /// <summary>Unit normals, one per vertex.</summary>
    public ReadOnlySpan<Vector3> Normals => _normals;

    /// <summary>Vertex colours, multiplied with the material's colour.</summary>
    public ReadOnlySpan<Rgba> Colours => _colours;

    /// <summary>Texture coordinates; textures repeat, one unit per texture width.</summary>
    public ReadOnlySpan<Vector2> Uvs => _uvs;

    public ReadOnlySpan<int> Indices => _indices;

    public int VertexCount => _positions.Length;

    public int TriangleCount => _indices.Length / 3;

    /// <summary>The box around every vertex, in the mesh's own space.</summary>
    public BoundingBox Bounds { get; }

    public override string ToString() => $"{Name} ({TriangleCount} triangles)";
}
