/*
 * Checks how physics bodies answer blasts, pushes, gravity and the colliders they meet, on a host
 * that runs one 0.02 s step per frame. ApplyBlast and AddForce change the velocity at once, so the
 * push tests read it without stepping the host. The falling and landing tests step the host first
 * and then read the transforms that the simulation has moved.
 */
using Greyacre.Engine.Core;
using System.Numerics;
using Greyacre.Engine.Physics;

namespace Greyacre.Engine.Tests.Physics;

public sealed class BodyTests
{
    [Theory]
    [InlineData(6000f, 10f, PushKind.Force, 20f)] // a dropper's own table: force over one step, scaled by mass
    [InlineData(500f, 4000f, PushKind.Acceleration, 1f)] // the primary table: mass plays no part
    public void A_body_flung_by_an_explosion_lands_and_comes_to_rest_on_the_ground(float force, float radius, PushKind kind, float mass)
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        BoxVolume crate = PhysicsFixture.Box(host, "loot", new Vector3(1f, 0.5f, 0.5f), new Vector3(0.5f, 0.5f, 0.5f));
        PhysicsBody body = crate.Owner.Add<PhysicsBody>();
        body.Mass = mass;
        body.Bounce = 0.3f;

        // Before any fade, the first row gives 6000 × 0.02 / 20 = 6 m/s and the second 500 × 0.02
        // = 10 m/s, whatever the mass. Both leave room above the 5 m/s asked for below.
        body.ApplyBlast(force, new Vector3(0f, 0.5f, 0f), radius, upwardModifier: 100f, kind);
        Assert.True(body.Velocity.Y > 5f, $"flung upward, got {body.Velocity}");

        float highest = 0f;
        // The condition doubles as a sampler: it records the peak height whenever it is checked,
        // because the crate is back on the ground by the time it sleeps.
        host.RunUntil(() =>
        {
            highest = MathF.Max(highest, crate.Transform.Position.Y);
            return body.IsSleeping;
        }, 3000, "the crate to come to rest");

        Assert.True(highest > 2f, $"it flew, peak {highest}");
        Assert.InRange(crate.Bounds.Min.Y, -0.05f, 0.05f);
        Assert.True(body.Velocity.Length() < 0.1f);
    }

    [Fact]
    public void A_push_fades_with_distance_and_stops_at_the_radius()
    {
        using var host = PhysicsFixture.Host();
        PhysicsBody near = Body(host, new Vector3(2f, 0f, 0f));
        PhysicsBody far = Body(host, new Vector3(9f, 0f, 0f));
        PhysicsBody outside = Body(host, new Vector3(11f, 0f, 0f));

        foreach (PhysicsBody b in new[] { near, far, outside })
        {
            b.ApplyBlast(10f, Vector3.Zero, 10f, 0f, PushKind.VelocityChange);
        }

        // The fade is linear in the distance to the body's centre: 10 × (1 - 2/10) = 8 and 10 × (1
        // - 9/10) = 1. Measuring to the sphere's surface, 1.5 m away, would give 8.5 for the near
        // one.
        Assert.Equal(8f, near.Velocity.X, 3);
        Assert.Equal(1f, far.Velocity.X, 3);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void Force_counts_mass_and_step_while_acceleration_ignores_mass()
    {
        using var host = PhysicsFixture.Host();
        PhysicsBody heavy = Body(host, Vector3.Zero);
        heavy.Mass = 10f;

        heavy.AddForce(new Vector3(100f, 0f, 0f));
        Assert.Equal(100f * 0.02f / 10f, heavy.Velocity.X, 4);

        // Cleared because pushes add to the velocity, and the second one has to be measured alone.
        heavy.Velocity = Vector3.Zero;
        heavy.AddForce(new Vector3(100f, 0f, 0f), PushKind.Acceleration);
        Assert.Equal(100f * 0.02f, heavy.Velocity.X, 4);
    }

    [Fact]
    public void A_dropped_body_falls_under_gravity_and_a_static_collider_holds_it()
    {
        using var host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        SphereVolume ball = PhysicsFixture.Sphere(host, "ball", new Vector3(0f, 5f, 0f), 0.5f);
        PhysicsBody body = ball.Owner.Add<PhysicsBody>();

        host.Step(25); // half a second: about 1.2 m of fall
        Assert.InRange(ball.Transform.Position.Y, 3.5f, 4f);

        host.Step(200);
        Assert.Equal(0.5f, ball.Transform.Position.Y, 1);
    }

    [Fact]
    public void A_volume_that_blocks_no_bodies_lets_them_through_yet_rays_find_it_where_it_moved()
    {
        using var host = PhysicsFixture.Host();
        BoxVolume shelf = PhysicsFixture.Box(host, "shelf", new Vector3(0f, 1f, 0f), new Vector3(4f, 0.2f, 4f));
        shelf.BlocksBodies = false;
        SphereVolume ball = PhysicsFixture.Sphere(host, "ball", new Vector3(0f, 3f, 0f), 0.3f);
        ball.Owner.Add<PhysicsBody>();

        host.Step(100);
        Assert.True(ball.Transform.Position.Y < 0f, $"the ball fell through, at {ball.Transform.Position}");

        PhysicsWorld physics = host.World.Physics();
        shelf.Transform.Position = new Vector3(10f, 1f, 0f);
        host.Step();
        // The shelf must no longer be found at its old place. The ray ends at y = -5, and after
        // two seconds of falling the first ball is far below that, so it cannot be hit instead.
        Assert.False(physics.CastRay(new Vector3(0f, 5f, 0f), -Axes.Up, out _, 10f));
        Assert.True(physics.CastRay(new Vector3(10f, 5f, 0f), -Axes.Up, out RayHit hit, 10f));
        Assert.Equal(1.1f, hit.Point.Y, 3);

        shelf.BlocksBodies = true;
        SphereVolume second = PhysicsFixture.Sphere(host, "second", new Vector3(10f, 3f, 0f), 0.3f);
        second.Owner.Add<PhysicsBody>();
        host.Step(150);
        // The shelf's top is at 1 + 0.2 / 2 = 1.1, and the ball's centre rests its radius of 0.3
        // above it.
        Assert.Equal(1.4f, second.Transform.Position.Y, 1);
    }

    /// <summary>
    /// Gravity is off so that a velocity read from this body comes from the push under test.
    /// </summary>
    private static PhysicsBody Body(Greyacre.TestHost.HeadlessHost host, Vector3 at)
    {
        SphereVolume sphere = PhysicsFixture.Sphere(host, "body", at, 0.5f);
        PhysicsBody body = sphere.Owner.Add<PhysicsBody>();
        body.UseGravity = false;
        return body;
    }
}
