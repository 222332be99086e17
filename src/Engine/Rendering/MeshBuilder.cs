using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// Builds flat-shaded low-poly meshes: every face gets its own vertices and its own normal, so
/// edges stay sharp. Shapes are added through <see cref="Transform"/>, so a part can be placed,
/// turned and stretched before it is added.
/// </summary>
/// <remarks>
/// Faces are given with their corners clockwise seen from the front (see <see cref="MeshData"/>).
/// Texture coordinates are projected from the transformed positions on the face's main axis, one
/// unit per world metre, so textures keep their scale across parts of any size.
/// </remarks>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Rgba> _colours = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    /// <summary>Placement applied to everything added from now on.</summary>
    public Matrix4x4 Transform { get; set; } = Matrix4x4.Identity;

    public int VertexCount => _positions.Count;

    /// <summary>One triangle, corners clockwise seen from the front.</summary>
    public void AddTriangle(Vector3 a, Vector3 b, Vector3 c, Rgba colour) => AddFace([a, b, c], colour);

    /// <summary>A flat four-cornered face, corners clockwise seen from the front; its two triangles share the four corners.</summary>
    public void AddQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Rgba colour) => AddFace([a, b, c, d], colour);

    /// <summary>A box of <paramref name="size"/> centred on <paramref name="centre"/>; <paramref name="bottom"/> false leaves out the face underneath (for boxes resting on something).</summary>
    public void AddBox(Vector3 centre, Vector3 size, Rgba colour, bool bottom = true)
    {
        Vector3 h = size * 0.5f;
        Vector3 P(float x, float y, float z) => centre + new Vector3(x * h.X, y * h.Y, z * h.Z);
        AddQuad(P(-1, -1, -1), P(-1, 1, -1), P(1, 1, -1), P(1, -1, -1), colour); // back (-z)
        AddQuad(P(1, -1, 1), P(1, 1, 1), P(-1, 1, 1), P(-1, -1, 1), colour); // front (+z)
        AddQuad(P(-1, -1, 1), P(-1, 1, 1), P(-1, 1, -1), P(-1, -1, -1), colour); // left (-x)
        AddQuad(P(1, -1, -1), P(1, 1, -1), P(1, 1, 1), P(1, -1, 1), colour); // right (+x)
        AddQuad(P(-1, 1, -1), P(-1, 1, 1), P(1, 1, 1), P(1, 1, -1), colour); // top
        if (bottom)
        {
            AddQuad(P(-1, -1, 1), P(-1, -1, -1), P(1, -1, -1), P(1, -1, 1), colour);
        }
    }

    /// <summary>An upright prism of <paramref name="sides"/> faces; radii may differ at the ends (0 at the top makes a cone). Without <paramref name="caps"/> the ends stay open.</summary>
    public void AddCylinder(Vector3 baseCentre, float bottomRadius, float topRadius, float height, int sides, Rgba colour, bool caps = true)
    {
        sides = Math.Max(sides, 3);
        Vector3 top = baseCentre + new Vector3(0f, height, 0f);
        for (int i = 0; i < sides; i++)
        {
            Vector3 d0 = Ring(i, sides);
            Vector3 d1 = Ring(i + 1, sides);
            Vector3 b0 = baseCentre + (d0 * bottomRadius);
            Vector3 b1 = baseCentre + (d1 * bottomRadius);
            Vector3 t0 = top + (d0 * topRadius);
            Vector3 t1 = top + (d1 * topRadius);
            if (topRadius > 0f)
            {
                AddQuad(b0, b1, t1, t0, colour);
                if (caps)
                {
                    AddTriangle(top, t0, t1, colour);
                }
            }
            else
            {
                AddTriangle(b0, b1, top, colour);
            }
            if (caps && bottomRadius > 0f)
            {
                AddTriangle(baseCentre, b1, b0, colour);
            }
        }
    }

    /// <summary>A flat polygon of <paramref name="sides"/> corners facing up (+y), as a fan around its centre.</summary>
    public void AddDisc(Vector3 centre, float radius, int sides, Rgba colour)
    {
        sides = Math.Max(sides, 3);
        for (int i = 0; i < sides; i++)
        {
            AddTriangle(centre, centre + (Ring(i, sides) * radius), centre + (Ring(i + 1, sides) * radius), colour);
        }
    }

    /// <summary>A flat band facing up (+y) between <paramref name="inner"/> and <paramref name="outer"/> from <paramref name="centre"/>.</summary>
    public void AddRing(Vector3 centre, float inner, float outer, int sides, Rgba colour)
    {
        sides = Math.Max(sides, 3);
        for (int i = 0; i < sides; i++)
        {
            Vector3 a = Ring(i, sides);
            Vector3 b = Ring(i + 1, sides);
            AddQuad(centre + (a * inner), centre + (a * outer), centre + (b * outer), centre + (b * inner), colour);
        }
    }

    /// <summary>Adds every triangle of <paramref name="mesh"/>, placed by <see cref="Transform"/> and tinted.</summary>
    public void AddMesh(MeshData mesh, Rgba tint)
    {
        Matrix4x4 normalMatrix = NormalMatrix(Transform);
        int first = _positions.Count;
        ReadOnlySpan<Vector3> positions = mesh.Positions;
        ReadOnlySpan<Vector3> normals = mesh.Normals;
        ReadOnlySpan<Rgba> colours = mesh.Colours;
        ReadOnlySpan<Vector2> uvs = mesh.Uvs;
        for (int i = 0; i < positions.Length; i++)
        {
            _positions.Add(Vector3.Transform(positions[i], Transform));
            Vector3 n = Vector3.TransformNormal(normals[i], normalMatrix);
            _normals.Add(n.LengthSquared() > 0f ? Vector3.Normalize(n) : Axes.Up);
            _colours.Add(Multiply(colours[i], tint));
            _uvs.Add(uvs[i]);
        }
        foreach (int index in mesh.Indices)
        {
            _indices.Add(first + index);
        }
    }

    /// <summary>The mesh built so far; the builder may go on and build more.</summary>
    public MeshData Build(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _colours], [.. _uvs], [.. _indices]);

    /// <summary>Forgets everything added; the transform is kept.</summary>
    public void Clear()
    {
        _positions.Clear();
        _normals.Clear();
        _colours.Clear();
        _uvs.Clear();
        _indices.Clear();
    }

    /// <summary>The colour channels multiplied, as a shader multiplies a tint.</summary>
    public static Rgba Multiply(Rgba a, Rgba b) =>
        new((byte)((a.R * b.R) / 255), (byte)((a.G * b.G) / 255), (byte)((a.B * b.B) / 255), (byte)((a.A * b.A) / 255));

    /// <summary>The matrix that carries normals through <paramref name="transform"/> (inverse transpose).</summary>
    public static Matrix4x4 NormalMatrix(Matrix4x4 transform) =>
        Matrix4x4.Invert(transform, out Matrix4x4 inverse) ? Matrix4x4.Transpose(inverse) : transform;

    private static Vector3 Ring(int i, int sides)
    {
        float angle = 2f * MathF.PI * i / sides;
        return new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
    }

    /// <summary>A flat face of three or four corners (clockwise from the front) placed by <see cref="Transform"/>, as a fan on shared corners; degenerate faces are dropped.</summary>
    private void AddFace(Span<Vector3> corners, Rgba colour)
    {
        for (int i = 0; i < corners.Length; i++)
        {
            corners[i] = Vector3.Transform(corners[i], Transform);
        }
        Vector3 cross = Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]);
        if (cross.LengthSquared() < 1e-12f && corners.Length == 4)
        {
            cross = Vector3.Cross(corners[2] - corners[0], corners[3] - corners[0]);
        }
        if (cross.LengthSquared() < 1e-12f)
        {
            return;
        }
        Vector3 normal = Vector3.Normalize(cross);
        int first = _positions.Count;
        foreach (Vector3 corner in corners)
        {
            AddVertex(corner, normal, colour);
        }
        for (int i = 1; i + 1 < corners.Length; i++)
        {
            _indices.Add(first);
            _indices.Add(first + i);
            _indices.Add(first + i + 1);
        }
    }

    private void AddVertex(Vector3 position, Vector3 normal, Rgba colour)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colours.Add(colour);
        Vector3 a = Vector3.Abs(normal);
        _uvs.Add(a.Y >= a.X && a.Y >= a.Z ? new Vector2(position.X, position.Z) : a.X >= a.Z ? new Vector2(position.Z, -position.Y) : new Vector2(position.X, -position.Y));
    }
}
