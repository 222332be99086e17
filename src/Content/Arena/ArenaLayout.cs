using System.Numerics;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Arena;

/// <summary>
/// The arena's ground and cover: a walled concrete yard on the edge of the ruined town, with
/// containers, wrecked cars, crates, concrete barriers, barricades and drums inside, open enough
/// to run and kite, dense enough to hide and to block shots. Every prop is static, so the
/// renderer merges them; every piece of cover has a collider fitted to what it draws.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Half the edge length of the walled yard, in metres.</summary>
    public const float HalfSize = 32f;

    internal const float LandSize = 300f;
    internal const float LandRelief = 16f;
    private const int LandSeed = 3;

    /// <summary>Pale worn paint of the yard's grid, against the dark floor.</summary>
    private static readonly Rgba Lines = new(150, 146, 128);

    /// <summary>Light weathered concrete: the walls stand out from the dark floor and the cover.</summary>
    private static readonly Rgba WallConcrete = new(168, 160, 142);

    /// <summary>Ochre safety paint on the concrete barriers, so the low cover reads at a glance.</summary>
    private static readonly Rgba BarrierPaint = new(164, 128, 58);

    public static void Build(World world)
    {
        Ground(world);
        float wall = HalfSize + 0.5f;
        ArenaCover.Block(world, "Wall North", new Vector3(0f, 0f, wall), new Vector3(HalfSize * 2f + 2f, 3f, 1f), WallConcrete);
        ArenaCover.Block(world, "Wall South", new Vector3(0f, 0f, -wall), new Vector3(HalfSize * 2f + 2f, 3f, 1f), WallConcrete);
        ArenaCover.Block(world, "Wall East", new Vector3(wall, 0f, 0f), new Vector3(1f, 3f, HalfSize * 2f), WallConcrete);
        ArenaCover.Block(world, "Wall West", new Vector3(-wall, 0f, 0f), new Vector3(1f, 3f, HalfSize * 2f), WallConcrete);
        Town(world);

        ArenaCover.Container(world, new Vector3(-12f, 0f, 8f), Palette.Rust);
        ArenaCover.Container(world, new Vector3(-5.5f, 0f, 8f), new Rgba(52, 92, 96));
        ArenaCover.Container(world, new Vector3(14f, 0f, -10f), Palette.Rust, 90f);
        ArenaCover.Container(world, new Vector3(14f, 2.6f, -10f), new Rgba(52, 92, 96), 90f);
        Rgba[] paints = [Palette.FadedRed, Palette.FadedBlue, Palette.FadedGreen, new Rgba(150, 140, 120)];
        foreach ((float x, float z, float yaw, int i) in new[] { (-9f, -18f, 20f, 0), (19f, 12f, 100f, 1), (-21f, -2f, 75f, 2), (7f, 24f, -15f, 3) })
        {
            ArenaCover.Boxed(world, CarMesh.Build(paints[i], i), SceneKit.Stone, new Vector3(x, 0f, z), yaw, far: CarMesh.BuildFar(paints[i]));
        }
        foreach ((float x, float z, float yaw) in new[] { (6f, 3f, 0f), (-3f, -7f, 90f), (10f, 14f, 30f), (-16f, -14f, 0f), (20f, 4f, 90f), (-22f, 6f, 60f) })
        {
            ArenaCover.Block(world, "Barrier", new Vector3(x, 0f, z), new Vector3(3f, 1.1f, 0.5f), BarrierPaint, yaw);
        }
        foreach ((float x, float z) in new[] { (3f, -3f), (-8f, -2f), (8f, -16f), (-18f, 16f), (22f, 20f), (-24f, -22f), (2f, 18f) })
        {
            ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(x, 0f, z));
            ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(x + 1.05f, 0f, z + 0.1f), 12f);
            ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(x + 0.5f, 1f, z), -8f, 0.9f);
        }
        foreach ((float x, float z, float yaw) in new[] { (-2f, 12f, 0f), (12f, 0f, 90f), (-12f, -8f, 45f), (24f, -20f, 0f) })
        {
            ArenaCover.Boxed(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(x, 0f, z), yaw);
        }
        foreach ((float x, float z) in new[] { (5f, 9f), (5.8f, 9.5f), (-14f, 2f), (16f, 16f), (-20f, -6f), (-6f, 20f), (18f, -2f) })
        {
            ArenaCover.Round(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(x, 0f, z), x * 17f);
        }
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(-HalfSize + 1.5f, 0f, 12f), 90f);
        SceneKit.Prop(world, PropMeshes.Lamp, SceneKit.Stone, new Vector3(HalfSize - 1.5f, 0f, -14f), -90f);
    }

    /// <summary>The walkable floor (an undrawn slab), the drawn yard and the rolling land around it.</summary>
    private static void Ground(World world)
    {
        SceneObject floor = world.CreateObject("Ground");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxVolume { Size = new Vector3((HalfSize * 2f) + 40f, 1f, (HalfSize * 2f) + 40f) });
        // Flat within 37 m of the middle, so the yard and its walls sit on level ground.
        SceneKit.Prop(world, TerrainPatch.Build(LandSize, 36, LandRelief, LandSeed), SceneKit.Ground, Vector3.Zero);
        var yard = new MeshBuilder();
        yard.AddBox(new Vector3(0f, -0.02f, 0f), new Vector3(HalfSize * 2f, 0.06f, HalfSize * 2f), ArenaCover.Floor, bottom: false);
        for (int i = 1; i < 8; i++)
        {
            float at = (i * 8f) - HalfSize;
            yard.AddBox(new Vector3(at, 0.012f, 0f), new Vector3(0.08f, 0.01f, HalfSize * 2f), Lines, bottom: false);
            yard.AddBox(new Vector3(0f, 0.012f, at), new Vector3(HalfSize * 2f, 0.01f, 0.08f), Lines, bottom: false);
        }
        SceneKit.Prop(world, yard.Build("Yard"), SceneKit.Ground, Vector3.Zero);
    }

    /// <summary>Ruined blocks and trees beyond the walls, seen over them through the fog.</summary>
    private static void Town(World world)
    {
        Rgba[] walls = [Palette.Concrete, Palette.Brick, new Rgba(140, 130, 110), Palette.DarkConcrete];
        for (int i = 0; i < 12; i++)
        {
            int side = i % 4;
            float along = ((i / 4) - 1f) * 20f;
            float width = 8f + (i % 3 * 2f);
            int floors = 2 + (i % 3);
            Vector3 at = side switch
            {
                0 => new Vector3(along, 0f, HalfSize + 9f),
                1 => new Vector3(HalfSize + 9f, 0f, along),
                2 => new Vector3(along, 0f, -HalfSize - 9f),
                _ => new Vector3(-HalfSize - 9f, 0f, along),
            };
            float yaw = side * 90f + 180f;
            MeshData far = BuildingMesh.BuildFar(width, 7f, floors, walls[i % walls.Length]);
            ArenaCover.Boxed(world, BuildingMesh.Build(width, 7f, floors, walls[i % walls.Length], i), SceneKit.Stone, at, yaw, far: far);
        }
        for (int i = 0; i < 16; i++)
        {
            float angle = i * (MathF.Tau / 16f) + (Noise.Hash(i, 2, 5) * 0.3f);
            float distance = HalfSize + 20f + (Noise.Hash(i, 0, 5) * 25f);
            MeshData tree = i % 3 == 0 ? PropMeshes.DeadTree : PropMeshes.Pine;
            float x = MathF.Cos(angle) * distance, z = MathF.Sin(angle) * distance;
            var at = new Vector3(x, LandHeight(x, z) - 0.2f, z);
            SceneKit.Prop(world, tree, SceneKit.Plain, at, i * 47f, 0.9f + (Noise.Hash(i, 1, 5) * 0.6f));
        }
    }

    /// <summary>The drawn land's height at a point, as the patch of <paramref name="seed"/> shapes it (level in the middle, rising toward its edges).</summary>
    internal static float LandHeight(float x, float z, int seed = LandSeed)
    {
        float half = LandSize * 0.5f;
        float edge = Math.Clamp(((MathF.Max(MathF.Abs(x), MathF.Abs(z)) / half) - 0.25f) / 0.75f, 0f, 1f);
        return (TerrainPatch.Height(x, z, LandRelief, seed) * edge) - 0.05f;
    }
}
