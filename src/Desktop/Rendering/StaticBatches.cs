using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The scene's static meshes merged into one GPU mesh per texture, lighting mode and ground cell,
/// rebuilt when the set of static renderers changes; cells outside the view are skipped.
/// </summary>
/// <remarks>PERF: draw calls dominate on a software renderer, so hundreds of props become a handful of calls.</remarks>
internal sealed class StaticBatches : IDisposable
{
    /// <summary>Side of the square ground cells batches are split by, in metres.</summary>
    public const float CellSize = 20f;

    private readonly List<Batch> _batches = [];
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
        var groups = new Dictionary<(TextureData?, bool, int, int), List<VertexStream>>();
        foreach (MeshRenderer renderer in scene.StaticMeshes)
        {
            if (renderer.Mesh is not { } mesh)
            {
                continue;
            }
            Matrix4x4 world = renderer.Transform.WorldMatrix;
            Vector3 centre = Vector3.Transform(mesh.Bounds.Centre, world);
            var key = (renderer.Material?.Texture, renderer.Material?.Unlit ?? false, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
            if (mesh.VertexCount > VertexStream.MaxVertices)
            {
                // Beyond 16-bit indices; such a mesh belongs in several renderers.
                continue;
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
            streams[^1].AddMesh(mesh, world, renderer.Material?.Colour ?? Rgba.White);
        }
        foreach (((TextureData? texture, bool unlit, int _, int _), List<VertexStream> streams) in groups)
        {
            foreach (VertexStream stream in streams)
            {
                (Vector3 centre, float radius) = Sphere(stream.Positions);
                _batches.Add(new Batch(GpuMesh.Upload(stream, dynamic: false), texture, unlit, centre, radius));
            }
        }
    }

    /// <summary>Draws the batches that may show, with <paramref name="material"/> (the lit program) given each batch's texture.</summary>
    public unsafe void Draw(Material material, LitShader lit, TextureCache textures, Texture2D white, in ViewFrustum frustum)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = Color.White;
        foreach (Batch batch in _batches)
        {
            if (!frustum.MayShow(batch.Centre, batch.Radius))
            {
                continue;
            }
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = batch.Texture is null ? white : textures.Get(batch.Texture);
            lit.SetUnlit(batch.Unlit);
            Raylib.DrawMesh(batch.Mesh, material, Matrix4x4.Identity);
        }
        lit.SetUnlit(false);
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

    private readonly record struct Batch(Mesh Mesh, TextureData? Texture, bool Unlit, Vector3 Centre, float Radius);
}
