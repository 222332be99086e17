/*
 * Advances iterator-based routines until each one's next wait. Start runs a body at once up to its
 * first wait, and RunDue later resumes those whose wait is over. Both use Advance, which steps the
 * iterator on top of the routine's stack and stores the next wait in the routine. Stopping only
 * marks a routine done and unlinks it from its owner; RunDue drops it from the list after its
 * pass.
 */
using System.Collections;

namespace Greyacre.Engine.Core;

/// <summary>Steps the timed routines of a world once per frame, in start order.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> _routines = [];
    private readonly World _world;

    public RoutineRunner(World world) => _world = world;

    public int Count => _routines.Count;

    /// <summary>
    /// The routine may already be done on return. An inactive owner gets a done routine instead of
    /// null, so awaiting it doesn't block.
    /// </summary>
    public Routine Start(Component owner, IEnumerator body)
    {
        var routine = new Routine(owner, body);
        if (!owner.IsActive)
        {
            _world.Log.Error($"Routine not started: {owner} is not active");
            routine.IsDone = true;
            return routine;
        }
        (owner.Routines ??= []).Add(routine);
        _routines.Add(routine);
        Advance(routine);
        return routine;
    }

    /// <summary>
    /// The entry stays in _routines because RunDue may be indexing that list.
    /// </summary>
    public void Stop(Routine routine)
    {
        routine.IsDone = true;
        routine.Owner.Routines?.Remove(routine);
    }

    public void StopAll(Component owner)
    {
        if (owner.Routines is not { } list)
        {
            return;
        }
        foreach (Routine r in list)
        {
            r.IsDone = true;
        }
        list.Clear();
    }

    public void RunDue()
    {
        double now = _world.Clock.Time;
        long frame = _world.Clock.FrameCount;
        // Routines started during the pass were already advanced by Start, so they are left for
        // the next pass.
        int count = _routines.Count;
        for (int i = 0; i < count; i++)
        {
            Routine r = _routines[i];
            if (r.IsDone || frame < r.ResumeFrame || now < r.WakeAt)
            {
                continue;
            }
            // If the awaited routine sits earlier in the list and ends in this pass, the waiter
            // resumes in the same pass; otherwise in a later one.
            if (r.Awaited is { IsDone: false })
            {
                continue;
            }
            if (r.Until is { } until && !_world.Guard.Check(r.Owner, "routine condition", until))
            {
                continue;
            }
            Advance(r);
        }
        _routines.RemoveAll(static r => r.IsDone);
    }

    private void Advance(Routine r)
    {
        r.Until = null;
        r.Awaited = null;
        while (!r.IsDone)
        {
            IEnumerator top = r.Stack.Peek();
            // A failed step ends the whole routine, outer iterators included.
            if (!_world.Guard.MoveNext(r.Owner, top, out bool moved))
            {
                Stop(r);
                return;
            }
            // When a nested iterator ends, its outer one continues at once, without losing a
            // frame.
            if (!moved)
            {
                r.Stack.Pop();
                if (r.Stack.Count == 0)
                {
                    Stop(r);
                }
                continue;
            }
            switch (top.Current)
            {
                case null:
                    r.ResumeFrame = _world.Clock.FrameCount + 1;
                    return;
                case WaitSeconds wait:
                    // At time 10, a wait of 0.5 gives 10.5. A negative wait counts as 0, and
                    // ResumeFrame still holds it until the next frame.
                    r.WakeAt = _world.Clock.Time + Math.Max(0f, wait.Seconds);
                    r.ResumeFrame = _world.Clock.FrameCount + 1;
                    return;
                case WaitUntil wait:
                    r.Until = wait.Condition;
                    return;
                case IEnumerator nested:
                    r.Stack.Push(nested);
                    continue;
                case Routine other:
                    r.Awaited = other;
                    return;
                default:
                    r.ResumeFrame = _world.Clock.FrameCount + 1;
                    return;
            }
        }
    }
}
