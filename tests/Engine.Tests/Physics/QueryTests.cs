/*
 * Checks ray, overlap and sweep queries against a small fixed scene whose distances can be worked
 * out by hand. The test framework builds a new instance for each test case, so the constructor
 * lays out the scene afresh and Dispose releases the host. Tests that use only this scene query it
 * without stepping, while the one that adds and moves more shapes steps the host before each
 * query. Triggers are left out unless a query asks for them.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

/// <summary>
/// Fixture along the +x axis from the origin: a crate at x = 3 (1 m cube), a trigger at x = 5,
/// a ball of radius 0.5 at x = 7 on layer 2, a wall at x = 10 (faces x = 9.5), and ground 2 m below.
/// </summary>
public sealed class QueryTests : IDisposable
{
    private readonly HeadlessHost _host = PhysicsFixture.Host();
    private readonly PhysicsWorld _physics;
    private readonly BoxVolume _crate;
    private readonly BoxVolume _trigger;
    private readonly SphereVolume _ball;
    private readonly BoxVolume _wall;

    public QueryTests()
    {
        PhysicsFixture.Box(_host, "ground", new Vector3(0f, -2.5f, 0f), new Vector3(40f, 1f, 40f));
        _crate = PhysicsFixture.Box(_host, "crate", new Vector3(3f, 0f, 0f), Vector3.One);
        _trigger = PhysicsFixture.Box(_host, "trigger", new Vector3(5f, 0f, 0f), Vector3.One);
        _trigger.IsTrigger = true;
        _ball = PhysicsFixture.Sphere(_host, "ball", new Vector3(7f, 0f, 0f), 0.5f, layer: 2);
        _wall = PhysicsFixture.Box(_host, "wall", new Vector3(10f, 0f, 0f), new Vector3(1f, 4f, 4f));
        _physics = _host.World.Physics();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_ray_reports_the_nearest_solid_with_point_normal_and_distance()
    {
        Assert.True(_physics.CastRay(Vector3.Zero, Vector3.UnitX, out RayHit hit, 100f));

        Assert.Same(_crate, hit.Collider);
        // The crate is centred at 3 with a half width of 0.5, so its near face is at 2.5.
        Assert.Equal(2.5f, hit.Distance, 4);
        AssertNear(new Vector3(2.5f, 0f, 0f), hit.Point);
        AssertNear(-Vector3.UnitX, hit.Normal);
    }

    [Theory]
    [InlineData(2f, false, Layers.All, "")] // too short to reach the crate
    [InlineData(100f, true, Layers.All, "crate")] // triggers included: the crate is still nearer
    [InlineData(100f, false, 1 << 2, "ball")] // only layer 2
    [InlineData(100f, false, ~(1 << 2) & ~1, "")] // neither layer 0 nor 2
    public void A_ray_honours_length_layer_mask_and_trigger_choice(float length, bool triggers, int mask, string expected)
    {
        // At 100 m the ray passes the whole line of shapes, so in the longer rows the mask and the
        // trigger choice alone decide the result.
        bool found = _physics.CastRay(Vector3.Zero, Vector3.UnitX, out RayHit hit, length, mask, triggers);

        Assert.Equal(expected, found ? hit.Collider.Owner.Name : "");
    }

    [Fact]
    public void All_hits_come_nearest_first_and_a_short_buffer_keeps_the_nearest()
    {
        var hits = new RayHit[8];
        int count = _physics.CastRayAll(Vector3.Zero, Vector3.UnitX, hits, 100f, includeTriggers: true);
        Assert.Equal(["crate", "trigger", "ball", "wall"], hits[..count].Select(h => h.Collider.Owner.Name));
        Assert.Equal([2.5f, 4.5f, 6.5f, 9.5f], hits[..count].Select(h => MathF.Round(h.Distance, 3)));

        // Without the trigger, three solids lie on the ray but only two fit. The farthest, the
        // wall, is dropped, and the returned count is the number stored, not the number met.
        var two = new RayHit[2];
        Assert.Equal(2, _physics.CastRayAll(Vector3.Zero, Vector3.UnitX, two, 100f));
        Assert.Equal(["crate", "ball"], two.Select(h => h.Collider.Owner.Name));
    }

    [Fact]
    public void A_ray_starting_inside_a_solid_passes_out_of_it()
    {
        // The ray starts at the crate's centre. The crate itself is not reported and the trigger
        // at 5 is skipped by default, which leaves the ball.
        Assert.True(_physics.CastRay(new Vector3(3f, 0f, 0f), Vector3.UnitX, out RayHit hit, 100f));

        Assert.Same(_ball, hit.Collider);
    }

    [Fact]
    public void A_sphere_overlap_finds_touching_colliders_by_layer_and_can_ignore_triggers()
    {
        var found = new Collider[8];

        // From x = 6 the ball's surface and the trigger's face are both 0.5 m away, within 1.1.
        // The crate is 2.5 m away and the ground 2 m, so neither counts.
        int solids = _physics.QuerySphere(new Vector3(6f, 0f, 0f), 1.1f, found);
        Assert.Equal(["ball"], Names(found, solids));

        int withTriggers = _physics.QuerySphere(new Vector3(6f, 0f, 0f), 1.1f, found, includeTriggers: true);
        // Sorted before comparing, so the test does not depend on the order in which an overlap
        // fills its buffer.
        Assert.Equal(["ball", "trigger"], Names(found, withTriggers).Order());

        int layerZero = _physics.QuerySphere(new Vector3(6f, 0f, 0f), 1.1f, found, Layers.Mask(0), includeTriggers: true);
        Assert.Equal(["trigger"], Names(found, layerZero));

        var one = new Collider[1];
        // Crate, ball and ground all lie within 3 m of this centre, yet the count stops at the
        // buffer's single slot.
        Assert.Equal(1, _physics.QuerySphere(new Vector3(5f, 0f, 0f), 3f, one));
    }

    [Fact]
    public void A_sphere_overlap_uses_the_true_shape_not_its_box()
    {
        // The centre is about 0.17 m from the box corner at (7.5, 0.5, 0.5), within the 0.2
        // radius, but 1.04 - 0.5 = 0.54 m from the ball's surface. A test against the box alone
        // would report it.
        var found = new Collider[4];
        // Near the ball's box corner but outside the ball itself.
        Assert.Equal(0, _physics.QuerySphere(new Vector3(7.6f, 0.6f, 0.6f), 0.2f, found, Layers.Mask(2)));
    }

    [Fact]
    public void A_sphere_cast_stops_where_the_sphere_first_touches()
    {
        // The sphere's underside travels at y = 1, clear of the crate and ball, whose tops are at
        // 0.5. The wall reaches y = 2, so the centre stops one radius before its face: 9.5 - 0.5 =
        // 9.
        Assert.True(_physics.CastSphere(new Vector3(0f, 1.5f, 0f), 0.5f, Vector3.UnitX, out RayHit hit, 100f));

        Assert.Same(_wall, hit.Collider);
        Assert.Equal(9f, hit.Distance, 2);
        AssertNear(-Vector3.UnitX, hit.Normal, 0.05f);
    }

    [Fact]
    public void Rays_meet_height_fields_and_rotated_boxes_on_their_true_surface()
    {
        var heights = new float[3, 3];
        heights[1, 1] = 0f;
        heights[2, 0] = heights[2, 1] = heights[2, 2] = 2f; // rises from x = 1 to x = 2
        var field = _host.Create("hill").Add<HeightFieldGround>();
        field.Transform.Position = new Vector3(20f, 0f, 20f);
        field.SetHeights(heights, 1f);
        _host.Step(); // queries see colliders where the last step left them

        // This is local x = 1.5, halfway up the rise from 0 to 2, so the surface is at 1. A slope
        // of 2 per metre along x gives a normal in the direction (-2, 1, 0).
        Assert.True(_physics.CastRay(new Vector3(21.5f, 10f, 20.5f), -Axes.Up, out RayHit down, 20f));
        Assert.Same(field, down.Collider);
        Assert.Equal(1f, down.Point.Y, 3);
        AssertNear(Vector3.Normalize(new Vector3(-2f, 1f, 0f)), down.Normal);

        BoxVolume tilted = PhysicsFixture.Box(_host, "tilted", new Vector3(-10f, 0f, 0f), new Vector3(2f, 2f, 2f));
        tilted.Transform.Rotation = Quaternion.CreateFromAxisAngle(Axes.Up, MathF.PI / 4f);
        _host.Step();
        Assert.True(_physics.CastRay(Vector3.Zero, -Vector3.UnitX, out RayHit edge, 100f));
        // Turned by 45 degrees, the 2 m box points an upright edge at the ray, half a diagonal,
        // sqrt(2), from its centre.
        Assert.Equal(10f - MathF.Sqrt(2f), edge.Distance, 3);
    }

    /// <summary>
    /// Only the first count slots are read, because the rest of the buffer holds nulls that have no
    /// Owner.
    /// </summary>
    private static string[] Names(Collider[] found, int count) => [.. found[..count].Select(c => c.Owner.Name)];

    private static void AssertNear(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
