using System.Collections;

namespace Greyacre.Engine.Core;

/// <summary>
/// Runs the world's callbacks so that an exception from one is logged as one error line naming
/// the component, its object and the callback, and the frame goes on.
/// </summary>
internal sealed class CallbackGuard(GameLog log)
{
    /// <summary>Runs one of the component's own steps.</summary>
    /// <remarks>PERF: callers pass a static lambda, so switching a component on and off allocates nothing.</remarks>
    public void Run(Component owner, string callback, Action<Component> step)
    {
        try
        {
            step(owner);
        }
        catch (Exception ex)
        {
            Report(owner, callback, ex);
        }
    }

    /// <summary>Runs an action the component handed over (a scheduled call).</summary>
    public void Run(Component owner, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            Report(owner, callback, ex);
        }
    }

    /// <summary>Evaluates a condition the component handed over; a condition that throws counts as met.</summary>
    public bool Check(Component owner, string callback, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            Report(owner, callback, ex);
            return true;
        }
    }

    /// <summary>Advances a routine; false when it threw.</summary>
    public bool MoveNext(Component owner, IEnumerator routine, out bool moved)
    {
        try
        {
            moved = routine.MoveNext();
            return true;
        }
        catch (Exception ex)
        {
            Report(owner, "routine", ex);
            moved = false;
            return false;
        }
    }

    public void Report(Component? owner, string callback, Exception ex)
    {
        string who = owner is null ? "(no component)" : owner.ToString();
        log.Error($"Exception in {who} during {callback}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }
}
