using System.Numerics;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Content.Weapons;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Shop;

namespace Greyacre.Content.Menu;

/// <summary>
/// The gun shop's display: a workbench against a garage wall with a turning stand holding the
/// seven weapon models (one shown at a time), and the camera that looks at it while the shop is open.
/// </summary>
public static class ShopStand
{
    /// <summary>Height of the turning stand's centre above the floor.</summary>
    public const float StandHeight = 1.25f;

    /// <summary>Builds the stand at <paramref name="position"/>, facing -z; returns the models in gun-index order and the (switched off) camera.</summary>
    public static (SceneObject[] Guns, CameraView Camera) Build(World world, Vector3 position)
    {
        var bench = new MeshBuilder();
        bench.AddBox(new Vector3(0f, 0.45f, 0f), new Vector3(2.6f, 0.9f, 1.1f), Palette.DarkWood);
        bench.AddBox(new Vector3(0f, 0.92f, 0f), new Vector3(2.8f, 0.06f, 1.2f), Palette.Wood);
        bench.AddBox(new Vector3(0f, 1.6f, 1.2f), new Vector3(7f, 3.2f, 0.2f), Palette.Concrete);
        bench.AddBox(new Vector3(0f, 2.2f, 1.08f), new Vector3(3.4f, 1.3f, 0.04f), new Rgba(104, 94, 76));
        bench.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(7f, 0.04f, 4f), Palette.Asphalt);
        SceneKit.Prop(world, bench.Build("Gun Bench"), SceneKit.Wood, position);
        SceneKit.Prop(world, PropMeshes.Crate, SceneKit.Wood, position + new Vector3(-2.4f, 0f, 0.4f), 12f);
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, position + new Vector3(2.5f, 0f, 0.5f));

        SceneObject stand = world.CreateObject("Gun Stand");
        stand.Transform.Position = position + new Vector3(0f, StandHeight, 0f);
        stand.Add(new GunTurntable { DegreesPerSecond = 35f });
        string[] ids = [.. WeaponTable.Ids];
        var guns = new SceneObject[ids.Length];
        for (int i = 0; i < ids.Length; i++)
        {
            SceneObject model = world.CreateObject(ids[i], stand);
            SceneObject shapes = world.CreateObject(ids[i] + " Model", model);
            float length = WeaponLooks.Build(world, shapes, ids[i]);
            // Centred on the stand, so it turns about its middle.
            shapes.Transform.LocalPosition = new Vector3(0f, 0f, -length * 0.5f);
            // Short guns are shown larger, so every model fills about the same width.
            model.Transform.LocalScale = new Vector3(Math.Clamp(1.2f / length, 1.2f, 3.5f));
            model.Deactivate();
            guns[i] = model;
        }

        SceneObject eye = world.CreateObject("Shop Camera");
        eye.Transform.Position = position + new Vector3(0.3f, StandHeight + 0.5f, -3.3f);
        eye.Transform.LookAt(position + new Vector3(0.3f, StandHeight - 0.1f, 0f));
        // The garage has its own lamp and air, whatever time of day the scene around it shows.
        SceneObject lamp = world.CreateObject("Shop Lamp");
        lamp.Transform.EulerAngles = new Vector3(38f, 18f, 0f);
        SunLight light = lamp.Add(new SunLight { Colour = new Rgba(255, 236, 204), Intensity = 1.15f });
        light.Enabled = false;
        var air = new Atmosphere
        {
            AmbientColour = new Rgba(104, 100, 96),
            FogColour = new Rgba(30, 28, 26),
            FogDensity = 0.01f,
            SkyTopColour = new Rgba(20, 20, 22),
            SkyBottomColour = new Rgba(40, 36, 32),
        };
        CameraView camera = eye.Add(new CameraView { FieldOfView = 40f, Far = 120f, AtmosphereOverride = air, SunOverride = light });
        camera.Enabled = false;
        return (guns, camera);
    }
}
