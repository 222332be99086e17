using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The scene's static meshes merged into one GPU mesh per texture, lighting mode and ground cell,
/// rebuilt when the set of static renderers changes; cells outside the view are skipped, and a
/// cell wholly beyond <see cref="MeshRenderer.FarDistance"/> draws its renderers' far meshes.
/// </summary>
/// <remarks>
/// PERF: draw calls and vertices dominate on a software renderer, so hundreds of props become a
/// handful of calls, and distant ones a fraction of their vertices.
/// </remarks>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Side of the square ground cells batches are split by, in metres.</summary>
    public const float CellSize = 20f;

    private readonly List<Batch> _batches = [];
    private readonly List<(bool Wide, float Distance, Batch Batch)> _shown = [];
    private RenderScene? _scene;
    private int _version = -1;

    public int Count => _batches.Count;

    /// <summary>Rebuilds the batches when <paramref name="scene"/>'s static set changed since the last call.</summary>
    public void Update(RenderScene scene)
    {
        if (scene == _scene && scene.StaticVersion == _version)
        {
            return;
        }
        _scene = scene;
        _version = scene.StaticVersion;
        Dispose();
        var groups = new Dictionary<(TextureData?, bool, int, int, Range), List<VertexStream>>();
        foreach (MeshRenderer renderer in scene.StaticMeshes)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }
            Matrix4x4 world = renderer.Transform.WorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.Bounds.Centre, world);
            (int x, int z) = ((int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            TextureData? texture = renderer.Material?.Texture;
            bool unlit = renderer.Material?.Unlit ?? false;
            Rgba tint = renderer.Material?.Colour ?? Rgba.White;
            if (renderer.FarMesh is { } far)
            {
                Add(groups, (texture, unlit, x, z, Range.Near), mesh, world, tint);
                Add(groups, (texture, unlit, x, z, Range.Far), far, world, tint);
            }
            else
            {
                Add(groups, (texture, unlit, x, z, Range.Any), mesh, world, tint);
            }
        }
        foreach (((TextureData? texture, bool unlit, int x, int z, Range range), List<VertexStream> streams) in groups)
        {
            var cell = GlSpace.Point(new Vector3((x + 0.5f) * CellSize, 0f, (z + 0.5f) * CellSize));
            foreach (VertexStream stream in streams)
            {
                (Vector3 centre, float radius) = Sphere(stream.Positions);
                _batches.Add(new Batch(GpuMesh.Upload(stream, dynamic: false), texture, unlit, centre, radius, range, cell));
            }
        }
    }

    /// <summary>
    /// Draws the batches that may show with <paramref name="material"/> given each batch's program
    /// variant and texture, the cells nearest <paramref name="eye"/> first; returns the draw calls made.
    /// </summary>
    /// <param name="material">The lit material.</param>
    /// <param name="lit">Its programs.</param>
    /// <param name="textures">Where textures are uploaded.</param>
    /// <param name="white">The texture of untextured batches.</param>
    /// <param name="frustum">The view, for culling.</param>
    /// <param name="eye">The camera in GL space, for choosing near or far meshes.</param>
    /// <remarks>PERF: batches wider than a cell (the ground) go last: the depth test then skips the pixels the rest covers.</remarks>
    public unsafe int Draw(Material material, LitShader lit, TextureCache textures, Texture2D white, in ViewFrustum frustum, Vector3 eye)
    {
        // A cell counts as far when even its nearest corner is beyond the far distance.
        const float halfDiagonal = CellSize * 0.7072f;
        _shown.Clear();
        foreach (Batch batch in _batches)
        {
            if (batch.Range != Range.Any)
            {
                var flat = new Vector2(eye.X - batch.Cell.X, eye.Z - batch.Cell.Z);
                bool far = flat.Length() - halfDiagonal > MeshRenderer.FarDistance;
                if (far != (batch.Range == Range.Far))
                {
                    continue;
                }
            }
            if (frustum.MayShow(batch.Centre, batch.Radius))
            {
                _shown.Add((batch.Radius > CellSize, Vector3.DistanceSquared(batch.Centre, eye), batch));
            }
        }
        _shown.Sort(static (a, b) => a.Wide != b.Wide ? a.Wide.CompareTo(b.Wide) : a.Distance.CompareTo(b.Distance));
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        foreach ((bool _, float _, Batch batch) in _shown)
        {
            LitProgram program = lit.For(batch.Texture is null ? LitVariant.Plain : LitVariant.Textured);
            material.Shader = program.Shader;
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = batch.Texture is null ? white : textures.Get(batch.Texture);
            program.SetUnlit(batch.Unlit);
            Raylib.DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
            if (batch.Unlit)
            {
                program.SetUnlit(false);
            }
        }
        return _shown.Count;
    }

    public void Dispose()
    {
        foreach (Batch batch in _batches)
        {
            Raylib.UnloadMesh(batch.Mesh);
        }
        _batches.Clear();
    }

    private static (Vector3 Centre, float Radius) Sphere(ReadOnlySpan<float> positions)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = 0; i + 2 < positions.Length; i += 3)
        {
            var p = new Vector3(positions[i], positions[i + 1], positions[i + 2]);
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }
        return ((min + max) * 0.5f, Vector3.Distance(min, max) * 0.5f);
    }

    private static void Add(Dictionary<(TextureData?, bool, int, int, Range), List<VertexStream>> groups, (TextureData?, bool, int, int, Range) key, MeshData mesh, Matrix4x4 world, Rgba tint)
    {
        if (mesh.VertexCount > VertexStream.MaxVertices)
        {
            // Beyond 16-bit indices; such a mesh belongs in several renderers.
            return;
        }
        if (!groups.TryGetValue(key, out List<VertexStream>? streams))
        {
            streams = [new VertexStream()];
            groups.Add(key, streams);
        }
        if (!streams[^1].HasRoomFor(mesh.VertexCount))
        {
            streams.Add(new VertexStream());
        }
        streams[^1].AddMesh(mesh, world, tint);
    }

    /// <summary>Which distances a batch is drawn at.</summary>
    private enum Range
    {
        Any,
        Near,
        Far,
    }

    private readonly record struct Batch(Mesh Mesh, TextureData? Texture, bool Unlit, Vector3 Centre, float Radius, Range Range, Vector3 Cell);
}
