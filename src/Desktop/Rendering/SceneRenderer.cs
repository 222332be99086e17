using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Raylib_cs;
using Transform = Greyacre.Engine.Core.Transform;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Draws a world's render scene each frame from its active camera: the sky, then every
/// running <see cref="ShapeRenderer"/> lit by the sun and the atmosphere.
/// </summary>
/// <remarks>Call between BeginDrawing and EndDrawing. Shaders and meshes belong to their own owners.</remarks>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Atmosphere DefaultAtmosphere = new();

    private readonly ShaderLibrary _shaders;
    private readonly ShapeMeshCache _meshes;
    private Material _material;

    public SceneRenderer(ShaderLibrary shaders, ShapeMeshCache meshes)
    {
        _shaders = shaders;
        _meshes = meshes;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = shaders.Lit.Shader;
    }

    /// <summary>Fills a <paramref name="width"/> x <paramref name="height"/> viewport with the scene.</summary>
    public void Draw(World world, int width, int height)
    {
        RenderScene scene = RenderScene.Of(world);
        FrameLighting lighting = Light(scene);
        Raylib.ClearBackground(Color.Black);
        if (scene.ActiveCamera is not { } camera || width <= 0 || height <= 0)
        {
            return;
        }
        Transform eye = camera.Transform;
        Matrix4x4 view = GlSpace.View(eye.Position, eye.Forward, eye.Up);
        Matrix4x4 projection = GlSpace.Perspective(camera.FieldOfView, (float)width / height, camera.Near, camera.Far);
        Vector3 eyeGl = GlSpace.Point(eye.Position);

        _shaders.Sky.Draw(lighting, view * projection, eyeGl, width, height);

        // The library's 3D mode sets up depth testing; our own matrices replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Vector3.UnitY, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlSpace.ToNative(projection));
        Rlgl.SetMatrixModelView(GlSpace.ToNative(view));
        _shaders.Lit.Apply(lighting, eyeGl);
        DrawShapes(scene.Shapes);
        Raylib.EndMode3D();
    }

    public unsafe void Dispose()
    {
        // Only the material's map table is ours; its shader belongs to the library.
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
    }

    private unsafe void DrawShapes(IReadOnlyList<ShapeRenderer> shapes)
    {
        for (int i = 0; i < shapes.Count; i++)
        {
            ShapeRenderer shape = shapes[i];
            ShapeMesh mesh = _meshes.Get(shape.Shape);
            Rgba c = shape.Colour;
            _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(c.R, c.G, c.B, c.A);
            Matrix4x4 model = mesh.Local * GlSpace.Model(shape.Transform.WorldMatrix);
            Raylib.DrawMesh(mesh.Mesh, _material, GlSpace.ToNative(model));
        }
    }

    private static FrameLighting Light(RenderScene scene)
    {
        Atmosphere air = scene.Atmosphere ?? DefaultAtmosphere;
        SunLight? sun = scene.Sun;
        Vector3 direction = sun is null ? -Vector3.UnitY : Vector3.Normalize(GlSpace.Point(sun.Transform.Forward));
        Vector3 sunColour = sun is null ? Vector3.Zero : LinearColour.From(sun.Colour, sun.Intensity);
        return new FrameLighting(
            direction,
            sunColour,
            LinearColour.From(air.AmbientColour),
            LinearColour.From(air.FogColour),
            Math.Max(air.FogDensity, 0f),
            LinearColour.From(air.SkyTopColour),
            LinearColour.From(air.SkyBottomColour));
    }
}
