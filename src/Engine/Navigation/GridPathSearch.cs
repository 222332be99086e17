using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// A* over a <see cref="WalkableGrid"/> (eight neighbours, no corner cutting, octile distance in
/// whole step costs weighted by 1.2, so a route is at most 20 % longer than the shortest and the
/// open list is a bucket ring),
/// with the found cells pulled into a short list of straight legs. One instance per grid; it
/// keeps its buffers between searches, so steady searches allocate nothing. Not thread-safe.
/// </summary>
public sealed class GridPathSearch
{
    // PERF: the heuristic counts 6/5 of the octile distance. Routes may then be up to 20 % longer
    // than the shortest (about 3 % on a quarter-blocked random grid) for far fewer expanded cells.
    private const int WeightFifths = 6;

    // f grows by at most one step cost plus the weighted heuristic's change.
    private const int Span = 2 * 2 * GridSteps.DiagonalCost;

    private readonly CostBuckets _open;
    private readonly SearchNode[] _nodes;
    private readonly List<int> _cells = new(256);
    private readonly List<Vector2> _candidates = new(64);
    private int _search;

    /// <summary>Creates a search for one grid.</summary>
    public GridPathSearch(WalkableGrid grid)
    {
        Grid = grid;
        _nodes = new SearchNode[grid.CellCount];
        _open = new CostBuckets(Span, 256);
    }

    /// <summary>The grid searched.</summary>
    public WalkableGrid Grid { get; }

    /// <summary>Cells expanded by the last search.</summary>
    public int ExpandedCells { get; private set; }

    /// <summary>
    /// Finds the cells from <paramref name="start"/> to <paramref name="goal"/> (both walkable cell
    /// indices), replacing the contents of <paramref name="cells"/>. False when unreachable.
    /// </summary>
    public bool FindCells(int start, int goal, List<int> cells)
    {
        cells.Clear();
        if (!Grid.IsWalkable(start) || !Grid.IsWalkable(goal))
        {
            return false;
        }
        int seen = NextSearch() * 2;
        int closed = seen + 1;
        int width = Grid.Width;
        byte[] masks = Grid.StepMasks();
        Span<int> offsets = stackalloc int[GridSteps.Count];
        GridSteps.Offsets(width, offsets);
        ReadOnlySpan<int> dx = GridSteps.Dx;
        ReadOnlySpan<int> dz = GridSteps.Dz;
        int goalX = goal % width;
        int goalZ = goal / width;
        _open.Reset(Heuristic(start % width, start / width, goalX, goalZ));
        Open(start, start % width, start / width, 0, -1, seen, goalX, goalZ);
        ExpandedCells = 0;
        while (_open.TryPop(out int cell))
        {
            if (_nodes[cell].Stamp == closed)
            {
                continue;
            }
            if (cell == goal)
            {
                Trace(goal, cells);
                return true;
            }
            _nodes[cell].Stamp = closed;
            ExpandedCells++;
            int x = cell % width;
            int z = cell / width;
            int mask = masks[cell];
            int here = _nodes[cell].Cost;
            // PERF: neighbours come from the precomputed step mask; coordinates are stepped, not divided.
            for (int step = 0; step < GridSteps.Count; step++)
            {
                if ((mask & (1 << step)) == 0)
                {
                    continue;
                }
                int next = cell + offsets[step];
                ref SearchNode node = ref _nodes[next];
                if (node.Stamp == closed)
                {
                    continue;
                }
                int cost = here + (GridSteps.IsDiagonal(step) ? GridSteps.DiagonalCost : GridSteps.StraightCost);
                if (node.Stamp != seen || cost < node.Cost)
                {
                    Open(next, x + dx[step], z + dz[step], cost, cell, seen, goalX, goalZ);
                }
            }
        }
        return false;
    }

    /// <summary>
    /// Finds a route of ground points from <paramref name="from"/> to <paramref name="to"/>, replacing
    /// the contents of <paramref name="waypoints"/>. The list holds the points to walk to in order,
    /// not the start; its last point is <paramref name="to"/>, or the centre of the nearest walkable
    /// cell when <paramref name="to"/> is off the walkable area. A start off the walkable area begins
    /// at its nearest walkable cell. False when no route exists.
    /// </summary>
    public bool FindRoute(Vector2 from, Vector2 to, List<Vector2> waypoints)
    {
        waypoints.Clear();
        if (!Grid.TryResolve(from, out int start, out Vector2 startPoint) || !Grid.TryResolve(to, out int goal, out Vector2 goalPoint))
        {
            return false;
        }
        if (!FindCells(start, goal, _cells))
        {
            return false;
        }
        _candidates.Clear();
        _candidates.Add(startPoint);
        _candidates.Add(Grid.CellCentre(start));
        AddTurns(_cells, _candidates);
        _candidates.Add(Grid.CellCentre(goal));
        _candidates.Add(goalPoint);
        PathSmoother.PullTight(Grid, _candidates, waypoints);
        return true;
    }

    private void AddTurns(List<int> cells, List<Vector2> into)
    {
        for (int i = 1; i < cells.Count - 1; i++)
        {
            if (cells[i] - cells[i - 1] != cells[i + 1] - cells[i])
            {
                into.Add(Grid.CellCentre(cells[i]));
            }
        }
    }

    private void Open(int cell, int x, int z, int cost, int parent, int seen, int goalX, int goalZ)
    {
        ref SearchNode node = ref _nodes[cell];
        node.Stamp = seen;
        node.Cost = cost;
        node.Parent = parent;
        // The weighted estimate can dip below the cost being read; such cells queue at that cost.
        _open.Push(cell, Math.Max(cost + Heuristic(x, z, goalX, goalZ), _open.Cost));
    }

    /// <summary>Octile distance in step costs (exact on open ground), weighted by <see cref="WeightFifths"/>.</summary>
    private static int Heuristic(int x, int z, int goalX, int goalZ)
    {
        int dx = Math.Abs(x - goalX);
        int dz = Math.Abs(z - goalZ);
        return ((GridSteps.StraightCost * Math.Max(dx, dz)) + ((GridSteps.DiagonalCost - GridSteps.StraightCost) * Math.Min(dx, dz))) * WeightFifths / 5;
    }

    private void Trace(int goal, List<int> cells)
    {
        for (int cell = goal; cell >= 0; cell = _nodes[cell].Parent)
        {
            cells.Add(cell);
        }
        cells.Reverse();
    }

    private int NextSearch()
    {
        if (++_search >= int.MaxValue / 2)
        {
            for (int i = 0; i < _nodes.Length; i++)
            {
                _nodes[i].Stamp = 0;
            }
            _search = 1;
        }
        return _search;
    }
}
