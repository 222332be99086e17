using System.Numerics;
using System.Runtime.InteropServices;
using Greyacre.Engine.Core;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The frame's solid box parts of every character, each a placement and a colour, drawn as
/// instances of one unit box: a call for the closed boxes and one for those with open ends.
/// </summary>
/// <remarks>
/// PERF: the CPU writes one matrix per part instead of its corners and faces; the unit box's
/// faces turned away are culled after the vertex stage. Needs an open window; the GPU buffers
/// grow (doubling) when a frame has more parts than ever before.
/// </remarks>
internal sealed unsafe class PartInstances : IDisposable
{
    // The instance attributes' places, as the instanced lit variant declares them.
    private const uint PlacementLocation = 8;
    private const uint ColourLocation = 12;
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;
    // The unit box's vertex attributes, at the places the window library binds them to.
    private const uint PositionLocation = 0;
    private const uint NormalLocation = 2;
    private const int SideIndices = 24;
    private const int AllIndices = 36;

    private readonly List<Instance> _closed = [];
    private readonly List<Instance> _open = [];
    private uint _vertexArray;
    private uint _positions;
    private uint _normals;
    private uint _indices;
    private uint _instances;
    private int _capacity;

    /// <summary>Parts gathered since the last <see cref="Clear"/>.</summary>
    public int Count => _closed.Count + _open.Count;

    public void Clear()
    {
        _closed.Clear();
        _open.Clear();
    }

    /// <summary>A unit box placed by <paramref name="placement"/> (engine space); <paramref name="openEnds"/> leaves out its ±y faces.</summary>
    public void Add(in Matrix4x4 placement, Rgba colour, bool openEnds) =>
        (openEnds ? _open : _closed).Add(new Instance(GlSpace.Model(placement), colour));

    /// <summary>Draws the gathered parts with <paramref name="program"/> (the instanced lit variant) seen through <paramref name="viewProjection"/> (GL space); returns the draw calls made.</summary>
    public int Draw(LitProgram program, in Matrix4x4 viewProjection)
    {
        if (Count == 0)
        {
            return 0;
        }
        if (_vertexArray == 0)
        {
            LoadBox();
        }
        if (Count > _capacity)
        {
            Grow(Count);
        }
        Upload();
        Shader shader = program.Shader;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], GlSpace.ToNative(viewProjection));
        Vector4 white = Vector4.One;
        Rlgl.SetUniform(shader.Locs[(int)ShaderLocationIndex.ColorDiffuse], &white, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.EnableVertexArray(_vertexArray);
        int calls = DrawGroup(0, _closed.Count, AllIndices) + DrawGroup(_closed.Count, _open.Count, SideIndices);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        return calls;
    }

    public void Dispose()
    {
        if (_vertexArray != 0)
        {
            Rlgl.UnloadVertexArray(_vertexArray);
            Rlgl.UnloadVertexBuffer(_positions);
            Rlgl.UnloadVertexBuffer(_normals);
            Rlgl.UnloadVertexBuffer(_indices);
            Rlgl.UnloadVertexBuffer(_instances);
            _vertexArray = 0;
            _capacity = 0;
        }
    }

    private int DrawGroup(int first, int count, int indices)
    {
        if (count == 0)
        {
            return 0;
        }
        // PERF: both groups share one buffer; the attributes are pointed at this group's part of it.
        Rlgl.EnableVertexBuffer(_instances);
        int offset = first * sizeof(Instance);
        for (uint column = 0; column < 4; column++)
        {
            Rlgl.SetVertexAttribute(PlacementLocation + column, 4, GlFloat, false, sizeof(Instance), offset + (int)(column * 16));
        }
        Rlgl.SetVertexAttribute(ColourLocation, 4, GlUnsignedByte, true, sizeof(Instance), offset + sizeof(Matrix4x4));
        Rlgl.DrawVertexArrayElementsInstanced(0, indices, null, count);
        return 1;
    }

    private void Upload()
    {
        ReadOnlySpan<Instance> closed = CollectionsMarshal.AsSpan(_closed);
        ReadOnlySpan<Instance> open = CollectionsMarshal.AsSpan(_open);
        fixed (Instance* c = closed)
        fixed (Instance* o = open)
        {
            Rlgl.UpdateVertexBuffer(_instances, c, closed.Length * sizeof(Instance), 0);
            Rlgl.UpdateVertexBuffer(_instances, o, open.Length * sizeof(Instance), closed.Length * sizeof(Instance));
        }
    }

    /// <summary>The unit box in GL space, its four sides' indices before its two ends', and an instance buffer set to step once per instance.</summary>
    private void LoadBox()
    {
        VertexStream box = RigBatch.UnitBox();
        _vertexArray = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vertexArray);
        fixed (float* p = box.Positions)
        {
            _positions = Rlgl.LoadVertexBuffer(p, box.Positions.Length * sizeof(float), false);
        }
        Rlgl.SetVertexAttribute(PositionLocation, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionLocation);
        fixed (float* n = box.Normals)
        {
            _normals = Rlgl.LoadVertexBuffer(n, box.Normals.Length * sizeof(float), false);
        }
        Rlgl.SetVertexAttribute(NormalLocation, 3, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(NormalLocation);
        fixed (ushort* i = box.Indices)
        {
            _indices = Rlgl.LoadVertexBufferElement(i, box.Indices.Length * sizeof(ushort), false);
        }
        Grow(256);
        for (uint location = PlacementLocation; location <= ColourLocation; location++)
        {
            Rlgl.EnableVertexAttribute(location);
            Rlgl.SetVertexAttributeDivisor(location, 1);
        }
        Rlgl.DisableVertexArray();
    }

    private void Grow(int needed)
    {
        if (_instances != 0)
        {
            Rlgl.UnloadVertexBuffer(_instances);
        }
        _capacity = Math.Max(needed, _capacity * 2);
        _instances = Rlgl.LoadVertexBuffer(null, _capacity * sizeof(Instance), true);
    }

    /// <summary>One part as the instanced program reads it: the GL placement's rows are its matrix's columns.</summary>
    [StructLayout(LayoutKind.Sequential)]
    private readonly struct Instance(Matrix4x4 placement, Rgba colour)
    {
        public readonly Matrix4x4 Placement = placement;
        public readonly Rgba Colour = colour;
    }
}
