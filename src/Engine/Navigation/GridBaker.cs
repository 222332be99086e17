using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Bakes a <see cref="WalkableGrid"/> from static obstacle footprints: a cell is blocked when its
/// centre lies closer than the agent radius to any footprint.
/// </summary>
public static class GridBaker
{
    /// <summary>Bakes a grid over the settings' area from the given footprints.</summary>
    public static WalkableGrid Bake(GridBakeSettings settings, ReadOnlySpan<ObstacleFootprint> obstacles)
    {
        int width = Math.Max(1, (int)MathF.Ceiling(settings.Size.X / settings.CellSize));
        int depth = Math.Max(1, (int)MathF.Ceiling(settings.Size.Y / settings.CellSize));
        var grid = new WalkableGrid(settings.Origin, width, depth, settings.CellSize, settings.AgentRadius);
        foreach (ObstacleFootprint obstacle in obstacles)
        {
            Stamp(grid, obstacle, settings.AgentRadius);
        }
        return grid;
    }

    /// <summary>Collects the footprints of every source, then bakes.</summary>
    public static WalkableGrid Bake(GridBakeSettings settings, IEnumerable<IObstacleSource> sources)
    {
        var obstacles = new List<ObstacleFootprint>();
        foreach (IObstacleSource source in sources)
        {
            source.CollectObstacles(obstacles);
        }
        return Bake(settings, System.Runtime.InteropServices.CollectionsMarshal.AsSpan(obstacles));
    }

    private static void Stamp(WalkableGrid grid, ObstacleFootprint obstacle, float radius)
    {
        (Vector2 min, Vector2 max) = obstacle.Bounds(radius);
        (int x0, int z0) = grid.CellCoordinates(min);
        (int x1, int z1) = grid.CellCoordinates(max);
        x0 = Math.Max(x0, 0);
        z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, grid.Width - 1);
        z1 = Math.Min(z1, grid.Depth - 1);
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float distance = obstacle.DistanceTo(grid.CellCentre(x, z));
                if (distance < radius || distance <= 0f)
                {
                    grid.SetWalkable(x, z, false);
                }
            }
        }
    }
}
