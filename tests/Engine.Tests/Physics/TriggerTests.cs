/*
 * Checks when trigger volumes report enter and exit, as colliders move, switch on and off, change
 * size or are destroyed. Most tests start from Crossing, move the ball by setting its position,
 * advance the host and compare the lines logged by the components on both objects. Callbacks come
 * out of host.Step(), so a change has no visible effect until a step has run. The last test
 * replaces the text log with a counter, in order to measure allocations too.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

public sealed class TriggerTests
{
    /// <summary>
    /// Puts a 2 m trigger cube at the origin and a ball of radius 0.5 at x = -5. They overlap while
    /// the ball's centre is within 1 + 0.5 = 1.5 m of the origin along x. The caller owns the
    /// returned host and must dispose it.
    /// </summary>
    private static (HeadlessHost Host, TriggerLog Volume, TriggerLog Mover, SphereVolume Ball) Crossing()
    {
        HeadlessHost host = PhysicsFixture.Host();
        BoxVolume volume = PhysicsFixture.Box(host, "volume", Vector3.Zero, new Vector3(2f, 2f, 2f));
        volume.IsTrigger = true;
        TriggerLog volumeLog = volume.Owner.Add<TriggerLog>();
        SphereVolume ball = PhysicsFixture.Sphere(host, "ball", new Vector3(-5f, 0f, 0f), 0.5f);
        // The body is what lets the ball raise callbacks: still scenery without one raises
        // nothing. Kinematic keeps it where the test puts it, free of gravity.
        ball.Owner.Add<PhysicsBody>().Kind = BodyKind.Kinematic;
        TriggerLog ballLog = ball.Owner.Add<TriggerLog>();
        return (host, volumeLog, ballLog, ball);
    }

    [Fact]
    public void A_body_crossing_a_trigger_raises_one_enter_and_one_exit_on_both_objects()
    {
        var (host, volume, mover, ball) = Crossing();
        using (host)
        {
            // Steps of 0.25 m are far smaller than the volume, so the ball cannot jump across it
            // between two steps. The value is exact in binary, so the loop does end on x = 5.
            for (float x = -5f; x <= 5f; x += 0.25f)
            {
                ball.Transform.Position = new Vector3(x, 0f, 0f);
                host.Step();
            }
            // Extra steps after the ball has left would expose a repeated or late exit.
            host.Step(3);

            Assert.Equal(["enter ball", "exit ball"], volume.Lines);
            Assert.Equal(["enter volume", "exit volume"], mover.Lines);
        }
    }

    [Fact]
    public void Staying_inside_raises_nothing_more_and_a_second_crossing_raises_a_second_pair()
    {
        var (host, volume, _, ball) = Crossing();
        using (host)
        {
            ball.Transform.Position = Vector3.Zero;
            host.Step(20);
            // At x = 5 the ball is well clear of the volume, so a single step is enough to end the
            // crossing.
            ball.Transform.Position = new Vector3(5f, 0f, 0f);
            host.Step();
            ball.Transform.Position = Vector3.Zero;
            host.Step();

            Assert.Equal(["enter ball", "exit ball", "enter ball"], volume.Lines);
        }
    }

    [Fact]
    public void Switching_off_or_destroying_a_collider_inside_ends_its_crossing_with_an_exit()
    {
        var (host, volume, mover, ball) = Crossing();
        using (host)
        {
            ball.Transform.Position = Vector3.Zero;
            host.Step();
            // A disabled collider no longer overlaps anything, yet the open crossing must still be
            // closed on both sides. Otherwise game code that counts who is inside would keep a
            // stale entry.
            ball.Enabled = false;
            host.Step(3);
            Assert.Equal(["enter ball", "exit ball"], volume.Lines);
            Assert.Equal(["enter volume", "exit volume"], mover.Lines);

            ball.Enabled = true;
            host.Step();
            ball.Owner.Destroy();
            host.Step(3);
            // Only the volume's log is checked here, as the ball's own log went with its destroyed
            // object. The exit can still read the name of the destroyed owner.
            Assert.Equal(["enter ball", "exit ball", "enter ball", "exit ball"], volume.Lines);
        }
    }

    [Fact]
    public void A_trigger_switched_off_moved_and_resized_comes_back_where_and_as_big_as_it_now_is()
    {
        var (host, volume, mover, ball) = Crossing();
        using (host)
        {
            var blade = (BoxVolume)volume.Owner.Get<BoxVolume>()!;
            // The ball now spans x = 2.5 to 3.5, out of reach of the cube both at the origin and
            // at x = 1.
            ball.Transform.Position = new Vector3(3f, 0f, 0f);
            host.Step();
            // The buffer has room for more than the one expected hit, so a volume left registered
            // twice would show in the returned count.
            Span<Collider> found = new Collider[4];
            PhysicsWorld physics = host.World.Physics();

            blade.Enabled = false;
            blade.Transform.Position = new Vector3(1f, 0f, 0f);
            host.Step();
            Assert.Equal(0, physics.QuerySphere(new Vector3(1f, 0f, 0f), 0.1f, found, includeTriggers: true));

            blade.Enabled = true;
            host.Step();
            Assert.Empty(volume.Lines); // 1 m half size at x = 1 stays clear of the ball at x = 3
            Assert.Equal(1, physics.QuerySphere(new Vector3(1f, 0f, 0f), 0.1f, found, includeTriggers: true));
            // This point lies inside the old extent, -1 to 1, but outside the new one, 0 to 2. A
            // hit here would mean that the bounds from before the switch-off were still in use.
            Assert.Equal(0, physics.QuerySphere(new Vector3(-0.5f, 0f, 0f), 0.1f, found, includeTriggers: true));

            blade.Enabled = false;
            // A width of 4 around x = 1 spans -1 to 3 and so reaches the ball, whose near side is
            // at 2.5. Neither object has moved, so the enter comes from the new size alone.
            blade.Size = new Vector3(4f, 1f, 1f);
            host.Step();
            blade.Enabled = true;
            host.Step();
            Assert.Equal(["enter ball"], volume.Lines);
            Assert.Equal(["enter volume"], mover.Lines);
        }
    }

    [Fact]
    public void A_trigger_made_switched_off_reports_nothing_until_switched_on_where_it_then_is()
    {
        var (host, _, mover, ball) = Crossing();
        using (host)
        {
            ball.Transform.Position = new Vector3(6f, 0f, 0f);
            SceneObject fist = host.Create("fist");
            fist.Transform.Position = new Vector3(6f, 0f, 0f);
            // Disabled from the moment it is added, so it must stay silent although it sits right
            // on top of the ball.
            fist.Add(new SphereVolume { Radius = 0.4f, IsTrigger = true, Enabled = false });
            host.Step(3);
            Assert.Empty(mover.Lines);

            // At 6.5 the centres are 0.5 m apart, less than the radii's sum of 0.4 + 0.5 = 0.9, so
            // switching it on gives an enter at once.
            fist.Transform.Position = new Vector3(6.5f, 0f, 0f);
            fist.Get<SphereVolume>()!.Enabled = true;
            host.Step();
            Assert.Equal(["enter fist"], mover.Lines);
        }
    }

    [Fact]
    public void Still_scenery_and_layers_that_do_not_collide_raise_nothing()
    {
        var (host, volume, _, ball) = Crossing();
        using (host)
        {
            // The wall overlaps the trigger but has no body. The ball has one, but its layer 3 is
            // set not to collide with the trigger's layer 0. Both reasons for silence are tested
            // together.
            PhysicsFixture.Box(host, "wall", new Vector3(0.5f, 0f, 0f), Vector3.One);
            ball.Owner.Layer = 3;
            host.World.Physics().Matrix.SetCollides(0, 3, false);
            ball.Transform.Position = Vector3.Zero;
            host.Step(3);

            Assert.Empty(volume.Lines);
        }
    }

    [Fact]
    public void A_trigger_switched_off_and_on_again_before_a_step_ends_its_crossing_and_enters_afresh()
    {
        var (host, volume, mover, ball) = Crossing();
        using (host)
        {
            ball.Transform.Position = Vector3.Zero;
            host.Step();
            Collider blade = volume.Owner.Get<BoxVolume>()!;
            // Both changes fall between two steps, so the collider looks the same at either one.
            // The toggle itself must be noticed, giving an exit and then an enter within a single
            // step.
            blade.Enabled = false;
            blade.Enabled = true;
            host.Step();

            Assert.Equal(["enter ball", "exit ball", "enter ball"], volume.Lines);
            Assert.Equal(["enter volume", "exit volume", "enter volume"], mover.Lines);
        }
    }

    [Fact]
    public void A_fist_armed_every_other_step_in_a_crowd_of_moving_volumes_strikes_each_time_and_allocates_nothing()
    {
        using HeadlessHost host = PhysicsFixture.Host();
        SphereVolume ball = PhysicsFixture.Sphere(host, "ball", new Vector3(10f, 0f, 0f), 0.5f);
        ball.Owner.Add<PhysicsBody>().Kind = BodyKind.Kinematic;
        // Counts instead of logging text, because building strings in the callbacks would itself
        // allocate and spoil the measurement.
        TriggerCount struck = ball.Owner.Add<TriggerCount>();
        var crowd = new List<Transform>();
        for (int i = 0; i < 300; i++)
        {
            // Lays the 300 limbs out in 15 rows of 20, starting at z = 3. With a radius of 0.3
            // they stay clear of the ball and the fist near z = 0, so they add load but no
            // callbacks.
            SphereVolume limb = PhysicsFixture.Sphere(host, $"limb {i}", new Vector3(i % 20, 0f, 3f + (i / 20)), 0.3f);
            limb.BlocksBodies = false;
            crowd.Add(limb.Transform);
        }
        SceneObject fist = host.Create("fist");
        fist.Transform.Position = new Vector3(10.2f, 0f, 0f);
        var volume = fist.Add(new SphereVolume { Radius = 0.4f, IsTrigger = true, Enabled = false });

        long allocated = 0;
        // Through several rebuilds of the moving tree (one every 50 steps), counting from the second.
        for (int step = 0; step < 240; step++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            foreach (Transform limb in crowd)
            {
                // Moving to and fro by 0.01 changes every limb on each step without letting the
                // crowd drift.
                limb.Position += new Vector3(0f, 0f, step % 2 == 0 ? 0.01f : -0.01f);
            }
            volume.Enabled = step % 2 == 0;
            host.Step();
            // The first 60 steps are left out as warm-up. The reading covers this thread only, and
            // it includes the test's own moves and the switch, so these must not allocate either.
            allocated += step >= 60 ? GC.GetAllocatedBytesForCurrentThread() - before : 0;
        }

        // The fist is on for the 120 even steps and off for the 120 odd ones. Step 239 is odd, so
        // the last exit is counted too.
        Assert.Equal((120, 120), (struck.Enters, struck.Exits));
        Assert.Equal(0, allocated);
    }
}
