/*
 * Assembles a showcase from fixed positions, so the same view can be looked at after a rendering
 * change. Build lays down the main camera, sun and air, then the town, the line-up of characters,
 * the emitters and three inset cameras, and last the interface. Front ties the line-up, two of the
 * emitters and the aim of the insets together, so moving it moves them all, while the town and the
 * main camera stay where they are.
 */
using System.Numerics;
using Greyacre.Content.Effects;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Content.Scenes;

/// <summary>
/// Everything the renderer and the interface can draw, in one view: the town's props, every kind
/// of character in each of its animation states, particles, bars, widgets, notifications, and
/// insets of the same place at other times of day.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    /// <summary>The front row of the line-up.</summary>
    public static readonly Vector3 Front = new(0f, 0f, 2f);

    public static void Build(World world)
    {
        SceneKit.Camera(world, new Vector3(0f, 6.5f, -9.5f), new Vector3(0f, 0.6f, 8.5f), 52f);
        SceneKit.Sun(world, new Vector3(38f, -40f, 0f), new Rgba(255, 226, 186), 1.6f);
        SceneKit.Overcast(world, 0.02f);
        BuildTown(world);
        GalleryCast.Build(world, Front);
        BuildEffects(world);
        TimesOfDay(world);
        UiCanvas hud = GalleryHud.Build(world, "gallery");
        // The panels attach to the canvas's root object, found by name, so the interface has to be
        // built first. The null-forgiving mark only quiets the compiler and checks nothing.
        NotificationPanels.Build(world, world.FindRoot(hud.Name)!);
        world.CreateObject("Notifier").Add(new GalleryNotifier());
        world.CreateObject("FPS").Add(new FPSDisplay());
        world.CreateObject("Quit").Add(new QuitOnPauseKey());
        var arrow = new HitDirectionArrow();
        // Nothing strikes a player in this scene, so the arrow is pointed by hand to make it
        // visible.
        arrow.Point(-120f, 1f);
        hud.Add(arrow);
    }

    private static void BuildTown(World world)
    {
        SceneKit.Prop(world, TerrainPatch.Build(240f, 32, 14f, 3), SceneKit.Ground, new Vector3(0f, 0f, 40f));
        var road = new MeshBuilder();
        road.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(7f, 0.06f, 240f), Palette.Asphalt);
        for (int i = 0; i < 40; i++)
        {
            // The road's top is at 0.02 + 0.03 = 0.05, and a mark spans 0.05 to 0.06, so it sits
            // on the asphalt instead of being hidden in it. Forty marks at steps of 6 match the
            // road's length of 240.
            road.AddBox(new Vector3(0f, 0.055f, (i * 6f) - 120f), new Vector3(0.18f, 0.01f, 2.4f), new Rgba(150, 144, 120));
        }
        SceneKit.Prop(world, road.Build("Road"), SceneKit.Ground, new Vector3(0f, 0f, 80f));
        Rgba[] walls = [Palette.Concrete, Palette.Brick, new Rgba(140, 130, 110), Palette.DarkConcrete];
        for (int i = 0; i < 10; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            float width = 8f + (i % 3 * 2f);
            int floors = 2 + (i % 3);
            MeshData block = BuildingMesh.Build(width, 7f, floors, walls[i % walls.Length], i);
            // The distant version takes the same width, floors and wall colour as the near one, so
            // the building keeps its outline and colour when one replaces the other.
            MeshData far = BuildingMesh.BuildFar(width, 7f, floors, walls[i % walls.Length]);
            // Integer division puts two buildings, one on each side, at every 12 along z: index 4
            // stands on the left at 14 + 2 * 12 = 38, 10 wide with 3 floors. The quarter turn lays
            // the width along the road, so the widest, 12, just fits the spacing.
            SceneKit.Prop(world, block, SceneKit.Stone, new Vector3(side * 14f, 0f, 14f + (i / 2 * 12f)), side > 0 ? -90f : 90f, far: far);
        }
        Rgba[] paints = [Palette.FadedRed, Palette.FadedBlue, Palette.FadedGreen, new Rgba(150, 140, 120)];
        for (int i = 0; i < 4; i++)
        {
            SceneKit.Prop(world, CarMesh.Build(paints[i], i), SceneKit.Stone, new Vector3(i % 2 == 0 ? -2.5f : 2.8f, 0f, 24f + (i * 8f)), (i * 37f) - 20f, far: CarMesh.BuildFar(paints[i]));
        }
        SceneKit.Prop(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(-8.6f, 0f, 1.5f), 75f);
        SceneKit.Prop(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(8.8f, 0f, 3f), -70f);
        for (int i = 0; i < 5; i++)
        {
            // The integer division i / 2 stacks the crates in whole layers, at heights 0, 0, 1, 1
            // and 2; dividing as floats would leave some at half height. Index 3 lands at x =
            // -8.45, y = 1, z = 8.
            SceneKit.Prop(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(-9.5f + (i % 2 * 1.05f), i / 2 * 1f, 8f + (i % 3 * 0.2f)), i * 11f);
        }
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(9.4f, 0f, 9.5f));
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(9.9f, 0f, 10.1f), 40f);
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(-7.5f, 0f, 13f));
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(7.5f, 0f, 21f), 180f);
        for (int i = 0; i < 14; i++)
        {
            // The base of 22 puts the trees behind the buildings, which are centred 14 from the
            // road's middle and 7 deep, so end at 17.5.
            float x = (i % 2 == 0 ? -1f : 1f) * (22f + (Noise.Hash(i, 0, 4) * 25f));
            float z = 4f + (i * 7f);
            MeshData tree = i % 3 == 0 ? PropMeshes.DeadTree : PropMeshes.Pine;
            SceneKit.Prop(world, tree, SceneKit.Plain, new Vector3(x, 0f, z), i * 47f, 0.9f + (Noise.Hash(i, 1, 4) * 0.6f));
        }
    }

    private static void BuildEffects(World world)
    {
        // Effects that belong to a prop repeat its position by hand: this smoke rises at the first
        // car, and the sparks below sit between the two barrels. Move the prop and the emitter
        // must follow.
        SceneKit.Emitter(world, "Smoke", ParticleStyles.Smoke, new Vector3(-2.5f, 1.2f, 24f), new Vector3(-90f, 0f, 0f), 10f);
        SceneKit.Emitter(world, "Dust", ParticleStyles.Dust, new Vector3(-8.5f, 0.2f, 5f), new Vector3(-90f, 0f, 0f), 5f);
        SceneKit.Emitter(world, "Sparks", ParticleStyles.Sparks, new Vector3(9.6f, 1f, 9.6f), new Vector3(-60f, 180f, 0f), 30f);
        SceneKit.Emitter(world, "Blood", ParticleStyles.Blood, Front + new Vector3(-2.5f, 1.4f, 0.3f), new Vector3(-30f, 200f, 0f), 25f);
        // The offset is counted in RowSpacing, so the flash stays with its row of the line-up if
        // the spacing changes.
        SceneKit.Emitter(world, "Muzzle", ParticleStyles.MuzzleFlash, Front + new Vector3(5f, 1.35f, 5f * GalleryCast.RowSpacing - 0.6f), new Vector3(0f, 180f, 0f), 60f);
    }

    /// <summary>Three small pictures of the line-up at dawn, dusk and night, along the top right.</summary>
    private static void TimesOfDay(World world)
    {
        (string Name, Vector3 Sun, Rgba SunColour, float Intensity, Atmosphere Air)[] times =
        [
            ("Dawn", new Vector3(8f, 70f, 0f), new Rgba(255, 170, 120), 1.1f, Air(new Rgba(92, 84, 96), new Rgba(176, 140, 130), 0.03f, new Rgba(90, 100, 140), new Rgba(230, 160, 120), 1f)),
            ("Dusk", new Vector3(10f, -110f, 0f), new Rgba(255, 120, 70), 0.9f, Air(new Rgba(70, 60, 70), new Rgba(120, 80, 70), 0.035f, new Rgba(50, 44, 80), new Rgba(200, 100, 70), 0.8f)),
            ("Night", new Vector3(-60f, 0f, 0f), new Rgba(120, 140, 200), 0.5f, Air(new Rgba(30, 34, 50), new Rgba(24, 28, 40), 0.045f, new Rgba(8, 10, 22), new Rgba(30, 34, 52), 0.2f)),
        ];
        for (int i = 0; i < times.Length; i++)
        {
            SceneObject sun = world.CreateObject(times[i].Name + " Sun");
            sun.Transform.EulerAngles = times[i].Sun;
            SunLight light = sun.Add(new SunLight { Colour = times[i].SunColour, Intensity = times[i].Intensity });
            // The light is switched off so that it does not add to the main view; it reaches only
            // its own inset, through SunOverride below.
            light.Enabled = false;
            SceneObject eye = world.CreateObject(times[i].Name + " Camera");
            eye.Transform.Position = new Vector3(-6f + (i * 6f), 3.2f, -5f);
            // The position has to be set first, since the direction to the target is worked out
            // from it.
            eye.Transform.LookAt(Front + new Vector3(0f, 0.8f, 6f));
            // The insets are 0.19 high at steps of 0.205, which leaves gaps of 0.015: they start
            // at 0.05, 0.255 and 0.46. A fourth would start at 0.665.
            eye.Add(new CameraView
            {
                FieldOfView = 60f,
                Inset = new UiRect(0.735f, 0.05f + (i * 0.205f), 0.25f, 0.19f),
                AtmosphereOverride = times[i].Air,
                SunOverride = light,
            });
        }
    }

    private static Atmosphere Air(Rgba ambient, Rgba fog, float density, Rgba top, Rgba bottom, float exposure)
    {
        // A new Atmosphere is made for each call, so the insets can differ. Exposure is set on the
        // sky's material, apart from the colours and the fog, which are properties of the
        // atmosphere itself.
        var air = new Atmosphere { AmbientColour = ambient, FogColour = fog, FogDensity = density, SkyTopColour = top, SkyBottomColour = bottom };
        air.SkyMaterial.SetFloat(Material.Exposure, exposure);
        return air;
    }
}
