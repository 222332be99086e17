using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Rendering;
using Raylib_cs;
using BoundingBox = Greyacre.Engine.Rendering.BoundingBox;
using Material = Raylib_cs.Material;
using Transform = Greyacre.Engine.Core.Transform;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Draws a world's render scene each frame from its active camera: the sky; the merged static
/// meshes, the other meshes, the primitive shapes and the characters, lit by the sun and the
/// atmosphere; then ground shadows, particles and bars. Inset cameras add small pictures on top,
/// each with its own air and sun when it has them.
/// </summary>
/// <remarks>Call between BeginDrawing and EndDrawing. Shaders belong to the library passed in; meshes and textures to this renderer.</remarks>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly Atmosphere DefaultAtmosphere = new();

    private readonly ShaderLibrary _shaders;
    private readonly ShapeMeshCache _shapes;
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    private readonly StaticBatches _static = new();
    private readonly StreamChunks _streamed = new();
    private readonly PartInstances _parts = new();
    private readonly List<(float, RigRenderer)> _rigOrder = [];
    private readonly StreamChunks _seeThrough = new();
    private readonly SpriteBatch _sprites = new();
    private readonly SpriteAtlas _atlas = new();
    private readonly InsetPictures _insets = new();
    private readonly Texture2D _white;
    private Material _lit;
    private Material _sprite;
    private RenderTexture2D _scaled;

    public SceneRenderer(ShaderLibrary shaders, ShapeMeshCache shapes)
    {
        _shaders = shaders;
        _shapes = shapes;
        _white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        _lit = Raylib.LoadMaterialDefault();
        _sprite = Raylib.LoadMaterialDefault();
        _sprite.Shader = shaders.Sprite.Shader;
        SetTexture(_sprite, _atlas.Texture);
    }

    /// <summary>Textures of sprite sheets and materials, shared with the interface drawing.</summary>
    public TextureCache Textures => _textures;

    /// <summary>The 3D picture's resolution as a share of the window's (0.5..1); below 1 it is drawn smaller and stretched to the window.</summary>
    public float RenderScale { get; set; } = 1f;

    /// <summary>Medium drops the ground shadows, low the smoke and blood sprites too.</summary>
    public GraphicsQuality Quality { get; set; } = GraphicsQuality.High;

    /// <summary>Draw calls of the last frame, for the measured mode.</summary>
    public int DrawCalls { get; private set; }

    /// <summary>Fills a <paramref name="width"/> x <paramref name="height"/> window with the scene, then draws the inset cameras' pictures over it.</summary>
    public void Draw(World world, int width, int height)
    {
        RenderScene scene = RenderScene.Of(world);
        DrawCalls = 0;
        Raylib.ClearBackground(Color.Black);
        if (width <= 0 || height <= 0)
        {
            return;
        }
        _static.Update(scene);
        if (scene.ActiveCamera is { } camera)
        {
            float scale = Math.Clamp(RenderScale, 0.5f, 1f);
            if (scale >= 0.999f)
            {
                DrawView(scene, camera, new Rectangle(0, 0, width, height), main: true);
            }
            else
            {
                DrawScaled(scene, camera, width, height, scale);
            }
        }
        if (scene.Insets.Count > 0 || _insets.Count > 0)
        {
            _insets.Draw(scene.Insets, width, height, (camera, size) => DrawView(scene, camera, new Rectangle(0, 0, size.X, size.Y), main: false));
        }
    }

    /// <summary>The main view into a smaller target, then stretched over the window.</summary>
    private void DrawScaled(RenderScene scene, CameraView camera, int width, int height, float scale)
    {
        int w = Math.Max(1, (int)(width * scale));
        int h = Math.Max(1, (int)(height * scale));
        if (_scaled.Texture.Width != w || _scaled.Texture.Height != h)
        {
            if (_scaled.Id != 0)
            {
                Raylib.UnloadRenderTexture(_scaled);
            }
            _scaled = Raylib.LoadRenderTexture(w, h);
            Raylib.SetTextureFilter(_scaled.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_scaled);
        Raylib.ClearBackground(Color.Black);
        DrawView(scene, camera, new Rectangle(0, 0, w, h), main: true);
        Raylib.EndTextureMode();
        // Render targets are stored bottom-up: the source rectangle's negative height flips it.
        Raylib.DrawTexturePro(_scaled.Texture, new Rectangle(0, 0, w, -h), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
    }

    /// <summary>
    /// One camera's picture in <paramref name="area"/> (target pixels, top-left origin); the GL viewport is already set to it.
    /// Characters are built for each view's eye; sprites only in the <paramref name="main"/> view.
    /// </summary>
    private void DrawView(RenderScene scene, CameraView camera, Rectangle area, bool main)
    {
        FrameLighting lighting = Light(scene, camera);
        Transform eye = camera.Transform;
        Matrix4x4 view = GlSpace.View(eye.Position, eye.Forward, eye.Up);
        Matrix4x4 projection = GlSpace.Perspective(camera.FieldOfView, area.Width / area.Height, camera.Near, camera.Far);
        Vector3 eyeGl = GlSpace.Point(eye.Position);
        var frustum = new ViewFrustum(view * projection);


        // The library's 3D mode sets up depth testing; our own matrices replace its camera.
        Raylib.BeginMode3D(new Camera3D(Vector3.UnitZ, Vector3.Zero, Axes.Up, 60, CameraProjection.Perspective));
        Rlgl.SetMatrixProjection(GlSpace.ToNative(projection));
        Rlgl.SetMatrixModelView(GlSpace.ToNative(view));
        _shaders.Lit.Apply(lighting, eyeGl);
        // PERF: near things first, so that the depth test spares the ground and far cells the shading of what they cover.
        _streamed.Clear();
        _seeThrough.Clear();
        _parts.Clear();
        ShapeBatch.Build(scene.Shapes, frustum, eye.Position, _streamed, _seeThrough);
        RigBatch.Build(scene.Rigs, frustum, eye.Position, _parts, _seeThrough, _rigOrder);
        DrawCalls += _parts.Draw(_shaders.Lit.For(LitVariant.Instanced), view * projection);
        DrawCalls += _streamed.Draw(Plain());
        DrawMeshes(scene.Meshes, frustum, eye.Position);
        DrawShapes(scene.Shapes);
        DrawCalls += _static.Draw(_lit, _shaders.Lit, _textures, _white, frustum, eyeGl);
        _shaders.Sky.Draw(lighting, view * projection, eyeGl);
        DrawSeeThrough();
        if (main)
        {
            DrawSprites(scene, eye, lighting, eyeGl, frustum);
        }
        Raylib.EndMode3D();
    }

    /// <summary>See-through parts over the finished solid scene and sky, blended, hiding nothing behind them.</summary>
    private void DrawSeeThrough()
    {
        if (_seeThrough.Count == 0)
        {
            return;
        }
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        DrawCalls += _seeThrough.Draw(Plain());
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    public unsafe void Dispose()
    {
        if (_scaled.Id != 0)
        {
            Raylib.UnloadRenderTexture(_scaled);
        }
        _static.Dispose();
        _meshes.Dispose();
        _textures.Dispose();
        _streamed.Dispose();
        _parts.Dispose();
        _seeThrough.Dispose();
        _sprites.Shadows.Dispose();
        _sprites.Covering.Dispose();
        _sprites.Adding.Dispose();
        _atlas.Dispose();
        _insets.Dispose();
        // Only the materials' map tables are ours; shaders and textures have their own owners.
        Raylib.MemFree(_lit.Maps);
        Raylib.MemFree(_sprite.Maps);
        _lit.Maps = null;
        _sprite.Maps = null;
    }

    private void DrawSprites(RenderScene scene, Transform eye, in FrameLighting lighting, Vector3 eyeGl, in ViewFrustum frustum)
    {
        _sprites.Build(scene, eye, frustum);
        _shaders.Sprite.Apply(lighting, eyeGl);
        _shaders.Sprite.SetAdditive(false);
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Raylib.BeginBlendMode(BlendMode.Alpha);
        if (Quality == GraphicsQuality.High)
        {
            DrawCalls += _sprites.Shadows.Draw(_sprite);
        }
        if (Quality != GraphicsQuality.Low)
        {
            DrawCalls += _sprites.Covering.Draw(_sprite);
        }
        Raylib.EndBlendMode();
        _shaders.Sprite.SetAdditive(true);
        Raylib.BeginBlendMode(BlendMode.Additive);
        DrawCalls += _sprites.Adding.Draw(_sprite);
        Raylib.EndBlendMode();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawMeshes(IReadOnlyList<MeshRenderer> renderers, in ViewFrustum frustum, Vector3 eye)
    {
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer renderer = renderers[i];
            if (renderer.Mesh is not { } data)
            {
                continue;
            }
            Matrix4x4 world = renderer.Transform.WorldMatrix;
            if (renderer.FarMesh is { } far && Vector3.Distance(world.Translation, eye) > MeshRenderer.FarDistance)
            {
                data = far;
            }
            BoundingBox bounds = data.Bounds.Transformed(world);
            if (!frustum.MayShow(GlSpace.Point(bounds.Centre), bounds.Size.Length() * 0.5f))
            {
                continue;
            }
            Engine.Rendering.Material? material = renderer.Material;
            TextureData? texture = material?.Texture;
            LitProgram program = _shaders.Lit.For(texture is null ? LitVariant.Plain : LitVariant.Textured);
            _lit.Shader = program.Shader;
            SetColour(_lit, material?.Colour ?? Rgba.White);
            SetTexture(_lit, texture is null ? _white : _textures.Get(texture));
            bool unlit = material?.Unlit ?? false;
            program.SetUnlit(unlit);
            Raylib.DrawMesh(_meshes.Get(data), _lit, GlSpace.ToNative(GlSpace.Model(world)));
            DrawCalls++;
            if (unlit)
            {
                program.SetUnlit(false);
            }
        }
    }

    private void DrawShapes(IReadOnlyList<ShapeRenderer> shapes)
    {
        Plain();
        for (int i = 0; i < shapes.Count; i++)
        {
            ShapeRenderer shape = shapes[i];
            if (ShapeBatch.Streams(shape.Shape))
            {
                continue; // streamed in a few draws
            }
            ShapeMesh mesh = _shapes.Get(shape.Shape);
            SetColour(_lit, shape.Colour);
            Matrix4x4 model = mesh.Local * GlSpace.Model(shape.Transform.WorldMatrix);
            Raylib.DrawMesh(mesh.Mesh, _lit, GlSpace.ToNative(model));
            DrawCalls++;
        }
    }

    /// <summary>Points the lit material at the untextured variant, white and untinted, and returns it.</summary>
    private Material Plain()
    {
        _lit.Shader = _shaders.Lit.For(LitVariant.Plain).Shader;
        SetColour(_lit, Rgba.White);
        SetTexture(_lit, _white);
        return _lit;
    }

    private static unsafe void SetColour(Material material, Rgba c) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(c.R, c.G, c.B, c.A);

    private static unsafe void SetTexture(Material material, Texture2D texture) =>
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture;

    private static FrameLighting Light(RenderScene scene, CameraView camera)
    {
        Atmosphere air = camera.AtmosphereOverride ?? scene.Atmosphere ?? DefaultAtmosphere;
        SunLight? sun = camera.SunOverride ?? scene.Sun;
        Vector3 direction = sun is null ? -Axes.Up : Vector3.Normalize(GlSpace.Point(sun.Transform.Forward));
        Vector3 sunColour = sun is null ? Vector3.Zero : LinearColour.From(sun.Colour, sun.Intensity);
        return new FrameLighting(
            direction,
            sunColour,
            LinearColour.From(air.AmbientColour),
            LinearColour.From(air.FogColour),
            Math.Max(air.FogDensity, 0f),
            LinearColour.From(air.SkyTopColour),
            LinearColour.From(air.SkyBottomColour),
            air.SkyExposure,
            Spot(scene));
    }

    private static FrameSpot Spot(RenderScene scene)
    {
        if (scene.Spots.Count == 0 || scene.Spots[0] is not { Intensity: > 0f } spot)
        {
            return default;
        }
        Transform at = spot.Transform;
        float outer = Math.Clamp(spot.OuterAngle, 0.5f, 89f);
        float inner = Math.Clamp(spot.InnerAngle, 0f, outer - 0.1f);
        return new FrameSpot(
            GlSpace.Point(at.Position),
            Vector3.Normalize(GlSpace.Point(at.Forward)),
            LinearColour.From(spot.Colour, spot.Intensity),
            spot.Range,
            MathF.Cos(inner * MathF.PI / 180f),
            MathF.Cos(outer * MathF.PI / 180f));
    }
}
