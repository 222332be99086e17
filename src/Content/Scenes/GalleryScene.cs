using System.Numerics;
using Greyacre.Content.Effects;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Scenes;

/// <summary>
/// Everything the renderer and the interface can draw, in one view: the town's props, the
/// characters in each of their poses, particles, bars, widgets and notifications.
/// </summary>
public static class GalleryScene
{
    public const string Name = "Gallery";

    public static void Register(World world) => world.Scenes.Register(Name, Build);

    public static void Build(World world)
    {
        SceneKit.Camera(world, new Vector3(0f, 4.2f, -13f), new Vector3(0f, 1.4f, 4f));
        SceneKit.Sun(world, new Vector3(38f, -40f, 0f), new Rgba(255, 226, 186), 1.6f);
        SceneKit.Overcast(world);
        BuildTown(world);
        BuildEffects(world);
        GalleryHud.Build(world);
    }

    private static void BuildTown(World world)
    {
        SceneKit.Prop(world, TerrainPatch.Build(240f, 40, 14f, 3), SceneKit.Ground, new Vector3(0f, 0f, 40f));
        var road = new MeshBuilder();
        road.AddBox(new Vector3(0f, 0.02f, 0f), new Vector3(7f, 0.06f, 240f), Palette.Asphalt);
        for (int i = 0; i < 40; i++)
        {
            road.AddBox(new Vector3(0f, 0.055f, (i * 6f) - 120f), new Vector3(0.18f, 0.01f, 2.4f), new Rgba(150, 144, 120));
        }
        SceneKit.Prop(world, road.Build("Road"), SceneKit.Ground, new Vector3(0f, 0f, 40f));
        Rgba[] walls = [Palette.Concrete, Palette.Brick, new Rgba(140, 130, 110), Palette.DarkConcrete];
        for (int i = 0; i < 8; i++)
        {
            float side = i % 2 == 0 ? -1f : 1f;
            MeshData block = BuildingMesh.Build(8f + (i % 3 * 2f), 7f, 2 + (i % 3), walls[i % walls.Length], i);
            SceneKit.Prop(world, block, SceneKit.Stone, new Vector3(side * 11f, 0f, 10f + (i / 2 * 14f)), side > 0 ? -90f : 90f);
        }
        Rgba[] paints = [Palette.FadedRed, Palette.FadedBlue, Palette.FadedGreen, new Rgba(150, 140, 120)];
        for (int i = 0; i < 4; i++)
        {
            SceneKit.Prop(world, CarMesh.Build(paints[i], i), SceneKit.Stone, new Vector3(i % 2 == 0 ? -2f : 2.2f, 0f, 6f + (i * 9f)), (i * 37f) - 20f);
        }
        SceneKit.Prop(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(-4.6f, 0f, 1.5f), 15f);
        SceneKit.Prop(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(4.8f, 0f, 3f), -20f);
        for (int i = 0; i < 5; i++)
        {
            SceneKit.Prop(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(-6.2f + (i % 2 * 1.05f), i / 2 * 1f, -1f + (i % 3 * 0.2f)), i * 11f);
        }
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(3.4f, 0f, -0.5f));
        SceneKit.Prop(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(3.9f, 0f, 0.1f), 40f);
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(-4f, 0f, 9f), 0f);
        for (int i = 0; i < 14; i++)
        {
            float x = (i % 2 == 0 ? -1f : 1f) * (20f + (Noise.Hash(i, 0, 4) * 25f));
            float z = 4f + (i * 7f);
            MeshData tree = i % 3 == 0 ? PropMeshes.DeadTree : PropMeshes.Pine;
            SceneKit.Prop(world, tree, SceneKit.Plain, new Vector3(x, TerrainPatch.Height(x, z - 40f, 14f, 3) * 0.6f, z), i * 47f, 0.9f + (Noise.Hash(i, 1, 4) * 0.6f));
        }
    }

    private static void BuildEffects(World world)
    {
        SceneKit.Emitter(world, "Smoke", ParticleStyles.Smoke, new Vector3(2.2f, 1.2f, 15f), new Vector3(-90f, 0f, 0f), 10f);
        SceneKit.Emitter(world, "Dust", ParticleStyles.Dust, new Vector3(-3f, 0.2f, 4f), new Vector3(-90f, 0f, 0f), 4f);
        SceneKit.Emitter(world, "Sparks", ParticleStyles.Sparks, new Vector3(3.6f, 1f, -0.2f), new Vector3(-60f, 0f, 0f), 30f);
        SceneKit.Emitter(world, "Blood", ParticleStyles.Blood, new Vector3(-1.5f, 1.4f, 1f), new Vector3(-30f, 60f, 0f), 25f);
        SceneKit.Emitter(world, "Muzzle", ParticleStyles.MuzzleFlash, new Vector3(1.2f, 1.3f, -2f), new Vector3(0f, 20f, 0f), 80f);
        SceneObject bar = world.CreateObject("Bar");
        bar.Transform.Position = new Vector3(-1.5f, 0f, 1f);
        bar.Add(new Billboard { FillAmount = 0.65f });
    }
}
