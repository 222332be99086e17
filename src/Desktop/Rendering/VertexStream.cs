using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Unindexed triangles in GL space, gathered on the CPU in the layout the window library uploads:
/// three floats of position and of normal, two of texture coordinate and four bytes of colour
/// per vertex. Reused frame after frame without allocating once it has grown.
/// </summary>
internal sealed class VertexStream
{
    private float[] _positions = new float[3 * 1024];
    private float[] _normals = new float[3 * 1024];
    private float[] _uvs = new float[2 * 1024];
    private byte[] _colours = new byte[4 * 1024];

    public int Count { get; private set; }

    public ReadOnlySpan<float> Positions => _positions.AsSpan(0, Count * 3);

    public ReadOnlySpan<float> Normals => _normals.AsSpan(0, Count * 3);

    public ReadOnlySpan<float> Uvs => _uvs.AsSpan(0, Count * 2);

    public ReadOnlySpan<byte> Colours => _colours.AsSpan(0, Count * 4);

    public void Clear() => Count = 0;

    /// <summary>One vertex, already in GL space.</summary>
    public void Add(Vector3 position, Vector3 normal, Vector2 uv, Rgba colour)
    {
        if (Count * 3 == _positions.Length)
        {
            Grow();
        }
        int p = Count * 3;
        _positions[p] = position.X;
        _positions[p + 1] = position.Y;
        _positions[p + 2] = position.Z;
        _normals[p] = normal.X;
        _normals[p + 1] = normal.Y;
        _normals[p + 2] = normal.Z;
        _uvs[Count * 2] = uv.X;
        _uvs[(Count * 2) + 1] = uv.Y;
        int c = Count * 4;
        _colours[c] = colour.R;
        _colours[c + 1] = colour.G;
        _colours[c + 2] = colour.B;
        _colours[c + 3] = colour.A;
        Count++;
    }

    /// <summary>
    /// One engine-space triangle (clockwise from the front) as a GL triangle: z mirrored and the
    /// corners reversed so that it still faces the same way.
    /// </summary>
    public void AddEngineTriangle(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Rgba colour, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default)
    {
        Vector3 n = GlSpace.Point(normal);
        Add(GlSpace.Point(a), n, uvA, colour);
        Add(GlSpace.Point(c), n, uvC, colour);
        Add(GlSpace.Point(b), n, uvB, colour);
    }

    /// <summary>Every triangle of <paramref name="mesh"/> placed by <paramref name="world"/> (engine space) and tinted.</summary>
    public void AddMesh(MeshData mesh, Matrix4x4 world, Rgba tint)
    {
        Matrix4x4 normalMatrix = MeshBuilder.NormalMatrix(world);
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Rgba> colours = mesh.Colours;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        ReadOnlySpan<int> indices = mesh.Indices;
        bool tinted = tint != Rgba.White;
        for (int t = 0; t < indices.Length; t += 3)
        {
            // Reversed corner order: the z mirror turns the winding over.
            AddVertex(indices[t], positions, normals, colours, uvs, world, normalMatrix, tint, tinted);
            AddVertex(indices[t + 2], positions, normals, colours, uvs, world, normalMatrix, tint, tinted);
            AddVertex(indices[t + 1], positions, normals, colours, uvs, world, normalMatrix, tint, tinted);
        }
    }

    private void AddVertex(int i, ReadOnlySpan<Vector3> positions, ReadOnlySpan<Vector3> normals, ReadOnlySpan<Rgba> colours, ReadOnlySpan<Vector2> uvs, Matrix4x4 world, Matrix4x4 normalMatrix, Rgba tint, bool tinted)
    {
        Vector3 n = Vector3.TransformNormal(normals[i], normalMatrix);
        n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
        Add(GlSpace.Point(Vector3.Transform(positions[i], world)), GlSpace.Point(n), uvs[i], tinted ? MeshBuilder.Multiply(colours[i], tint) : colours[i]);
    }

    private void Grow()
    {
        int vertices = Count * 2;
        Array.Resize(ref _positions, vertices * 3);
        Array.Resize(ref _normals, vertices * 3);
        Array.Resize(ref _uvs, vertices * 2);
        Array.Resize(ref _colours, vertices * 4);
    }
}
