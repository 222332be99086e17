using System.Collections;

namespace Greyacre.Engine.Core;

/// <summary>
/// Base of all behaviour attached to a scene object.
/// </summary>
/// <remarks>
/// How to write one: override the lifecycle steps you need (<see cref="Created"/>,
/// <see cref="Activated"/>, <see cref="BeforeFirstFrame"/>, <see cref="Deactivated"/>,
/// <see cref="Destroyed"/>) and implement <see cref="IFrameHandler"/>,
/// <see cref="ILateFrameHandler"/>, <see cref="IPhysicsStepHandler"/> or
/// <see cref="ITriggerHandler"/> only for per-frame work. Everything runs on the world's
/// thread; an exception from any step is logged and the frame goes on.
/// </remarks>
public abstract class Component
{
    private bool _enabled = true;
    internal bool FirstFrameQueued;
    internal int FrameSlot = -1;
    internal int LateSlot = -1;
    internal int PhysicsSlot = -1;
    internal List<ScheduledCall>? ScheduledCalls;
    internal List<Routine>? Routines;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Owner { get; internal set; } = null!;

    public Transform Transform => Owner.Transform;

    public World World => Owner.World;

    /// <summary>Convenience for <c>World.Clock</c>.</summary>
    public FrameClock Clock => Owner.World.Clock;

    /// <summary>Where the component is in its life; see <see cref="ComponentStage"/>.</summary>
    public ComponentStage Stage { get; internal set; }

    public bool IsDestroyed => Stage == ComponentStage.Destroyed;

    /// <summary>The component's own switch; it runs only when enabled and its object is active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value)
            {
                return;
            }
            _enabled = value;
            if (Owner is not null)
            {
                World.Lifecycle.Refresh(this);
            }
        }
    }

    /// <summary>True while enabled, in an active hierarchy and not destroyed.</summary>
    public bool IsActive => Stage is ComponentStage.Starting or ComponentStage.Running;

    /// <summary>The component type and object name, as log lines name them.</summary>
    public override string ToString() => $"{GetType().Name} on '{Owner?.Name}'";

    /// <summary>Once, the first time the component is in an active hierarchy.</summary>
    protected internal virtual void Created()
    {
    }

    /// <summary>Each time the component starts running.</summary>
    protected internal virtual void Activated()
    {
    }

    /// <summary>Each time the component stops running, and before it is destroyed.</summary>
    protected internal virtual void Deactivated()
    {
    }

    /// <summary>Once, before the component's first frame callback.</summary>
    protected internal virtual void BeforeFirstFrame()
    {
    }

    /// <summary>Once, when the component or its object is destroyed (only if <see cref="Created"/> ran).</summary>
    protected internal virtual void Destroyed()
    {
    }

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/> scaled seconds; the name identifies it for cancelling.</summary>
    public void Schedule(string name, float delay, Action action) => World.Scheduler.Add(this, name, delay, 0f, false, action);

    /// <summary>Calls <paramref name="action"/> after <paramref name="delay"/>, then every <paramref name="interval"/> scaled seconds.</summary>
    public void ScheduleRepeating(string name, float delay, float interval, Action action) =>
        World.Scheduler.Add(this, name, delay, interval, true, action);

    /// <summary>Cancels every pending delayed or repeating call of this component with that name.</summary>
    public void Cancel(string name) => World.Scheduler.Cancel(this, name);

    /// <summary>Cancels every pending delayed or repeating call of this component.</summary>
    public void CancelAll() => World.Scheduler.CancelAll(this);

    public bool IsScheduled(string name) => World.Scheduler.IsScheduled(this, name);

    /// <summary>Starts a timed routine owned by this component; it runs at once up to its first wait.</summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    public void StopRoutine(Routine routine) => World.Routines.Stop(routine);

    /// <summary>Stops every routine this component owns.</summary>
    public void StopRoutines() => World.Routines.StopAll(this);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => World.Destructions.Request(this);

    internal void ResetEngineState()
    {
        Stage = ComponentStage.New;
        FirstFrameQueued = false;
        FrameSlot = -1;
        LateSlot = -1;
        PhysicsSlot = -1;
        ScheduledCalls = null;
        Routines = null;
    }
}
