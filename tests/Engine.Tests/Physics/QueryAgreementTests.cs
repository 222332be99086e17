/*
 * Holds the physics queries to exact agreement with a plain scan of the same colliders. The
 * constructor fills one scene and records each collider in a list, which the test then edits in
 * step with the scene, since the scan knows only what is in that list. Compare runs after each of
 * the four phases and issues the same kinds of ray, overlap and sweep queries to both sides. The
 * order of the phases matters, because each starts from the scene the previous one left and picks
 * colliders by their index in the list.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

/// <summary>
/// Seeded random queries over a scene large enough to pack its scenery, checked against a scan of
/// every shape: after the first step, after scenery moved, left, arrived and changed, and after
/// only the moving colliders moved, with and without a step since.
/// </summary>
public sealed class QueryAgreementTests : IDisposable
{
    private const int Queries = 300;
    private readonly HeadlessHost _host = PhysicsFixture.Host();
    private readonly List<Collider> _colliders = [];
    /// <summary>
    /// Scene and queries draw from this one generator in order, so adding or moving a single draw
    /// changes everything random after it.
    /// </summary>
    private readonly Random _random = new(2024);
    private readonly PhysicsWorld _physics;

    public QueryAgreementTests()
    {
        _physics = _host.World.Physics();
        _colliders.Add(PhysicsFixture.Box(_host, "ground", new Vector3(0f, -0.5f, 0f), new Vector3(80f, 1f, 80f)));
        for (int i = 0; i < 150; i++)
        {
            _colliders.Add(Scenery(i));
        }
        var heights = new float[9, 9];
        for (int x = 0; x < 9; x++)
        {
            for (int z = 0; z < 9; z++)
            {
                heights[x, z] = Range(0f, 2f);
            }
        }
        HeightFieldGround field = _host.Create("field").Add<HeightFieldGround>();
        field.Transform.Position = new Vector3(-30f, 0f, -30f);
        field.SetHeights(heights, 2f);
        _colliders.Add(field);
        for (int i = 0; i < 30; i++)
        {
            SphereVolume ball = PhysicsFixture.Sphere(_host, $"ball{i}", Place(3f, 8f), Range(0.3f, 0.8f), layer: i % 2);
            ball.Owner.Add<PhysicsBody>().Kind = i % 5 == 0 ? BodyKind.Kinematic : BodyKind.Dynamic;
            _colliders.Add(ball);
        }
        _host.Step(20);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Queries_match_a_scan_of_every_shape_before_and_after_the_scene_changes()
    {
        Compare("packed scene");
        // Ground, 150 pieces of scenery and the height field make 152 still colliders. Without
        // this check the comparison could pass with no packed tree in play.
        Assert.True(_physics.Index.Scenery.Count > 150, "the scenery was packed");

        for (int i = 1; i < 20; i++)
        {
            _colliders[i].Transform.Position += new Vector3(0.5f, 0f, 0f); // moved scenery leaves the packed tree
        }
        for (int i = 20; i < 30; i++)
        {
            _colliders[i].Owner.Destroy();
        }
        // The scan must not see destroyed colliders. Later entries move down by ten, so index 30
        // below is scenery39, a box that was on layer 0 and so within the masked queries.
        _colliders.RemoveRange(20, 10);
        for (int i = 150; i < 170; i++)
        {
            _colliders.Add(Scenery(i)); // waits outside the packed tree
        }
        _colliders[30].Owner.Layer = 5; // out of the masked queries' layers
        _colliders.OfType<BoxVolume>().ElementAt(15).Size = new Vector3(4f, 0.5f, 4f);
        _colliders[41].IsTrigger = true;
        // Index 42 is scenery51, the box resized just above, which now turns from scenery into a
        // body.
        _colliders[42].Owner.Add<PhysicsBody>();
        _host.Step(5);

        Compare("changed scene");

        for (int i = 1; i < 10; i++)
        {
            _colliders[i].Transform.Position = Place(0f, 3f); // moved scenery moves on, far
        }
        foreach (PhysicsBody body in _colliders.Select(c => c.Body).OfType<PhysicsBody>())
        {
            if (body.Kind == BodyKind.Kinematic)
            {
                body.Transform.Position = Place(1f, 4f);
            }
            else
            {
                body.Velocity = new Vector3(Range(-40f, 40f), 0f, Range(-40f, 40f));
            }
        }
        _host.Step(10);

        Compare("moving colliders moved");

        for (int i = 1; i < 10; i++)
        {
            // No step follows, so the queries must find these shapes at their new places straight
            // away.
            _physics.Teleport(_colliders[i].Hull, Place(0f, 3f), Quaternion.Identity); // as a character's move does, between steps
        }

        Compare("teleported between steps");
    }

    private void Compare(string phase)
    {
        var scan = new ShapeScan(_colliders);
        // The list never holds more than 192 colliders, so neither buffer can fill up and cut a
        // result short.
        var hits = new RayHit[512];
        var found = new Collider[512];
        for (int q = 0; q < Queries; q++)
        {
            Vector3 origin = Place(0.2f, 6f);
            Vector3 direction = Vector3.Normalize(new Vector3(Range(-1f, 1f), Range(-0.5f, 0.2f), Range(-1f, 1f)));
            Vector3 unit = direction / direction.Length(); // the queries' own normalising, to the last bit
            float reach = Range(5f, 80f);
            // The two remainders combine to cover all four cases: query 0 has the mask and
            // triggers, 4 only the mask, 3 only triggers, 1 neither.
            int mask = q % 4 == 0 ? Layers.Mask(0, 3) : Layers.All;
            bool triggers = q % 3 == 0;
            string what = $"{phase}, query {q}: from {origin} along {direction}, reach {reach}";

            (float nearest, HashSet<Collider> atNearest) = scan.Ray(origin, unit, reach, mask, triggers);
            bool hit = _physics.CastRay(origin, direction, out RayHit ray, reach, mask, triggers);
            // The comparison with zero binds tighter than the equality, so this reads hit ==
            // (Count > 0).
            Assert.True(hit == atNearest.Count > 0, what);
            // Distances must match exactly, but when several colliders tie for nearest, any of
            // them is accepted.
            Assert.True(!hit || (ray.Distance == nearest && atNearest.Contains(ray.Collider)), $"{what}: ray");

            Dictionary<Collider, float> all = scan.RayAll(origin, unit, reach, mask, triggers);
            int count = _physics.CastRayAll(origin, direction, hits, reach, mask, triggers);
            // Comparing distances alone checks the order without fixing it among ties; the next
            // line then ties each distance to its collider.
            Assert.Equal(all.OrderBy(h => h.Value).Select(h => h.Value), hits[..count].Select(h => h.Distance));
            Assert.All(hits[..count], h => Assert.Equal(all[h.Collider], h.Distance));

            float radius = Range(0.5f, 12f);
            int touching = _physics.QuerySphere(origin, radius, found, mask, triggers);
            Assert.True(scan.Touching(origin, radius, mask, triggers).SetEquals(found[..touching]), $"{what}: sphere of {radius}");
            // The set comparison above would hide a collider reported twice, so duplicates are
            // ruled out here.
            Assert.Equal(touching, found[..touching].Distinct().Count());

            float ball = Range(0.1f, 1.5f);
            (float first, HashSet<Collider> atFirst) = scan.Sweep(origin, ball, unit, reach, mask, triggers);
            bool swept = _physics.CastSphere(origin, ball, direction, out RayHit sweep, reach, mask, triggers);
            Assert.True(swept == atFirst.Count > 0, $"{what}: sweep of {ball}");
            Assert.True(!swept || (sweep.Distance == first && atFirst.Contains(sweep.Collider)), $"{what}: sweep of {ball}");
        }
    }

    /// <summary>
    /// The same remainder picks layer and shape, so boxes start on layer 0, spheres on 1 and
    /// capsules on 2.
    /// </summary>
    private Collider Scenery(int i)
    {
        SceneObject obj = _host.Create($"scenery{i}");
        obj.Layer = i % 3;
        obj.Transform.Position = Place(0f, 3f);
        obj.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(Range(0f, 6.3f), Range(-0.5f, 0.5f), Range(-0.5f, 0.5f));
        switch (i % 3)
        {
            case 0:
                BoxVolume box = obj.Add<BoxVolume>();
                box.Size = new Vector3(Range(0.3f, 3f), Range(0.3f, 3f), Range(0.3f, 3f));
                return box;
            case 1:
                SphereVolume sphere = obj.Add<SphereVolume>();
                sphere.Radius = Range(0.2f, 1.5f);
                return sphere;
            default:
                CapsuleVolume capsule = obj.Add<CapsuleVolume>();
                capsule.Radius = Range(0.2f, 0.6f);
                // The least height, 1.3, exceeds twice the greatest radius, 1.2, so each capsule
                // keeps a straight middle part.
                capsule.Height = Range(1.3f, 3f);
                return capsule;
        }
    }

    /// <summary>
    /// Positions stay within 35 m of the centre on x and z, inside the ground's 40 m half width.
    /// </summary>
    private Vector3 Place(float low, float high) => new(Range(-35f, 35f), Range(low, high), Range(-35f, 35f));

    private float Range(float min, float max) => min + (float)_random.NextDouble() * (max - min);
}
