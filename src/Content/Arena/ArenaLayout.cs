using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Arena;

/// <summary>
/// The arena's ground and cover: a walled yard with a container row, crates, concrete barriers,
/// sandbag nests and barrels, open enough to run and kite, dense enough to hide and to block shots.
/// </summary>
public static class ArenaLayout
{
    /// <summary>Half the edge length of the walled yard, in metres.</summary>
    public const float HalfSize = 32f;

    private static readonly Rgba Concrete = new(128, 126, 120);
    private static readonly Rgba Crate = new(150, 112, 70);
    private static readonly Rgba Sandbag = new(150, 136, 100);
    private static readonly Rgba Rust = new(140, 62, 44);
    private static readonly Rgba Teal = new(52, 92, 96);
    private static readonly Rgba Barrel = new(60, 90, 62);

    public static void Build(World world)
    {
        Solid(world, "Ground", Shape.Box, new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f + 40f, 1f, HalfSize * 2f + 40f), new Rgba(92, 96, 76));
        Solid(world, "Yard", Shape.Plane, new Vector3(0f, 0.01f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f), new Rgba(104, 100, 86), collider: false);
        float wall = HalfSize + 0.5f;
        Solid(world, "Wall North", Shape.Box, new Vector3(0f, 1.5f, wall), new Vector3(HalfSize * 2f + 2f, 3f, 1f), Concrete);
        Solid(world, "Wall South", Shape.Box, new Vector3(0f, 1.5f, -wall), new Vector3(HalfSize * 2f + 2f, 3f, 1f), Concrete);
        Solid(world, "Wall East", Shape.Box, new Vector3(wall, 1.5f, 0f), new Vector3(1f, 3f, HalfSize * 2f), Concrete);
        Solid(world, "Wall West", Shape.Box, new Vector3(-wall, 1.5f, 0f), new Vector3(1f, 3f, HalfSize * 2f), Concrete);

        Solid(world, "Container A", Shape.Box, new Vector3(-12f, 1.3f, 8f), new Vector3(6f, 2.6f, 2.4f), Rust);
        Solid(world, "Container B", Shape.Box, new Vector3(-5.5f, 1.3f, 8f), new Vector3(6f, 2.6f, 2.4f), Teal);
        Solid(world, "Container C", Shape.Box, new Vector3(14f, 1.3f, -10f), new Vector3(2.4f, 2.6f, 6f), Rust);
        Solid(world, "Container D", Shape.Box, new Vector3(14f, 3.9f, -10f), new Vector3(2.4f, 2.6f, 6f), Teal);
        foreach ((float x, float z, float yaw) in new[] { (6f, 3f, 0f), (-3f, -7f, 90f), (10f, 14f, 30f), (-16f, -14f, 0f), (20f, 6f, 90f), (-22f, 4f, 60f) })
        {
            Solid(world, "Barrier", Shape.Box, new Vector3(x, 0.55f, z), new Vector3(3f, 1.1f, 0.5f), Concrete, yaw);
        }
        foreach ((float x, float z) in new[] { (3f, -3f), (-8f, -2f), (8f, -16f), (-18f, 16f), (22f, 20f), (-24f, -22f), (2f, 18f) })
        {
            Solid(world, "Crate", Shape.Box, new Vector3(x, 0.5f, z), Vector3.One, Crate);
            Solid(world, "Crate", Shape.Box, new Vector3(x + 1.05f, 0.5f, z + 0.1f), Vector3.One, Crate, 12f);
            Solid(world, "Crate", Shape.Box, new Vector3(x + 0.5f, 1.45f, z), new Vector3(0.9f), Crate, -8f);
        }
        foreach ((float x, float z, float yaw) in new[] { (-2f, 12f, 0f), (12f, 0f, 90f), (-12f, -8f, 45f), (24f, -20f, 0f) })
        {
            Solid(world, "Sandbags", Shape.Box, new Vector3(x, 0.45f, z), new Vector3(2.6f, 0.9f, 0.7f), Sandbag, yaw);
        }
        foreach ((float x, float z) in new[] { (5f, 9f), (5.8f, 9.5f), (-14f, 2f), (16f, 16f), (-20f, -6f), (-6f, 20f), (18f, -2f) })
        {
            SceneObject barrel = Solid(world, "Barrel", Shape.Cylinder, new Vector3(x, 0.6f, z), new Vector3(0.8f, 1.2f, 0.8f), Barrel, collider: false);
            barrel.Add(new CapsuleVolume { Radius = 0.5f, Height = 1f });
        }
    }

    private static SceneObject Solid(World world, string name, Shape shape, Vector3 centre, Vector3 size, Rgba colour, float yaw = 0f, bool collider = true)
    {
        SceneObject obj = world.CreateObject(name);
        obj.Transform.SetPositionAndRotation(centre, EulerAngles.ToRotation(0f, yaw, 0f));
        obj.Transform.LocalScale = size;
        obj.Add(new ShapeRenderer { Shape = shape, Colour = colour });
        if (collider)
        {
            obj.Add(new BoxVolume());
        }
        return obj;
    }
}
