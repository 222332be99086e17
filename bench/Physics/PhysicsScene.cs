/*
 * Builds the physics world that the benchmarks step and query. All placement comes from one seeded
 * generator or from the loop index, so a seed gives the same layout each time, as long as the
 * order of the Range calls stays the same.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;

namespace Greyacre.Bench.Physics;

/// <summary>
/// The benchmark scene: 2,000 static boxes, spheres and capsules over a 200 m square of
/// ground, and 200 dynamic bodies piled four high in the central 40 m square, kept awake.
/// </summary>
internal static class PhysicsScene
{
    /// <summary>
    /// Half the side of the ground square, which spans -100 to 100 on both axes.
    /// </summary>
    public const float Extent = 100f;

    public static PhysicsWorld Build(int seed = 7)
    {
        var random = new Random(seed);
        var world = new PhysicsWorld { AllowSleep = false };
        // One metre thick and centred at -0.5, so the ground's top surface lies at height 0.
        Add(world, new Hull(HullShape.Box(Vector3.Zero, new Vector3(2f * Extent, 1f, 2f * Extent))), new Vector3(0f, -0.5f, 0f));
        for (int i = 0; i < 2000; i++)
        {
            var at = new Vector3(Range(random, -Extent, Extent), 0f, Range(random, -Extent, Extent));
            float size = Range(random, 0.5f, 3f);
            HullShape shape = (i % 3) switch
            {
                0 => HullShape.Box(Vector3.Zero, new Vector3(size, size * 2f, size)),
                1 => HullShape.Sphere(Vector3.Zero, size * 0.5f),
                _ => HullShape.Capsule(Vector3.Zero, size * 0.3f, size * 2f),
            };
            // Raised by its size, a box of height twice that size rests exactly on the ground,
            // while a sphere of radius half the size hangs above it.
            Add(world, new Hull(shape), at + new Vector3(0f, size, 0f), Quaternion.CreateFromAxisAngle(Axes.Up, Range(random, 0f, MathF.Tau)));
        }
        for (int i = 0; i < 200; i++)
        {
            int pile = i / 4, level = i % 4;
            // Fifty piles stand 5 m apart, eight to a row. Body 37 is pile 9, level 1, at (-12.5,
            // 1.25, -12.5). Levels are 0.85 apart for bodies 0.8 tall, so they start 0.05 clear of
            // each other.
            var at = new Vector3((pile % 8) * 5f - 17.5f, 0.4f + level * 0.85f, (pile / 8) * 5f - 17.5f);
            // Four levels per pile make the parity of i that of the level: boxes at levels 0 and
            // 2, spheres at 1 and 3.
            HullShape shape = i % 2 == 0 ? HullShape.Box(Vector3.Zero, new Vector3(0.8f)) : HullShape.Sphere(Vector3.Zero, 0.4f);
            Add(world, new Hull(shape) { Kind = BodyKind.Dynamic, Mass = 5f, Bounce = 0.2f }, at);
        }
        return world;
    }

    public static float Range(Random random, float min, float max) => min + (float)random.NextDouble() * (max - min);

    private static void Add(PhysicsWorld world, Hull hull, Vector3 position, Quaternion? rotation = null)
    {
        hull.Position = position;
        hull.Rotation = rotation ?? Quaternion.Identity;
        world.Add(hull);
    }
}
