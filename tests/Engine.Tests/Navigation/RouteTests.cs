/*
 * Runs the path search and the walker simulation on small walkable grids and checks the routes,
 * the stopping and the sharing of a field that come out. Routes are first asked of GridPathSearch
 * directly, and the walled-in pocket is then tried through WalkerSimulation as well. The
 * simulation tests add walkers, set their destinations, advance time with Run, and only then read
 * positions, velocities and path flags.
 */
using System.Numerics;
using Greyacre.Engine.Navigation;
using static Greyacre.Engine.Tests.Navigation.NavigationFixtures;

namespace Greyacre.Engine.Tests.Navigation;

public class RouteTests
{
    [Fact]
    public void A_route_goes_round_the_wall_in_a_few_straight_legs()
    {
        WalkableGrid grid = WalledSquare();
        var search = new GridPathSearch(grid);
        var route = new List<Vector2>();
        var from = new Vector2(0.3f, -6f);
        var to = new Vector2(-0.4f, 6f);

        Assert.True(search.FindRoute(from, to, route));

        Assert.Equal(to, route[^1]);
        Assert.InRange(route.Count, 2, 4);
        // Starting at the search's own starting point puts the leg up to the first route point
        // under the same check as the later ones.
        Vector2 previous = from;
        float length = 0f;
        foreach (Vector2 point in route)
        {
            Assert.True(grid.HasClearLine(previous, point), $"leg {previous} -> {point} crosses a blocked cell");
            length += Vector2.Distance(previous, point);
            previous = point;
        }
        // Round an end of the 16 m wall: at least 2 × sqrt(8.9² + 6²), and not much more.
        Assert.InRange(length, 21.4f, 23.5f);
    }

    [Fact]
    public void No_route_into_a_walled_in_pocket()
    {
        var grid = new WalkableGrid(Vector2.Zero, 10, 10, 1f, 0f);
        // The four sides close a ring through cells 3 to 7 and leave cells 4 to 6 open inside, so
        // the goal at (5.5, 5.5) lies in cell (5, 5), walkable but cut off. The corner cells are
        // set twice, which changes nothing.
        for (int i = 3; i <= 7; i++)
        {
            grid.SetWalkable(i, 3, false);
            grid.SetWalkable(i, 7, false);
            grid.SetWalkable(3, i, false);
            grid.SetWalkable(7, i, false);
        }
        var search = new GridPathSearch(grid);

        Assert.False(search.FindRoute(new Vector2(0.5f, 0.5f), new Vector2(5.5f, 5.5f), new List<Vector2>()));

        var simulation = new WalkerSimulation(grid);
        Walker walker = WalkerAt(0.5f, 0.5f);
        simulation.Add(walker);
        walker.SetDestination(new Vector3(5.5f, 0f, 5.5f));
        Run(simulation, 1f);
        Assert.False(walker.HasPath);
        Assert.Equal(new Vector3(0.5f, 0f, 0.5f), walker.Position);
    }

    [Fact]
    public void A_walker_stops_at_its_stopping_distance_and_a_halted_one_stands()
    {
        var simulation = new WalkerSimulation(null);
        Walker stopping = WalkerAt(0f, 0f);
        stopping.StoppingDistance = 2f;
        Walker halted = WalkerAt(0f, 5f);
        halted.IsHalted = true;
        simulation.Add(stopping);
        simulation.Add(halted);
        stopping.SetDestination(new Vector3(10f, 0f, 0f));
        halted.SetDestination(new Vector3(10f, 0f, 5f));

        Run(simulation, 6f);

        // The goal at x = 10 less the 2 m stopping distance gives 8, with a little room on either
        // side.
        Assert.InRange(stopping.Position.X, 7.9f, 8.05f);
        Assert.True(stopping.HasArrived);
        Assert.Equal(Vector3.Zero, stopping.DesiredVelocity);
        Assert.Equal(new Vector3(0f, 0f, 5f), halted.Position);
        // The path survives the halt, so clearing IsHalted below is enough to set the walker
        // moving without another SetDestination.
        Assert.True(halted.HasPath);

        halted.IsHalted = false;
        Run(simulation, 0.5f);
        Assert.True(halted.Position.X > 0.3f);
        halted.Stop();
        Run(simulation, 2f);
        Assert.Equal(Vector3.Zero, halted.Velocity);
        Assert.False(halted.HasDestination);
    }

    [Fact]
    public void A_walker_chasing_a_point_in_a_walls_margin_still_comes_within_its_stopping_distance()
    {
        var simulation = new WalkerSimulation(WalledSquare());
        Walker walker = WalkerAt(2f, 10f);
        walker.StoppingDistance = 1.2f;
        simulation.Add(walker);
        var hugging = new Vector3(2.1f, 0f, 0.6f); // 0.1 m from the wall, where no agent centre may stand

        walker.SetDestination(hugging);
        Run(simulation, 6f);

        Assert.True(walker.HasArrived);
        float reach = Vector3.Distance(walker.Position, hugging);
        // The upper bound is the stopping distance itself; the lower one shows that the walker
        // stopped short of a point it may not stand on.
        Assert.InRange(reach, 0.6f, 1.2f);
    }

    [Fact]
    public void A_horde_shares_one_field_rebuilt_only_when_the_target_changes_cell()
    {
        var simulation = new WalkerSimulation(WalledSquare());
        for (int i = 0; i < 10; i++)
        {
            simulation.Add(WalkerAt(-5f + i, -12f));
        }
        var target = new Vector3(0.1f, 0f, 10.1f);
        // Chase reads the captured target variable at each call, so later changes to target reach
        // the walkers. It also repeats SetDestination on every step, which must not cause a
        // rebuild by itself.
        void Chase()
        {
            foreach (Walker w in simulation.Walkers)
            {
                w.SetDestination(target);
            }
        }

        Run(simulation, 0.5f, eachStep: Chase);
        int builds = simulation.FieldBuilds;
        Assert.True(simulation.Walkers.All(w => w.FollowsField));
        target += new Vector3(0.3f, 0f, 0.3f); // same 0.5 m cell
        Run(simulation, 0.5f, eachStep: Chase);
        Assert.Equal(builds, simulation.FieldBuilds);

        target += new Vector3(1f, 0f, 0f);     // two cells over
        Run(simulation, 0.5f, eachStep: Chase);
        Assert.Equal(builds + 1, simulation.FieldBuilds);
    }
}
