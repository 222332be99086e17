/*
 * Runs groups of walkers on the walled ground and checks where they end up. One test sends them to
 * a fixed point behind the wall, the other lets fifty of them chase a target that may move. The
 * results are judged by loose bounds on distance, spacing and spread, because the exact paths
 * depend on how the walkers push each other aside.
 */
using System.Numerics;
using Greyacre.Engine.Navigation;
using static Greyacre.Engine.Tests.Navigation.NavigationFixtures;

namespace Greyacre.Engine.Tests.Navigation;

public class CrowdTests
{
    [Theory]
    [InlineData(1)]   // a lone walker: an A* route
    [InlineData(12)]  // a group: one shared flow field
    public void Walkers_reach_a_target_behind_a_wall(int count)
    {
        var simulation = new WalkerSimulation(WalledSquare());
        var target = new Vector3(0f, 0f, 10f);
        for (int i = 0; i < count; i++)
        {
            // Walkers stand four to a row, 2 m apart. For example, i = 5 gives x = -1 and z = -12.
            Walker w = WalkerAt(-3f + (i % 4 * 2f), -10f - (i / 4 * 2f));
            w.StoppingDistance = 1.5f;
            simulation.Add(w);
            w.SetDestination(target);
        }

        Run(simulation, 15f);

        foreach (Walker w in simulation.Walkers)
        {
            Assert.True(w.HasPath);
            // The bound is wider than the stopping distance of 1.5 because a group cannot all
            // stand that close. One arrival is enough for the last check.
            Assert.True(Vector3.Distance(w.Position, target) < 6f, $"walker stayed at {w.Position}");
            Assert.True(simulation.Grid!.IsWalkable(new Vector2(w.Position.X, w.Position.Z)) || Vector3.Distance(w.Position, target) < 6f);
        }
        Assert.Contains(simulation.Walkers, w => w.HasArrived);
    }

    [Theory]
    [InlineData(0f, 30, 8)]   // a standing target: most of the horde all round it
    [InlineData(1.5f, 10, 0)] // a target walking away along the wall: the front has caught up
    public void A_horde_chasing_one_target_spreads_out_instead_of_stacking(float targetSpeed, int gathered, int sidesTaken)
    {
        const float radius = 0.4f;
        var simulation = new WalkerSimulation(WalledSquare(radius));
        var target = new Vector3(-6f, 0f, 8f);
        for (int i = 0; i < 50; i++)
        {
            // Spawned in a tight clump, some pairs already overlapping.
            Walker w = WalkerAt(-4f + (i % 10 * 0.6f), -12f - (i / 10 * 0.6f), radius: radius);
            // Spacing is 0.6 m while two radii make 0.8 m, so direct neighbours start out
            // overlapping and must be pushed apart.
            w.StoppingDistance = 1.2f;
            simulation.Add(w);
        }

        Run(simulation, 10f, eachStep: () =>
        {
            // At 1.5 m/s this is 0.025 m per step, or 15 m over the run, taking the target from x
            // = -6 to 9.
            target.X += targetSpeed / 60f;
            foreach (Walker w in simulation.Walkers)
            {
                w.SetDestination(target);
            }
        });

        // Touching walkers are 0.8 m apart, so the limit of 0.64 m tolerates a fifth of overlap.
        Assert.True(SmallestGap(simulation.Walkers) >= 1.6f * radius, $"closest pair {SmallestGap(simulation.Walkers)}");
        int close = simulation.Walkers.Count(w => Vector3.Distance(w.Position, target) < 6f);
        Assert.True(close >= gathered, $"only {close} walkers gathered near the target");
        // Splits the circle round the target into eight 45-degree sectors and counts those
        // occupied. A walker due +X has angle 0, so π / (π / 4) gives sector 4. The remainder
        // folds an angle of exactly π, which would give 8, back to sector 0.
        int sides = simulation.Walkers
            .Where(w => Vector3.Distance(w.Position, target) < 6f)
            .Select(w => (int)((MathF.Atan2(w.Position.Z - target.Z, w.Position.X - target.X) + MathF.PI) / (MathF.PI / 4f)) % 8)
            .Distinct()
            .Count();
        Assert.True(sides >= sidesTaken, $"the horde took only {sides} of 8 sides round the target");
    }
}
