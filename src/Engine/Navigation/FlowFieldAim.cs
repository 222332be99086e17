using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Turns a flow field's costs into a point to steer at, cached per cell and field generation:
/// the target itself when it is in clear line and near, otherwise the farthest cell down the
/// cost slope (a few steps) still in clear line, which smooths the field's eight directions.
/// At most <see cref="FreshPerStep"/> aims are worked out per step; past that a cell reuses the
/// aim it had under an earlier generation (still a walkable point in clear line).
/// </summary>
internal sealed class FlowFieldAim
{
    private const int DirectRangeCells = 40;
    private const int LookAhead = 10;
    private const int Direct = -1;

    private readonly WalkableGrid _grid;
    private readonly int[] _aimCell;
    private readonly int[] _stamp;
    private int _freshLeft;

    public FlowFieldAim(WalkableGrid grid)
    {
        _grid = grid;
        _aimCell = new int[grid.CellCount];
        _stamp = new int[grid.CellCount];
    }

    /// <summary>Aims worked out anew per step.</summary>
    public int FreshPerStep { get; set; } = 64;

    // PERF: a field swap would otherwise recompute every occupied cell's aim in one frame.
    public void BeginStep() => _freshLeft = FreshPerStep;

    public bool TryAim(int[] cost, int generation, int targetCell, Vector2 target, Vector2 position, out Vector2 aim, out float remaining)
    {
        aim = target;
        remaining = Vector2.Distance(position, target);
        int cell = _grid.CellIndexOf(position);
        if (targetCell < 0 || cell < 0)
        {
            return false;
        }
        if (!_grid.IsWalkable(cell))
        {
            // Pushed into a blocked cell: head for the best open neighbour.
            int exit = Downhill(cost, cell);
            if (exit >= 0)
            {
                aim = _grid.CellCentre(exit);
            }
            return exit >= 0;
        }
        if (cost[cell] == FlowField.Unknown)
        {
            return false;
        }
        // Stamps are generation + 1 so a zeroed array never reads as cached.
        if (_stamp[cell] != generation + 1 && (_stamp[cell] == 0 || _freshLeft-- > 0))
        {
            _aimCell[cell] = ChooseAim(cost, cell, targetCell);
            _stamp[cell] = generation + 1;
        }
        int aimCell = _aimCell[cell];
        if (aimCell != Direct)
        {
            aim = _grid.CellCentre(aimCell);
            remaining = (cost[aimCell] * _grid.CellSize / GridSteps.StraightCost) + Vector2.Distance(position, aim);
        }
        return true;
    }

    private int ChooseAim(int[] cost, int cell, int targetCell)
    {
        Vector2 from = _grid.CellCentre(cell);
        int w = _grid.Width;
        int reach = Math.Max(Math.Abs((cell % w) - (targetCell % w)), Math.Abs((cell / w) - (targetCell / w)));
        if (reach <= DirectRangeCells && _grid.HasClearLine(from, _grid.CellCentre(targetCell)))
        {
            return Direct;
        }
        int best = Downhill(cost, cell);
        if (best < 0)
        {
            return Direct;
        }
        int probe = best;
        for (int i = 1; i < LookAhead; i++)
        {
            probe = Downhill(cost, probe);
            if (probe < 0 || !_grid.HasClearLine(from, _grid.CellCentre(probe)))
            {
                break;
            }
            best = probe;
        }
        return best;
    }

    /// <summary>The reachable neighbour with the lowest known cost below the cell's own, or -1.</summary>
    private int Downhill(int[] cost, int cell)
    {
        int w = _grid.Width;
        int x = cell % w;
        int z = cell / w;
        int mask = _grid.IsWalkable(cell) ? _grid.StepMasks()[cell] : GridSteps.MaskOf(_grid, x, z);
        int best = -1;
        int bestCost = cost[cell];
        for (int step = 0; step < GridSteps.Count; step++)
        {
            if ((mask & (1 << step)) == 0)
            {
                continue;
            }
            int next = cell + GridSteps.Dx[step] + (GridSteps.Dz[step] * w);
            if (cost[next] < bestCost)
            {
                bestCost = cost[next];
                best = next;
            }
        }
        return best;
    }
}
