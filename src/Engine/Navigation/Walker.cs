using System.Numerics;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// One agent walking the ground of a <see cref="WalkerSimulation"/>: where it is, where it wants to
/// go and how it moves. Positions and velocities are world vectors; the walker moves in the
/// horizontal plane and keeps whatever height its owner gives it.
/// </summary>
/// <remarks>
/// A destination is resolved when it is set: off the walkable area it becomes the centre of the
/// nearest walkable cell. The simulation picks the route (a shared flow field when many walkers
/// head for the same cell, an A* route otherwise) and moves the walker in <see cref="WalkerSimulation.Step"/>.
/// </remarks>
public sealed class Walker
{
    internal readonly List<Vector2> Route = new(16);
    internal readonly List<float> RouteRest = new(16);
    internal WalkerSimulation? Simulation;
    internal Vector2 Ground;
    internal Vector2 Moving;
    internal Vector2 Wanted;
    internal Vector2 Goal;
    internal Vector2 Requested;
    internal int GoalCell = -1;
    internal int RouteIndex;
    internal int RouteGoalCell = -1;
    internal bool NeedsRoute;
    internal bool FollowsField;
    internal int Group = -1;
    internal bool Resting;
    internal bool RestingNext;
    internal float StallTime;
    internal float WaitTime;
    internal float WaitFrom;
    internal float SlideTime;
    internal float BestRemaining = float.MaxValue;
    internal Vector2 PatienceGoal;
    internal int SlideSide;
    internal float Height;

    /// <summary>How far the resolved destination lies from the requested one.</summary>
    internal float SnapOffset;
    internal float GoalHeight;

    /// <summary>Top speed in metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How fast the velocity may change, in metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>How fast the heading follows the direction of travel, in degrees per second.</summary>
    public float TurnRate { get; set; } = 360f;

    /// <summary>The walker stops once its remaining distance is at most this.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>Body radius, used to keep walkers apart.</summary>
    public float Radius { get; set; } = 0.4f;

    /// <summary>While set, the walker keeps its destination but brakes to a standstill.</summary>
    public bool IsHalted { get; set; }

    /// <summary>Current position.</summary>
    public Vector3 Position => new(Ground.X, Height, Ground.Y);

    /// <summary>Facing about the vertical axis in degrees (0 faces +z, 90 faces +x); follows the direction of travel while the walker walks on purpose.</summary>
    public float Heading { get; internal set; }

    /// <summary>Current velocity; setting it (for example to zero on a stagger) replaces it at once.</summary>
    public Vector3 Velocity
    {
        get => new(Moving.X, 0f, Moving.Y);
        set => Moving = new Vector2(value.X, value.Z);
    }

    /// <summary>The velocity the walker wants toward its destination: zero once arrived, halted or waiting behind others.</summary>
    public Vector3 DesiredVelocity => new(Wanted.X, 0f, Wanted.Y);

    /// <summary>Whether a destination is set.</summary>
    public bool HasDestination { get; private set; }

    /// <summary>The resolved destination (what <see cref="SetDestination"/> was given, moved onto the walkable area).</summary>
    public Vector3 Destination => new(Goal.X, GoalHeight, Goal.Y);

    /// <summary>Whether the walker knows a way to its destination.</summary>
    public bool HasPath { get; internal set; }

    /// <summary>Distance still to walk along the route; 0 without a destination.</summary>
    public float RemainingDistance { get; internal set; }

    /// <summary>
    /// Whether the walker is within its stopping distance of the requested destination, or as close
    /// as the walkable area lets it get.
    /// </summary>
    public bool HasArrived => HasDestination && HasPath && RemainingDistance <= ArrivalDistance;

    /// <summary>
    /// The remaining distance at which the walker stops: the stopping distance, shortened by how far
    /// the destination was moved onto the walkable area, so a walker stops within its stopping
    /// distance of the requested point whenever it can get that close.
    /// </summary>
    internal float ArrivalDistance => MathF.Max(StoppingDistance - SnapOffset, WalkerSteering.ArriveTolerance);

    /// <summary>Sets where to walk. Setting the same point again costs nothing.</summary>
    public void SetDestination(Vector3 destination)
    {
        var requested = new Vector2(destination.X, destination.Z);
        GoalHeight = destination.Y;
        if (HasDestination && requested == Requested)
        {
            return;
        }
        Requested = requested;
        HasDestination = true;
        Resolve();
    }

    /// <summary>Forgets the destination and route; the walker brakes to a standstill.</summary>
    public void Stop()
    {
        HasDestination = false;
        HasPath = false;
        RemainingDistance = 0f;
        Route.Clear();
        RouteGoalCell = -1;
        NeedsRoute = false;
    }

    /// <summary>Places the walker at once, stopped, keeping its destination (its route is found again).</summary>
    public void Warp(Vector3 position)
    {
        Ground = new Vector2(position.X, position.Z);
        Height = position.Y;
        Moving = Vector2.Zero;
        Route.Clear();
        RouteGoalCell = -1;
        NeedsRoute = HasDestination;
    }

    internal void Resolve()
    {
        if (!HasDestination)
        {
            return;
        }
        WalkableGrid? grid = Simulation?.Grid;
        Goal = Requested;
        GoalCell = -1;
        SnapOffset = 0f;
        if (grid is not null)
        {
            if (!grid.TryResolve(Requested, out GoalCell, out Goal))
            {
                Stop();
                return;
            }
            SnapOffset = Vector2.Distance(Goal, Requested);
        }
        if (GoalCell != RouteGoalCell)
        {
            NeedsRoute = true;
        }
        else if (Route.Count > 0)
        {
            Route[^1] = Goal;
        }
    }
}
