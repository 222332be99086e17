/*
 * Checks which cells obstacles block when a grid is baked, and how the grid answers questions
 * about lines and destinations. Obstacles are given as footprints or through a source such as
 * Pillars, and are grown by the agent's radius, so a walkable cell is one where the agent's centre
 * may stand. Most tests query the grid directly, while the destination test goes through a walker
 * in a simulation.
 */
using System.Numerics;
using Greyacre.Engine.Navigation;
using static Greyacre.Engine.Tests.Navigation.NavigationFixtures;

namespace Greyacre.Engine.Tests.Navigation;

public class GridTests
{
    private static readonly GridBakeSettings Small = new(Vector2.Zero, new Vector2(10f, 10f), 0.5f, 0.5f);

    [Theory]
    [InlineData(5.25f, 5.25f, false)] // inside the box
    [InlineData(6.25f, 5.25f, false)] // outside the box but within the agent radius
    [InlineData(7.25f, 5.25f, true)]  // clear of the grown box
    [InlineData(5.25f, 7.25f, false)] // the box's long side runs along z
    [InlineData(5.25f, 8.25f, true)]
    public void A_box_blocks_the_cells_an_agent_would_touch(float x, float z, bool walkable)
    {
        // Box sizes are half extents, so this one spans x 4 to 6 and z 3 to 7. Grown by the radius
        // of 0.5 it reaches x 6.5 and z 7.5, which blocks 6.25 and leaves 7.25 open along x.
        WalkableGrid grid = GridBaker.Bake(Small, [ObstacleFootprint.Box(new Vector2(5f, 5f), new Vector2(1f, 2f))]);

        Assert.Equal(walkable, grid.IsWalkable(new Vector2(x, z)));
    }

    [Fact]
    public void Turned_boxes_and_circles_block_their_own_outline()
    {
        // With radius 0 the outlines are not grown. The turned box covers x 2.85 to 3.35 and z 1
        // to 5, so (4.6, 3.1) would be blocked only if the yaw were ignored. The point (8.9, 8.9)
        // lies in the circle's bounding square but about 1.27 from its centre.
        WalkableGrid grid = GridBaker.Bake(Small with { AgentRadius = 0f },
        [
            ObstacleFootprint.Box(new Vector2(3.1f, 3f), new Vector2(2f, 0.25f), yawDegrees: 90f), // long along x, turned onto z
            ObstacleFootprint.Circle(new Vector2(8f, 8f), 1f),
        ]);

        Assert.False(grid.IsWalkable(new Vector2(3.1f, 4.6f)));
        Assert.True(grid.IsWalkable(new Vector2(4.6f, 3.1f)));
        Assert.False(grid.IsWalkable(new Vector2(8.6f, 8.1f)));
        Assert.True(grid.IsWalkable(new Vector2(8.9f, 8.9f)));
    }

    [Fact]
    public void Obstacle_sources_feed_the_bake()
    {
        WalkableGrid grid = GridBaker.Bake(Small, [new Pillars()]);

        Assert.False(grid.IsWalkable(new Vector2(2.25f, 2.25f)));
        Assert.True(grid.IsWalkable(new Vector2(5.25f, 5.25f)));
    }

    [Theory]
    [InlineData(-30f, 0f, -19.75f, 0.25f)]  // west of the grid: the nearest edge cell
    [InlineData(2.1f, 0.1f, 2.25f, 1.25f)]  // inside the wall: the nearest open cell beside it
    [InlineData(50f, 50f, 19.75f, 19.75f)]  // beyond a corner: the corner cell
    public void A_destination_off_the_walkable_area_resolves_to_the_nearest_walkable_cell(float x, float z, float expectedX, float expectedZ)
    {
        var simulation = new WalkerSimulation(WalledSquare());
        Walker walker = WalkerAt(0f, -10f);
        simulation.Add(walker);

        walker.SetDestination(new Vector3(x, 0f, z));

        // Read before any step, so SetDestination itself moves the point to a cell centre. The
        // wall with its radius reaches z = 0.9, which blocks the centre at 0.75 and makes 1.25 the
        // first open one.
        Assert.Equal(new Vector3(expectedX, 0f, expectedZ), walker.Destination);
        Run(simulation, 20f);
        Assert.True(walker.HasArrived);
    }

    [Fact]
    public void A_clear_line_may_not_squeeze_between_diagonal_blocked_cells()
    {
        var grid = new WalkableGrid(Vector2.Zero, 4, 4, 1f, 0f);
        grid.SetWalkable(1, 2, false);
        grid.SetWalkable(2, 1, false);

        // The line crosses the exact corner shared by the two blocked cells. Both end cells are
        // open, so checking just those would wrongly allow it.
        Assert.False(grid.HasClearLine(new Vector2(1.5f, 1.5f), new Vector2(2.5f, 2.5f)));
        Assert.True(grid.HasClearLine(new Vector2(0.5f, 0.5f), new Vector2(3.5f, 0.5f)));
        // The row itself is open, but x = 9 lies outside the 4 m grid, and a line that leaves the
        // grid is not clear.
        Assert.False(grid.HasClearLine(new Vector2(0.5f, 0.5f), new Vector2(9f, 0.5f)));
    }

    private sealed class Pillars : IObstacleSource
    {
        public void CollectObstacles(List<ObstacleFootprint> into) => into.Add(ObstacleFootprint.Circle(new Vector2(2f, 2f), 0.5f));
    }
}
