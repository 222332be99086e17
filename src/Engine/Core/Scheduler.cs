namespace Greyacre.Engine.Core;

/// <summary>
/// Delayed and repeating calls by name, due in scaled game time. Calls end when cancelled
/// or when their owner is destroyed; deactivating the owner does not stop them.
/// </summary>
public sealed class Scheduler
{
    // PERF: a priority queue keyed by due time, so a frame costs only the calls that fall due.
    private readonly PriorityQueue<ScheduledCall, (double Due, long Order)> _queue = new();
    private readonly World _world;
    private long _order;

    internal Scheduler(World world) => _world = world;

    /// <summary>Calls still pending, cancelled ones not yet drained included.</summary>
    public int PendingCount => _queue.Count;

    internal void Add(Component owner, string name, float delay, float interval, bool repeating, Action action)
    {
        ArgumentNullException.ThrowIfNull(action);
        if (owner.IsDestroyed)
        {
            return;
        }
        var call = new ScheduledCall
        {
            Owner = owner,
            Name = name,
            Action = action,
            Interval = interval,
            Repeating = repeating,
            Due = _world.Clock.Time + Math.Max(0f, delay),
        };
        (owner.ScheduledCalls ??= []).Add(call);
        _queue.Enqueue(call, (call.Due, _order++));
    }

    internal void Cancel(Component owner, string name)
    {
        List<ScheduledCall>? calls = owner.ScheduledCalls;
        if (calls is null)
        {
            return;
        }
        for (int i = calls.Count - 1; i >= 0; i--)
        {
            if (calls[i].Name == name)
            {
                calls[i].Cancelled = true;
                calls.RemoveAt(i);
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        if (owner.ScheduledCalls is not { } calls)
        {
            return;
        }
        foreach (ScheduledCall call in calls)
        {
            call.Cancelled = true;
        }
        calls.Clear();
    }

    internal bool IsScheduled(Component owner, string name)
    {
        if (owner.ScheduledCalls is not { } calls)
        {
            return false;
        }
        foreach (ScheduledCall call in calls)
        {
            if (call.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Runs every call due at or before <paramref name="now"/>, in due order.</summary>
    internal void RunDue(double now)
    {
        while (_queue.TryPeek(out ScheduledCall? call, out (double Due, long Order) key) && key.Due <= now)
        {
            _queue.Dequeue();
            if (call.Cancelled || call.Owner.IsDestroyed)
            {
                continue;
            }
            if (call.Repeating)
            {
                // An interval of 0 or less repeats once per frame instead of looping forever.
                call.Due = call.Interval > 0f ? call.Due + call.Interval : now + 1e-9;
                _queue.Enqueue(call, (call.Due, _order++));
            }
            else
            {
                call.Owner.ScheduledCalls?.Remove(call);
            }
            _world.Guard.Run(call.Owner, call.Name, call.Action);
        }
    }
}
