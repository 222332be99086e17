/*
 * Pins the zombie's behaviour: when it strikes, chases, arms its fist, staggers, turns and finds
 * its way. Each test builds its own ZombieFixture, where the zombie starts at the origin and the
 * player's distance picks the case: within the stopping distance of 1.5 it strikes, beyond that it
 * chases. Tests that need it to stand still clear OnLocomotion. Blows are read from attackTimer,
 * which is full when the zombie is ready and drops to 0 as it strikes.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Tests.Kit;

namespace Greyacre.Game.Tests.World;

public sealed class ZombieTests
{
    [Fact]
    public void In_reach_a_zombie_strikes_at_once_then_every_interval_and_at_once_again_after_leaving_reach()
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 1f));

        int firstSeven = z.CountAttacks(7f);
        z.Player.Transform.Position = new Vector3(0f, 0f, 30f);
        // A single frame out of reach is enough to refill the timer. The 0.1 s that follows is far
        // shorter than the three-second interval, so a blow in it must come from that refill.
        z.Host.Step();
        z.Player.Transform.Position = new Vector3(0f, 0f, 1f);
        int back = z.CountAttacks(0.1f);

        Assert.Equal(3, firstSeven);  // at 0, 3 and 6 seconds
        Assert.Equal(1, back);
        Assert.StartsWith("attack ", z.Animation.CurrentStateName, StringComparison.Ordinal);
    }

    [Fact]
    public void Out_of_reach_a_zombie_chases_without_striking()
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 20f));

        int attacks = z.CountAttacks(2f);

        Assert.Equal(0, attacks);
        // Out of reach the timer stays full, which is what lets the first blow land at once on
        // arrival.
        Assert.Equal(z.Zombie.attackBtwTimer, z.Zombie.attackTimer);
        Assert.True(z.Zombie.Transform.Position.Z > 4f, $"zombie at {z.Zombie.Transform.Position}");
        Assert.Equal(1f, z.Animation.GetFloat("Speed"), 3);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(20f)]
    public void Out_of_locomotion_a_zombie_neither_chases_nor_strikes(float distance)
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, distance));
        z.Animation.SetBool("OnLocomotion", false);

        // Four seconds is longer than the strike interval, so a zombie that was merely waiting for
        // its next blow would be caught.
        int attacks = z.CountAttacks(4f);

        Assert.Equal(0, attacks);
        Assert.Equal(Vector3.Zero, z.Zombie.Transform.Position);
        Assert.Equal(0f, z.Animation.GetFloat("Speed"), 3);
    }

    [Theory]
    [InlineData(0.9f, true)]
    [InlineData(0.89f, false)]
    [InlineData(1f, true)]
    [InlineData(0f, false)]
    public void The_fist_is_armed_only_while_the_hit_value_is_at_least_nine_tenths(float hitValue, bool armed)
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 30f));
        z.Animation.SetBool("OnLocomotion", false);

        // The limit is inclusive: 0.9 arms the fist and 0.89 does not. The step afterwards is
        // needed for the zombie to read the value and switch the collider.
        z.Animation.SetFloat("HitVal", hitValue);
        z.Host.Step();

        Assert.Equal(armed, z.Fist.Enabled);
    }

    [Theory]
    [InlineData(new[] { 4, 4 }, false, 8f)]
    [InlineData(new[] { 4, 4, 4 }, true, 0f)]    // staggers at 12, the weight starts again
    [InlineData(new[] { 10 }, true, 0f)]
    [InlineData(new[] { 9, 3 }, true, 0f)]
    public void Hit_weight_piles_up_until_the_zombie_staggers(int[] hits, bool staggered, float left)
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 30f));
        z.Animation.SetBool("OnLocomotion", false);

        // No frame runs between the hits, so the stagger has to start inside ReduceIndurence
        // itself. A total of 8 stays on the count, while exactly 10 staggers and clears it, as
        // does 9 + 3 = 12.
        foreach (int weight in hits)
        {
            z.Zombie.ReduceIndurence(weight);
        }

        Assert.Equal(staggered, z.Animation.CurrentStateName.StartsWith("hit ", StringComparison.Ordinal));
        Assert.Equal(left, z.Zombie.indurenceValue);
        if (staggered)
        {
            Assert.Equal(Vector3.Zero, z.Agent.Velocity);
        }
    }

    [Fact]
    public void A_dead_zombie_takes_no_more_hit_weight()
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 30f));
        z.Health.Kill();
        // Lets the death animation begin before the hit. The weight of 50 would stagger a living
        // zombie, so both the count and the state would show it.
        z.Host.Step();

        z.Zombie.ReduceIndurence(50);

        Assert.Equal(0f, z.Zombie.indurenceValue);
        Assert.Equal("death", z.Animation.CurrentStateName);
    }

    [Fact]
    public void The_speed_multiplier_scales_the_animation_and_raises_the_agents_speed()
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 30f), speedMultiplier: 1.5f, agentSpeed: 3.5f);

        // The multiplier becomes the animation speed as it is, but the agent's speed is not a
        // product: 3.5 x 1.5 would be 5.25, while 6.5 is 3.5 plus 3. No step is run, so both are
        // set by the time the fixture is built.
        Assert.Equal((6.5f, 1.5f), (z.Agent.Speed, z.Animation.Speed));
    }

    [Fact]
    public void Turning_toward_a_player_above_keeps_the_zombie_upright()
    {
        // The player is about 1.3 away, so the zombie turns within reach. Facing straight at the
        // raised player would tilt it; with the height left out, the direction has an X of about
        // 0.98, above the 0.9 asked for.
        using var z = new ZombieFixture(player: new Vector3(1f, 0.8f, 0.2f));

        z.Host.StepSeconds(1f);

        Assert.Equal(0f, Vector3.Dot(z.Zombie.Transform.Forward, Axes.Up), 3);
        Assert.Equal(1f, Vector3.Dot(z.Zombie.Transform.Up, Axes.Up), 3);
        Assert.True(z.Zombie.Transform.Forward.X > 0.9f, $"facing {z.Zombie.Transform.Forward}");
    }

    [Fact]
    public void A_zombie_chases_around_a_wall_into_reach_and_strikes()
    {
        using var z = new ZombieFixture(player: new Vector3(0f, 0f, 12f), scenery: host =>
        {
            PlayerFixture.Box(host, "Wall", new Vector3(0f, 1f, 6f), new Vector3(8f, 2f, 0.6f));
            // The bake must follow the wall, since it takes its obstacles from the static
            // colliders already in the world.
            host.World.Navigation().UseGround(GridBaker.Bake(
                new GridBakeSettings(new Vector2(-20f, -20f), new Vector2(40f, 40f)),
                [new StaticColliderObstacles(host.World)]));
        });
        float widest = 0f;

        z.Host.RunUntil(() =>
        {
            Vector3 p = z.Zombie.Transform.Position;
            // The wall covers X from -4 to 4 and Z from 5.7 to 6.3, right across the straight line
            // to the player. RunUntil calls this before each frame, so the position is checked all
            // along the way and not just at the end.
            Assert.False(MathF.Abs(p.X) < 4f && MathF.Abs(p.Z - 6f) < 0.3f, $"walked through the wall at {p}");
            widest = MathF.Max(widest, MathF.Abs(p.X));
            return z.Zombie.attackTimer == 0f;
        }, 900, "the zombie to reach the player and strike");

        Assert.True(widest > 4f, $"never went round the wall (widest {widest})");
        Assert.True(Vector3.Distance(z.Zombie.Transform.Position, z.Player.Transform.Position) <= z.Agent.StoppingDistance);
    }
}
