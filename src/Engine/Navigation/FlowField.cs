using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Distances to one target cell over a whole <see cref="WalkableGrid"/>, shared by every walker
/// heading there. A build runs in slices (<see cref="Continue"/>) into a second buffer while the
/// finished field keeps serving, and stops early once every demanded cell is covered plus a margin.
/// Ground points are (world x, world z). Not thread-safe.
/// </summary>
public sealed class FlowField
{
    /// <summary>The cost of a cell the finished field does not reach.</summary>
    public const int Unknown = int.MaxValue;

    private const int MarginCost = 8 * GridSteps.StraightCost;

    private readonly WalkableGrid _grid;
    private readonly CostBuckets _queue;
    private readonly int[] _demand;
    private readonly FlowFieldAim _aim;
    private int[] _cost;
    private int[] _building;
    private int _demandStamp;
    private int _remainingDemand;
    private int _stopCost;

    /// <summary>Creates an empty field (no target yet) for a grid.</summary>
    public FlowField(WalkableGrid grid)
    {
        _grid = grid;
        _queue = new CostBuckets(GridSteps.DiagonalCost, 1024);
        _demand = new int[grid.CellCount];
        _cost = new int[grid.CellCount];
        _building = new int[grid.CellCount];
        Array.Fill(_cost, Unknown);
        _aim = new FlowFieldAim(grid);
    }

    /// <summary>Target cell of the finished field, or -1 before the first build finishes.</summary>
    public int TargetCell { get; private set; } = -1;

    /// <summary>Target cell of the build in progress, or -1 when none runs.</summary>
    public int BuildingCell { get; private set; } = -1;

    /// <summary>Whether the finished field stopped before covering everything reachable.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>Counts finished builds.</summary>
    public int Generation { get; private set; }

    /// <summary>The exact point walkers in clear line head for; updated by the owner every frame.</summary>
    public Vector2 Target { get; set; }

    /// <summary>
    /// Starts a build toward the walkable cell nearest <paramref name="target"/>. The build may stop
    /// once every cell of <paramref name="demand"/> (cell indices; others ignored) is covered.
    /// False when the grid has no walkable cell.
    /// </summary>
    public bool Start(Vector2 target, ReadOnlySpan<int> demand)
    {
        if (!_grid.TryFindNearestWalkable(target, out int cell))
        {
            return false;
        }
        BuildingCell = cell;
        Array.Fill(_building, Unknown);
        MarkDemand(demand);
        _building[cell] = 0;
        _queue.Reset(0);
        _queue.Push(cell, 0);
        _stopCost = _remainingDemand == 0 ? MarginCost : int.MaxValue;
        return true;
    }

    /// <summary>
    /// Settles at most <paramref name="cellBudget"/> more cells of the running build. Returns true
    /// when the build finished in this call and the field switched to it.
    /// </summary>
    public bool Continue(int cellBudget)
    {
        if (BuildingCell < 0)
        {
            return false;
        }
        byte[] masks = _grid.StepMasks();
        Span<int> offsets = stackalloc int[GridSteps.Count];
        GridSteps.Offsets(_grid.Width, offsets);
        for (int settled = 0; settled < cellBudget;)
        {
            if (!_queue.TryPop(out int cell))
            {
                Finish(truncated: false);
                return true;
            }
            int cost = _queue.Cost;
            if (_building[cell] != cost)
            {
                continue;
            }
            if (cost > _stopCost)
            {
                Finish(truncated: true);
                return true;
            }
            settled++;
            if (_demand[cell] == _demandStamp && --_remainingDemand == 0)
            {
                _stopCost = cost + MarginCost;
            }
            Relax(masks, offsets, cell, cost);
        }
        return false;
    }

    /// <summary>The finished field's cost of a cell (10 per straight step, 14 per diagonal), or <see cref="Unknown"/>.</summary>
    public int CostAt(int cell) => cell >= 0 ? _cost[cell] : Unknown;

    /// <summary>Starts a simulation step: renews the allowance of aims worked out anew.</summary>
    public void BeginStep() => _aim.BeginStep();

    /// <summary>
    /// Where a walker at <paramref name="position"/> should steer to, and roughly how far it still has
    /// to walk. False when the finished field does not reach the walker's cell.
    /// </summary>
    public bool TryAim(Vector2 position, out Vector2 aim, out float remaining) =>
        _aim.TryAim(_cost, Generation, TargetCell, Target, position, out aim, out remaining);

    private void Relax(byte[] masks, ReadOnlySpan<int> offsets, int cell, int cost)
    {
        int[] building = _building;
        int mask = masks[cell];
        for (int step = 0; step < GridSteps.Count; step++)
        {
            if ((mask & (1 << step)) == 0)
            {
                continue;
            }
            int next = cell + offsets[step];
            int nextCost = cost + (GridSteps.IsDiagonal(step) ? GridSteps.DiagonalCost : GridSteps.StraightCost);
            if (nextCost < building[next])
            {
                building[next] = nextCost;
                _queue.Push(next, nextCost);
            }
        }
    }

    private void MarkDemand(ReadOnlySpan<int> demand)
    {
        if (++_demandStamp == int.MaxValue)
        {
            Array.Clear(_demand);
            _demandStamp = 1;
        }
        _remainingDemand = 0;
        foreach (int cell in demand)
        {
            if ((uint)cell < (uint)_demand.Length && _grid.IsWalkable(cell) && _demand[cell] != _demandStamp)
            {
                _demand[cell] = _demandStamp;
                _remainingDemand++;
            }
        }
    }

    private void Finish(bool truncated)
    {
        (_cost, _building) = (_building, _cost);
        TargetCell = BuildingCell;
        BuildingCell = -1;
        IsTruncated = truncated;
        Generation++;
    }
}
