using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Navigation;

/// <summary>
/// Walks its object over the world's walkable ground toward a destination. The world's
/// <see cref="PathAgentSystem"/> moves it in the frame phase, after frame callbacks, and writes the
/// object's position (height from the system's ground-height callback) and, while it moves, its
/// facing.
/// </summary>
/// <remarks>
/// The agent starts from wherever its object stands when it becomes active. Moving the object
/// from other code places the agent there (as <see cref="Warp"/> does). Settings and destination
/// may be set before the agent is active; a template copy gets its own agent with the same settings.
/// </remarks>
public sealed class PathAgent : Component, IOwnsCopiedState, IRestartable
{
    internal int Slot = -1;
    internal int SeenVersion = -1;

    /// <summary>The simulated walker behind this agent.</summary>
    public Walker Walker { get; private set; } = new();

    /// <summary>Top speed in metres per second (default 3.5).</summary>
    public float Speed { get => Walker.Speed; set => Walker.Speed = value; }

    /// <summary>How fast the velocity may change, in metres per second squared (default 8).</summary>
    public float Acceleration { get => Walker.Acceleration; set => Walker.Acceleration = value; }

    /// <summary>How fast the facing follows the direction of travel, in degrees per second (default 360).</summary>
    public float TurnRate { get => Walker.TurnRate; set => Walker.TurnRate = value; }

    /// <summary>The agent stops once its remaining distance is at most this.</summary>
    public float StoppingDistance { get => Walker.StoppingDistance; set => Walker.StoppingDistance = value; }

    /// <summary>Body radius for keeping agents apart (default 0.4).</summary>
    public float Radius { get => Walker.Radius; set => Walker.Radius = value; }

    /// <summary>While set, the agent keeps its destination but brakes to a standstill.</summary>
    public bool IsHalted { get => Walker.IsHalted; set => Walker.IsHalted = value; }

    /// <summary>
    /// Whether the agent turns its object to face where it walks (default true). It leaves the facing
    /// alone while it has arrived, waits or is only nudged by other agents, so the object may turn itself.
    /// </summary>
    public bool TurnsOwner { get; set; } = true;

    /// <summary>The resolved destination; setting it is <see cref="SetDestination"/>.</summary>
    public Vector3 Destination
    {
        get => Walker.Destination;
        set => Walker.SetDestination(value);
    }

    /// <summary>The velocity the agent wants toward its destination: zero once arrived, halted or waiting behind others.</summary>
    public Vector3 DesiredVelocity => Walker.DesiredVelocity;

    /// <summary>Current velocity; setting it (for example to zero on a stagger) replaces it at once.</summary>
    public Vector3 Velocity { get => Walker.Velocity; set => Walker.Velocity = value; }

    /// <summary>Distance still to walk along the route.</summary>
    public float RemainingDistance => Walker.RemainingDistance;

    /// <summary>Whether a destination is set.</summary>
    public bool HasDestination => Walker.HasDestination;

    /// <summary>Whether the agent knows a way to its destination.</summary>
    public bool HasPath => Walker.HasPath;

    /// <summary>Whether the remaining distance is within the stopping distance.</summary>
    public bool HasArrived => Walker.HasArrived;

    /// <summary>Sets where to walk; a point off the walkable ground resolves to the nearest walkable cell.</summary>
    public void SetDestination(Vector3 destination) => Walker.SetDestination(destination);

    /// <summary>Forgets the destination; the agent brakes to a standstill.</summary>
    public void Stop() => Walker.Stop();

    /// <summary>Places the agent and its object at once, stopped, keeping the destination.</summary>
    public void Warp(Vector3 position)
    {
        Walker.Warp(position);
        Transform.Position = position;
        SeenVersion = Transform.Version;
    }

    /// <summary>Stopped and still, with no destination; it starts wherever it is placed when it activates.</summary>
    public void Restart()
    {
        Walker.Stop();
        Walker.Velocity = Vector3.Zero;
    }

    /// <inheritdoc/>
    public void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        Walker original = Walker;
        Walker = new Walker
        {
            Speed = original.Speed,
            Acceleration = original.Acceleration,
            TurnRate = original.TurnRate,
            StoppingDistance = original.StoppingDistance,
            Radius = original.Radius,
            IsHalted = original.IsHalted,
        };
        copies[original] = Walker;
        Slot = -1;
        SeenVersion = -1;
    }

    protected internal override void Activated() => PathAgentSystem.Of(World).Register(this);

    protected internal override void Deactivated() => PathAgentSystem.Of(World).Unregister(this);
}
