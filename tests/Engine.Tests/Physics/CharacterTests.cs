/*
 * Drives a character mover against walls, slopes, steps and round bodies and checks where it ends
 * up and whether it counts as grounded. Most scenes add a Walk component, which moves the
 * character with gravity once per frame at a set velocity and logs the grounded flag, so stepping
 * the host is what makes it walk. The overlap test has no Walk and calls Move itself. Expected
 * distances follow from speed × steps × 0.02 s.
 */
using System.Numerics;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

public sealed class CharacterTests
{
    [Fact]
    public void A_character_walking_into_a_wall_at_an_angle_slides_along_it()
    {
        using HeadlessHost host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        PhysicsFixture.Box(host, "wall", new Vector3(2.5f, 1.5f, 0f), new Vector3(1f, 3f, 40f));
        CharacterMover mover = PhysicsFixture.Walker(host, Vector3.Zero);
        Walk walk = mover.Owner.Add<Walk>();
        walk.Velocity = Vector3.Normalize(new Vector3(1f, 0f, 1f)) * 4f;

        host.Step(100); // two seconds: about 5.7 m along each axis if nothing stood in the way

        Vector3 at = mover.Transform.Position;
        Assert.InRange(at.X, 1.4f, 1.5f); // held at the wall face (x = 2) minus the radius
        // The full 2.83 m/s along z would give about 5.7 m, so passing 5 means the wall took away
        // the x motion and little else.
        Assert.True(at.Z > 5f, $"slid along the wall, got {at}");
        Assert.True(mover.IsGrounded);
        Assert.True(mover.Contacts.HasFlag(MoveContacts.Sides));
    }

    [Theory]
    [InlineData(1f)] // uphill
    [InlineData(-1f)] // downhill
    public void A_character_stays_grounded_on_a_gentle_slope_both_ways(float direction)
    {
        using HeadlessHost host = PhysicsFixture.Host();
        Ramp(host, degrees: 20f);
        CharacterMover mover = PhysicsFixture.Walker(host, new Vector3(0f, 0.2f, 0f));
        Walk walk = mover.Owner.Add<Walk>();
        host.Step(10); // land first

        // The flags logged while the character was still dropping onto the ramp would fail the
        // check below, which allows no ungrounded frame.
        walk.Grounded.Clear();
        walk.Velocity = new Vector3(5f * direction, 0f, 0f);
        host.Step(60);

        Assert.All(walk.Grounded, Assert.True);
        float expected = MathF.Tan(20f * MathF.PI / 180f) * mover.Transform.Position.X;
        Assert.InRange(mover.Transform.Position.Y - expected, -0.05f, 0.2f);
    }

    [Fact]
    public void A_slope_steeper_than_the_limit_stops_the_climb()
    {
        using HeadlessHost host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        // Without a slope limit, 100 steps at 3 m/s would carry the character 6 m along x and, at
        // 1.73 m of rise per metre, nearly 7 m up.
        Ramp(host, degrees: 60f, startX: 2f);
        CharacterMover mover = PhysicsFixture.Walker(host, Vector3.Zero);
        mover.Owner.Add<Walk>().Velocity = new Vector3(3f, 0f, 0f);

        host.Step(100);

        Assert.True(mover.Transform.Position.Y < 0.6f, $"stayed low, got {mover.Transform.Position}");
        Assert.True(mover.Transform.Position.X < 2.6f);
    }

    [Theory]
    [InlineData(0.25f, true)] // under the step height: climbed
    [InlineData(0.6f, false)] // a ledge: blocked
    public void A_character_climbs_small_steps_but_not_ledges(float height, bool climbs)
    {
        using HeadlessHost host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        PhysicsFixture.Box(host, "step", new Vector3(4f, height / 2f, 0f), new Vector3(4f, height, 4f));
        CharacterMover mover = PhysicsFixture.Walker(host, Vector3.Zero);
        mover.Owner.Add<Walk>().Velocity = new Vector3(3f, 0f, 0f);

        // 75 steps at 3 m/s cover 4.5 m, which ends on top of the step, since it spans x = 2 to 6.
        // A blocked character is held before x = 2.
        host.Step(75);

        Vector3 at = mover.Transform.Position;
        Assert.Equal(climbs, at.X > 3f);
        Assert.InRange(at.Y - (climbs ? height : 0f), 0f, 0.05f); // feet on top, within the skin gap
        Assert.True(mover.IsGrounded);
    }

    [Fact]
    public void A_character_off_the_ground_falls_and_is_not_grounded_until_it_lands()
    {
        using HeadlessHost host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        CharacterMover mover = PhysicsFixture.Walker(host, new Vector3(0f, 3f, 0f));
        // The velocity stays at zero, but Walk is still needed, because its call each frame is
        // what applies gravity to the mover.
        Walk walk = mover.Owner.Add<Walk>();

        host.Step(10);
        Assert.False(mover.IsGrounded);
        Assert.True(mover.Transform.Position.Y < 3f);

        host.Step(60);
        Assert.True(mover.IsGrounded);
        Assert.Equal(0f, mover.Transform.Position.Y, 1);
    }

    /// <summary>A 40 m wide plane rising along +x from <paramref name="startX"/> at the given angle.</summary>
    private static void Ramp(HeadlessHost host, float degrees, float startX = -20f)
    {
        float rise = MathF.Tan(degrees * MathF.PI / 180f);
        float end = 20f;
        // The height is zero at x = 0 for a ramp that starts at a negative x, and at startX
        // otherwise. A 20 degree ramp from -20 thus begins about 7.3 m below zero and passes
        // through the origin, while one from 2 rises from ground level there.
        Vector3[] vertices =
        [
            new(startX, rise * (startX - (startX < 0f ? 0f : startX)), -20f),
            new(startX, rise * (startX - (startX < 0f ? 0f : startX)), 20f),
            new(end, rise * (end - (startX < 0f ? 0f : startX)), -20f),
            new(end, rise * (end - (startX < 0f ? 0f : startX)), 20f),
        ];
        // Both triangles wind the same way, with the cross product of their edges pointing up;
        // keep that if the vertices are reordered.
        host.Create("ramp").Add<MeshGround>().SetMesh(vertices, [0, 1, 2, 2, 1, 3]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_character_standing_inside_a_round_body_steps_out_until_they_just_touch(bool sphere)
    {
        using HeadlessHost host = PhysicsFixture.Host();
        PhysicsFixture.Ground(host);
        Greyacre.Engine.Core.SceneObject body = host.Create("body");
        body.Transform.Position = new Vector3(0.6f, 0f, 0.2f);
        if (sphere)
        {
            body.Add(new SphereVolume { Center = new Vector3(0f, 1f, 0f), Radius = 0.4f });
        }
        else
        {
            body.Add(new CapsuleVolume { Center = new Vector3(0f, 0.9f, 0f), Radius = 0.4f, Height = 1.8f });
        }
        CharacterMover mover = PhysicsFixture.Walker(host, Vector3.Zero);
        // Queries see colliders where the last step left them, so the body needs a step before the
        // move can meet it.
        host.Step();

        // Even a move of zero length has to resolve the overlap: the centres start sqrt(0.6² +
        // 0.2²) = 0.63 m apart, less than the 0.9 m needed.
        mover.Move(Vector3.Zero);

        var flat = new Vector2(mover.Transform.Position.X - 0.6f, mover.Transform.Position.Z - 0.2f);
        Assert.InRange(flat.Length(), 0.9f - 0.01f, 0.9f + 0.05f); // the two radii, 0.5 + 0.4
        Assert.InRange(mover.Transform.Position.Y, -0.05f, 0.05f);
    }
}
