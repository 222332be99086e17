using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Indexed triangles in GL space, gathered on the CPU in the layout the window library uploads:
/// three floats of position and of normal, two of texture coordinate and four bytes of colour per
/// vertex, and 16-bit indices. Reused frame after frame without allocating once it has grown.
/// </summary>
/// <remarks>
/// PERF: a software renderer pays per vertex on the drawing thread, so quads share their corners.
/// One stream holds at most <see cref="MaxVertices"/> vertices; check <see cref="HasRoomFor"/>.
/// </remarks>
internal sealed class VertexStream
{
    /// <summary>The most vertices 16-bit indices can address.</summary>
    public const int MaxVertices = ushort.MaxValue;

    private float[] _positions = new float[3 * 1024];
    private float[] _normals = new float[3 * 1024];
    private float[] _uvs = new float[2 * 1024];
    private byte[] _colours = new byte[4 * 1024];
    private ushort[] _indices = new ushort[1536];

    public int Count { get; private set; }

    public int IndexCount { get; private set; }

    public ReadOnlySpan<float> Positions => _positions.AsSpan(0, Count * 3);

    public ReadOnlySpan<float> Normals => _normals.AsSpan(0, Count * 3);

    public ReadOnlySpan<float> Uvs => _uvs.AsSpan(0, Count * 2);

    public ReadOnlySpan<byte> Colours => _colours.AsSpan(0, Count * 4);

    public ReadOnlySpan<ushort> Indices => _indices.AsSpan(0, IndexCount);

    public bool HasRoomFor(int vertices) => Count + vertices <= MaxVertices;

    public void Clear()
    {
        Count = 0;
        IndexCount = 0;
    }

    /// <summary>One vertex, already in GL space; returns its index.</summary>
    public int Add(Vector3 position, Vector3 normal, Vector2 uv, Rgba colour)
    {
        if (Count * 3 == _positions.Length)
        {
            GrowVertices();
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
        return Count++;
    }

    /// <summary>A GL triangle of three vertices already added (counter-clockwise from the front).</summary>
    public void AddTriangle(int a, int b, int c)
    {
        if (IndexCount + 3 > _indices.Length)
        {
            Array.Resize(ref _indices, _indices.Length * 2);
        }
        _indices[IndexCount++] = (ushort)a;
        _indices[IndexCount++] = (ushort)b;
        _indices[IndexCount++] = (ushort)c;
    }

    /// <summary>
    /// A flat engine-space quad (corners clockwise from the front) as two GL triangles on four shared
    /// corners: z mirrored and the winding reversed so that it still faces the same way.
    /// </summary>
    public void AddEngineQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Rgba colour, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default, Vector2 uvD = default)
    {
        Vector3 n = GlSpace.Point(normal);
        int ia = Add(GlSpace.Point(a), n, uvA, colour);
        int ib = Add(GlSpace.Point(b), n, uvB, colour);
        int ic = Add(GlSpace.Point(c), n, uvC, colour);
        int id = Add(GlSpace.Point(d), n, uvD, colour);
        AddTriangle(ia, ic, ib);
        AddTriangle(ia, id, ic);
    }

    /// <summary>Every triangle of <paramref name="mesh"/> placed by <paramref name="world"/> (engine space) and tinted; the stream must have room for its vertices.</summary>
    public void AddMesh(MeshData mesh, Matrix4x4 world, Rgba tint)
    {
        Matrix4x4 normalMatrix = MeshBuilder.NormalMatrix(world);
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Rgba> colours = mesh.Colours;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        bool tinted = tint != Rgba.White;
        int first = Count;
        for (int i = 0; i < positions.Length; i++)
        {
            Vector3 n = Vector3.TransformNormal(normals[i], normalMatrix);
            n = n.LengthSquared() > 0f ? Vector3.Normalize(n) : Axes.Up;
            Add(GlSpace.Point(Vector3.Transform(positions[i], world)), GlSpace.Point(n), uvs[i], tinted ? MeshBuilder.Multiply(colours[i], tint) : colours[i]);
        }
        ReadOnlySpan<int> indices = mesh.Indices;
        for (int t = 0; t < indices.Length; t += 3)
        {
            // Reversed corner order: the z mirror turns the winding over.
            AddTriangle(first + indices[t], first + indices[t + 2], first + indices[t + 1]);
        }
    }

    private void GrowVertices()
    {
        int vertices = Count * 2;
        Array.Resize(ref _positions, vertices * 3);
        Array.Resize(ref _normals, vertices * 3);
        Array.Resize(ref _uvs, vertices * 2);
        Array.Resize(ref _colours, vertices * 4);
    }
}
