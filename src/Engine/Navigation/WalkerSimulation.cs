using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Moves a set of <see cref="Walker"/>s over an optional <see cref="WalkableGrid"/> (without one the
/// ground is open everywhere). Each <see cref="Step"/>: walkers heading for the same cell in numbers
/// share a flow field; the others get A* routes (a few searches per step, the rest wait a step);
/// then every walker steers, keeps apart from its neighbours and moves.
/// </summary>
/// <remarks>Single-threaded. Steady steps allocate nothing.</remarks>
public sealed class WalkerSimulation
{
    private const int OverlapPasses = 2;
    private const int SightCheckInterval = 15;

    private readonly List<Walker> _walkers = [];
    private readonly NeighbourBuckets _buckets = new();
    private readonly GridPathSearch? _search;
    private readonly FieldAssignment? _fields;
    private int _routeCursor;
    private int _stepCount;

    /// <summary>Creates a simulation over a grid, or over open ground when <paramref name="grid"/> is null.</summary>
    public WalkerSimulation(WalkableGrid? grid)
    {
        Grid = grid;
        if (grid is not null)
        {
            _search = new GridPathSearch(grid);
            _fields = new FieldAssignment(grid);
        }
    }

    /// <summary>The ground walked on; null for open ground.</summary>
    public WalkableGrid? Grid { get; }

    /// <summary>The walkers, in the order they were added.</summary>
    public IReadOnlyList<Walker> Walkers => _walkers;

    /// <summary>Walkers heading for one cell share a flow field from this many on (default 6).</summary>
    public int SharedFieldMinimum { get; set; } = 6;

    /// <summary>A* searches allowed per step (default 8).</summary>
    public int RouteSearchesPerStep { get; set; } = 8;

    /// <summary>Flow-field cells settled per step and field, bounding the cost of a rebuild (default 8 000).</summary>
    public int FieldCellsPerStep { get; set; } = 8_000;

    /// <summary>Shared-field builds started so far.</summary>
    internal int FieldBuilds => _fields?.Builds ?? 0;

    /// <summary>Adds a walker (its destination, if any, is resolved against this grid).</summary>
    public void Add(Walker walker)
    {
        if (walker.Simulation == this)
        {
            return;
        }
        walker.Simulation?.Remove(walker);
        walker.Simulation = this;
        _walkers.Add(walker);
        walker.Route.Clear();
        walker.RouteGoalCell = -1;
        walker.Resolve();
    }

    /// <summary>Removes a walker; it keeps its state.</summary>
    public void Remove(Walker walker)
    {
        if (walker.Simulation == this && _walkers.Remove(walker))
        {
            walker.Simulation = null;
        }
    }

    /// <summary>Advances every walker by <paramref name="dt"/> seconds.</summary>
    public void Step(float dt)
    {
        if (dt <= 0f || _walkers.Count == 0)
        {
            return;
        }
        _stepCount++;
        _buckets.Build(_walkers, MathF.Max(2f * MaxRadius() * 1.3f, 0.5f));
        _fields?.Assign(_walkers, SharedFieldMinimum, FieldCellsPerStep);
        PlanRoutes();
        for (int i = 0; i < _walkers.Count; i++)
        {
            Walker w = _walkers[i];
            Vector2 aim = Aim(w, i);
            WalkerSteering.Steer(_walkers, i, _buckets.Near(i), aim, w.HasDestination && w.HasPath, dt);
        }
        foreach (Walker w in _walkers)
        {
            WalkerSteering.Move(w, Grid, dt);
            w.Resting = w.RestingNext;
        }
        for (int pass = 0; pass < OverlapPasses; pass++)
        {
            WalkerSpacing.Separate(_walkers, _buckets, Grid);
        }
    }

    private float MaxRadius()
    {
        float max = 0f;
        foreach (Walker w in _walkers)
        {
            max = MathF.Max(max, w.Radius);
        }
        return max;
    }

    private void PlanRoutes()
    {
        int count = _walkers.Count;
        int budget = RouteSearchesPerStep;
        for (int n = 0; n < count && budget > 0; n++)
        {
            Walker w = _walkers[(_routeCursor + n) % count];
            if (w.HasDestination && w.NeedsRoute && !w.FollowsField)
            {
                FindRoute(w);
                budget--;
                _routeCursor = (_routeCursor + n + 1) % count;
            }
        }
    }

    private void FindRoute(Walker w)
    {
        w.NeedsRoute = false;
        w.RouteIndex = 0;
        w.RouteGoalCell = w.GoalCell;
        if (_search is null)
        {
            w.Route.Clear();
            w.Route.Add(w.Goal);
        }
        else if (!_search.FindRoute(w.Ground, w.Goal, w.Route))
        {
            w.HasPath = false;
            w.RouteRest.Clear();
            return;
        }
        w.HasPath = true;
        w.RouteRest.Clear();
        float rest = 0f;
        for (int i = w.Route.Count - 1; i >= 0; i--)
        {
            w.RouteRest.Add(rest);
            rest += i > 0 ? Vector2.Distance(w.Route[i], w.Route[i - 1]) : 0f;
        }
        w.RouteRest.Reverse();
    }

    private Vector2 Aim(Walker w, int index)
    {
        if (!w.HasDestination)
        {
            w.HasPath = false;
            w.RemainingDistance = 0f;
            return w.Ground;
        }
        FlowField? field = w.FollowsField ? _fields!.FieldOf(w) : null;
        if (field is not null)
        {
            return FieldAim(w, field);
        }
        if (_search is null && (w.NeedsRoute || w.Route.Count == 0))
        {
            FindRoute(w);
        }
        return RouteAim(w, index);
    }

    private static Vector2 FieldAim(Walker w, FlowField field)
    {
        if (field.TryAim(w.Ground, out Vector2 aim, out float remaining))
        {
            w.HasPath = true;
            w.RemainingDistance = remaining;
            return aim;
        }
        // Not covered yet (first build still running, or the field stopped short): head straight.
        w.HasPath = field.TargetCell < 0 || field.IsTruncated;
        w.RemainingDistance = Vector2.Distance(w.Ground, w.Goal);
        return w.Goal;
    }

    private Vector2 RouteAim(Walker w, int index)
    {
        if (!w.HasPath || w.Route.Count == 0)
        {
            w.RemainingDistance = Vector2.Distance(w.Ground, w.Goal);
            return w.Goal;
        }
        float advance = MathF.Max(w.Radius, (Grid?.CellSize ?? 0f) * 0.5f);
        while (w.RouteIndex < w.Route.Count - 1 &&
            (Vector2.Distance(w.Ground, w.Route[w.RouteIndex]) < advance || SeesPast(w)))
        {
            w.RouteIndex++;
        }
        Vector2 aim = w.Route[w.RouteIndex];
        if (Grid is not null && (index + _stepCount) % SightCheckInterval == 0 && Grid.IsWalkable(w.Ground) && !Grid.HasClearLine(w.Ground, aim))
        {
            // Pushed off the route behind a corner: look again next step.
            w.NeedsRoute = true;
        }
        w.RemainingDistance = Vector2.Distance(w.Ground, aim) + w.RouteRest[w.RouteIndex];
        return aim;
    }

    private bool SeesPast(Walker w) => Grid is null || Grid.HasClearLine(w.Ground, w.Route[w.RouteIndex + 1]);
}
