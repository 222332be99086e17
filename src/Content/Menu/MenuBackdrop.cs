/*
 * Fills the world behind the menu with a fixed street scene. Build sets up the camera with its
 * listener and sway, then the sun, the dusk sky and the street, and last the zombies and the
 * music. Positions are written as constants or worked out from loop indices, with no random
 * numbers drawn here, so the layout code places things the same way each time.
 */
using System.Numerics;
using Greyacre.Content.Meshes;
using Greyacre.Content.Sounds;
using Greyacre.Content.Rigs;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Content.Menu;

/// <summary>
/// The 3D scene behind the menu: a street of the town at dusk, wrecks and barricades, a few
/// zombies standing idle in the road, a slowly drifting camera and the menu theme.
/// </summary>
internal static class MenuBackdrop
{
    private static readonly (HumanoidLook Look, Vector3 At, float Yaw)[] Zombies =
    [
        (CharacterLooks.ZombieShirtLess, new Vector3(1.2f, 0f, 12f), 200f),
        (CharacterLooks.StrongZombie, new Vector3(3.4f, 0f, 17f), 160f),
        (CharacterLooks.Machete, new Vector3(-0.6f, 0f, 21f), 190f),
        (CharacterLooks.MutantZombie, new Vector3(5.2f, 0f, 24f), 230f),
        (CharacterLooks.ZombieShirtLess, new Vector3(2.0f, 0f, 29f), 175f),
        (CharacterLooks.Mutant, new Vector3(-2.4f, 0f, 34f), 185f),
    ];

    public static void Build(World world)
    {
        CameraView camera = SceneKit.Camera(world, new Vector3(6.5f, 2.6f, 2f), new Vector3(1.5f, 1.5f, 22f), 50f);
        camera.Owner.Add(new AudioListener());
        camera.Owner.Add(new CameraSway());
        SceneKit.Sun(world, new Vector3(9f, -118f, 0f), new Rgba(255, 128, 76), 1.0f);
        Dusk(world);
        Street(world);
        for (int i = 0; i < Zombies.Length; i++)
        {
            (HumanoidLook look, Vector3 at, float yaw) = Zombies[i];
            SceneObject zombie = HumanoidKinds.Of(look).Spawn(world, at, yaw);
            // Each zombie starts its idle 0.17 further on than the one before, from 0 to 0.85, so
            // two with the same look do not move in step.
            zombie.Add(new MenuIdle { Phase = i * 0.17f });
        }
        MusicTrack.Build(world, "Menu Theme", GameMusic.Theme, 0.7f);
    }

    private static void Dusk(World world)
    {
        var air = world.CreateObject("Atmosphere").Add(new Atmosphere
        {
            AmbientColour = new Rgba(74, 64, 76),
            FogColour = new Rgba(118, 82, 74),
            FogDensity = 0.032f,
            SkyTopColour = new Rgba(44, 40, 76),
            SkyBottomColour = new Rgba(206, 106, 72),
        });
        // Exposure is a value of the sky material, not of the initializer above, so it is set once
        // the component exists.
        air.SkyMaterial.SetFloat(Material.Exposure, 0.85f);
    }

    private static void Street(World world)
    {
        SceneKit.Prop(world, TerrainPatch.Build(160f, 20, 8f, 5), SceneKit.Ground, new Vector3(0f, -0.05f, 50f));
        var road = new MeshBuilder();
        // The box is centred at 0.02 and 0.06 thick, so its top is at 0.05; the dashes below,
        // centred at 0.055 and 0.01 thick, rest exactly on it. Change one height and the other
        // must follow.
        road.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(8f, 0.06f, 120f), Palette.Asphalt);
        for (int i = 0; i < 16; i++)
        {
            // Dashes run from -50 to 55 in the mesh, which the prop's offset of 50 moves to 0 to
            // 105 in the world.
            road.AddBox(new Vector3(0f, 0.055f, (i * 7f) - 50f), new Vector3(0.18f, 0.01f, 2.6f), new Rgba(150, 144, 120));
        }
        SceneKit.Prop(world, road.Build("Menu Road"), SceneKit.Ground, new Vector3(0f, 0f, 50f));
        Rgba[] walls = [Palette.Brick, Palette.Concrete, new Rgba(120, 104, 92), Palette.DarkConcrete];
        for (int i = 0; i < 8; i++)
        {
            // Even indices stand on the left and odd ones on the right, and i / 2 gives both of a
            // pair the same distance. Index 5 is on the right at z = 10 + 2 * 13 = 36, 13 wide
            // with 2 floors.
            float side = i % 2 == 0 ? -1f : 1f;
            float width = 9f + (i % 3 * 2f);
            int floors = 2 + ((i + 1) % 3);
            Rgba wall = walls[i % walls.Length];
            // The far mesh takes the same width, depth, floors and wall as the near one, so that
            // the building keeps its shape and colour when they swap.
            SceneKit.Prop(world, BuildingMesh.Build(width, 8f, floors, wall, i + 20), SceneKit.Stone,
                new Vector3(side * 11.5f, 0f, 10f + (i / 2 * 13f)), side > 0 ? -90f : 90f, far: BuildingMesh.BuildFar(width, 8f, floors, wall));
        }
        SceneKit.Prop(world, CarMesh.Build(Palette.FadedRed, 1), SceneKit.Stone, new Vector3(-2.6f, 0f, 15f), 18f, far: CarMesh.BuildFar(Palette.FadedRed));
        SceneKit.Prop(world, CarMesh.Build(Palette.FadedBlue, 2), SceneKit.Stone, new Vector3(2.8f, 0f, 38f), -150f, far: CarMesh.BuildFar(Palette.FadedBlue));
        SceneKit.Prop(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(-1.5f, 0f, 7f), 80f);
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(4.4f, 0f, 8.5f));
        SceneKit.Prop(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(-4.6f, 0f, 10f), 14f);
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(-5f, 0f, 19f));
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(5f, 0f, 31f), 180f);
        for (int i = 0; i < 6; i++)
        {
            // Dead trees go left and pines right, each further out and further back than the last:
            // index 3 is a pine at x = 29, z = 64.
            SceneKit.Prop(world, i % 2 == 0 ? PropMeshes.DeadTree : PropMeshes.Pine, SceneKit.Plain,
                new Vector3((i % 2 == 0 ? -1f : 1f) * (20f + (i * 3f)), 0f, 40f + (i * 8f)), i * 53f);
        }
        // Shares x and z with the blue car above, so move them together.
        SceneKit.Emitter(world, "Smoke", Effects.ParticleStyles.Smoke, new Vector3(2.8f, 1f, 38f), new Vector3(-90f, 0f, 0f), 6f);
    }
}
