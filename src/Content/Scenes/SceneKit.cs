using System.Numerics;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Scenes;

/// <summary>Small helpers the scene builders share: props, lights and air.</summary>
internal static class SceneKit
{
    public static readonly Material Wood = new("Wood") { Texture = SurfaceTextures.Grime };
    public static readonly Material Stone = new("Stone") { Texture = SurfaceTextures.Grime };
    public static readonly Material Ground = new("Ground") { Texture = SurfaceTextures.Grit };
    public static readonly Material Plain = new("Plain");

    /// <summary>
    /// A static prop at a place, turned about the vertical by <paramref name="yaw"/> degrees, with
    /// <paramref name="far"/> (or the prop's own far version) as its stand-in far away.
    /// </summary>
    public static SceneObject Prop(World world, MeshData mesh, Material material, Vector3 position, float yaw = 0f, float scale = 1f, MeshData? far = null)
    {
        SceneObject obj = world.CreateObject(mesh.Name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        obj.Transform.LocalScale = new Vector3(scale);
        obj.Add(new MeshRenderer { Mesh = mesh, FarMesh = far ?? PropMeshes.FarOf(mesh), Material = material, IsStatic = true });
        return obj;
    }

    public static CameraView Camera(World world, Vector3 position, Vector3 lookAt, float fieldOfView = 55f)
    {
        SceneObject obj = world.CreateObject("Main Camera");
        obj.Tag = "MainCamera";
        obj.Transform.Position = position;
        obj.Transform.LookAt(lookAt);
        return obj.Add(new CameraView { IsMain = true, FieldOfView = fieldOfView, Far = 400f });
    }

    public static SunLight Sun(World world, Vector3 eulerAngles, Rgba colour, float intensity)
    {
        SceneObject obj = world.CreateObject("Sun");
        obj.Transform.EulerAngles = eulerAngles;
        return obj.Add(new SunLight { Colour = colour, Intensity = intensity });
    }

    /// <summary>A still sky behind a screen of text: a camera looking a little up into <paramref name="air"/>, lit to <paramref name="exposure"/>.</summary>
    public static void Backdrop(World world, Atmosphere air, float exposure)
    {
        Camera(world, new Vector3(0f, 1.6f, 0f), new Vector3(0f, 3.2f, 20f), 55f);
        world.CreateObject("Atmosphere").Add(air).SkyMaterial.SetFloat(Material.Exposure, exposure);
    }

    /// <summary>Dusty overcast air: grey-blue fog, a pale sky and a cool ambient light.</summary>
    public static Atmosphere Overcast(World world, float fogDensity = 0.025f) =>
        world.CreateObject("Atmosphere").Add(new Atmosphere
        {
            AmbientColour = new Rgba(84, 90, 100),
            FogColour = new Rgba(138, 140, 136),
            FogDensity = fogDensity,
            SkyTopColour = new Rgba(84, 94, 108),
            SkyBottomColour = new Rgba(150, 148, 138),
        });

    public static ParticleEmitter Emitter(World world, string name, ParticleStyle style, Vector3 position, Vector3 eulerAngles, float rate)
    {
        SceneObject obj = world.CreateObject(name);
        obj.Transform.Position = position;
        obj.Transform.EulerAngles = eulerAngles;
        return obj.Add(new ParticleEmitter { Style = style, Rate = rate });
    }
}
