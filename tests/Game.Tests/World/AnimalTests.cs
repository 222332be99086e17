/*
 * Checks how an animal picks a heading, turns, changes speed when scared and aligns itself to the
 * ground. Heading and blending are tested by direct calls, while speed needs simulated time with a
 * mover on a ground. Seeded hosts make the random choices repeatable where movement or picks
 * depend on them.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Tests.Kit;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

public sealed class AnimalTests
{
    /// <summary>
    /// The range is 30 degrees to each side, cut off at 0 and 360: 180 gives 150 to 210, while 350
    /// gives 320 to 360 and does not carry on from 0.
    /// </summary>
    [Theory]
    // current heading, then the range the next one is drawn from: one-sided near either end
    [InlineData(20f, 0f, 50f)]
    [InlineData(10f, 0f, 40f)]
    [InlineData(350f, 320f, 360f)]
    [InlineData(180f, 150f, 210f)]
    public void A_new_heading_stays_within_the_change_and_never_wraps(float current, float low, float high)
    {
        using var host = new HeadlessHost(seed: 4);
        Animal animal = Build(host);
        float[] picks = [.. Enumerable.Range(0, 400).Select(_ => animal.PickHeading(current))];
        Assert.All(picks, p => Assert.InRange(p, low, high));
        // With 400 picks, the lowest and highest must come within 3 degrees of the ends, which
        // shows that the whole range is used and not just a part of it.
        Assert.True(picks.Min() < low + 3f && picks.Max() > high - 3f);
    }

    /// <summary>
    /// From 30 to 0 with factor 0.25 the yaw drops by 7.5 to 22.5. The row of zeros guards against
    /// a division by a zero length, which would give NaN.
    /// </summary>
    [Theory]
    // from, to, factor, expected: along the vertical axis it moves that share of the way; a zero triple blends linearly
    [InlineData(0f, 30f, 0.5f, 15f)]
    [InlineData(30f, 0f, 0.25f, 22.5f)]
    [InlineData(0f, 0f, 0.5f, 0f)]
    [InlineData(100f, 120f, 0.1f, 102f)]
    public void Turning_eases_the_yaw_toward_the_heading_and_stays_finite_at_zero(float from, float to, float t, float expected)
    {
        Vector3 blended = Animal.BlendAngles(new Vector3(0f, from, 0f), new Vector3(0f, to, 0f), t);
        Assert.Equal(expected, blended.Y, 3);
        Assert.True(float.IsFinite(blended.X) && float.IsFinite(blended.Z));
    }

    [Fact]
    public void It_walks_at_its_speed_runs_when_scared_and_walks_again_fifteen_seconds_after_the_first_scare()
    {
        using var host = new HeadlessHost(seed: 2);
        PlayerFixture.Ground(host);
        Animal animal = Build(host, mover: true);
        // Lets the animal settle into its walk before the distance is measured. Height is left out
        // of that distance, so only travel over the ground counts.
        host.StepSeconds(2f);
        Vector3 start = animal.Transform.Position;
        host.StepSeconds(1f);
        float walked = Vector3.Distance(animal.Transform.Position with { Y = 0f }, start with { Y = 0f });

        animal.RunAway();
        host.StepSeconds(5f);
        // This second scare must not extend the run. The first ends at 15 seconds, between the
        // checks at 14.9 and 15.1, and the last check at 20.1 is past the time a restarted run
        // would end.
        animal.RunAway();
        host.StepSeconds(9.9f);
        float stillRunning = animal.targetSpeed;
        host.StepSeconds(0.2f);

        Assert.InRange(walked, 4.5f, 5.1f);
        Assert.Equal((12f, 5f, 0.5f), (stillRunning, animal.targetSpeed, animal.locomotionSpeed));
        host.StepSeconds(5f);
        Assert.Equal(5f, animal.targetSpeed);
    }

    [Fact]
    public void Ground_alignment_stands_it_upright_on_flat_ground_and_keeps_its_rotation_in_mid_air()
    {
        using var host = new HeadlessHost();
        PlayerFixture.Ground(host);
        Animal grounded = Build(host);
        Animal flying = Build(host);
        flying.Transform.Position = new Vector3(0f, 10f, 0f);
        host.Step();
        // Read after the step, so the comparison shows only what TerrainAllinment does.
        Quaternion before = flying.Transform.Rotation;

        grounded.TerrainAllinment();
        flying.TerrainAllinment();

        Assert.Equal(Quaternion.Identity, grounded.Transform.Rotation);
        Assert.Equal(before, flying.Transform.Rotation);
        Assert.True(float.IsFinite(flying.Transform.Rotation.W));
    }

    /// <summary>
    /// The object stays inactive until its position, the optional mover and the animal are all in
    /// place, so the parts go live together.
    /// </summary>
    private static Animal Build(HeadlessHost host, bool mover = false)
    {
        SceneObject root = host.Create("Gazelle");
        root.Deactivate();
        root.Transform.Position = new Vector3(0f, 0.05f, 0f);
        if (mover)
        {
            root.Add(new CharacterMover { Radius = 0.3f, Height = 1f, Center = new Vector3(0f, 0.5f, 0f) });
        }
        Animal animal = root.Add(new Animal());
        root.Activate();
        return animal;
    }
}
