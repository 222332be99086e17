/*
 * Moves components and objects through creation, activation and destruction, and swaps scenes.
 * RefreshComponent compares the state a component should have with IsLive and runs the matching
 * callbacks through Guard. Destroy requests made during a frame wait in the pending lists until
 * RunCleanup; outside a frame they act at once, and both routes end in FinishComponent.
 * PerformLoad destroys the non-persistent roots, empties the queues and runs the new scene's
 * builder.
 */
namespace Greyacre.Engine.Core;

public sealed partial class World
{
    private readonly List<SceneObject> _pendingObjects = [];
    private readonly List<Component> _pendingComponents = [];
    private readonly PriorityQueue<SceneObject, double> _timedDestroys = new();

    /// <summary>Brings a component's running state in line with its switch and its object's activity.</summary>
    internal void RefreshComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        // Created waits for the object to be active but not for Enabled. The flag is set first, so
        // a nested refresh from the callback cannot run it twice.
        if (!c.WasCreated && c.Owner.ActiveInHierarchy)
        {
            c.WasCreated = true;
            Guard(c, nameof(Component.Created), static x => x.Created());
            if (c.IsDestroyed)
            {
                return;
            }
        }
        bool shouldRun = c.Enabled && c.Owner.ActiveInHierarchy && c.WasCreated;
        if (shouldRun == c.IsLive)
        {
            return;
        }
        // Set before the callbacks, so a refresh they trigger compares against the new state.
        c.IsLive = shouldRun;
        if (shouldRun)
        {
            RegisterCallbacks(c);
            QueueBegin(c);
            Guard(c, nameof(Component.Activated), static x => x.Activated());
        }
        else
        {
            UnregisterCallbacks(c);
            Routines.StopAll(c);
            Guard(c, nameof(Component.Deactivated), static x => x.Deactivated());
        }
    }

    internal void DestroyObject(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (delay > 0f)
        {
            // An object queued twice does no harm, because DestroyNow returns at once for a
            // destroyed one.
            _timedDestroys.Enqueue(obj, Clock.Time + delay);
            return;
        }
        if (!InFrame)
        {
            DestroyNow(obj);
            return;
        }
        if (!obj.DestroyPending)
        {
            obj.DestroyPending = true;
            _pendingObjects.Add(obj);
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (InFrame)
        {
            _pendingComponents.Add(c);
        }
        else
        {
            DestroyComponentNow(c);
        }
    }

    /// <summary>Destroys an object and its hierarchy immediately: deactivation, then destruction callbacks, children first.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        // Runs backwards because each destroyed child removes itself from this list.
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(obj.Transform.GetChild(i).Owner);
        }
        IReadOnlyList<Component> components = obj.Components;
        // Reads the live list by index, so a component added by a callback during the loop is
        // finished too.
        for (int i = 0; i < components.Count; i++)
        {
            FinishComponent(components[i]);
        }
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParent();
        DetachRoot(obj);
        // IsDestroyed now forces the active flag to false; the components are already destroyed,
        // so no callbacks run again.
        obj.RefreshActive();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        FinishComponent(c);
        c.Owner.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        bool wasCreated = c.WasCreated;
        if (c.IsLive)
        {
            c.IsLive = false;
            UnregisterCallbacks(c);
            Routines.StopAll(c);
            Guard(c, nameof(Component.Deactivated), static x => x.Deactivated());
        }
        // Set after Deactivated and before CancelAll: calls scheduled in Deactivated are
        // cancelled, and the scheduler refuses new ones from Destroyed.
        c.IsDestroyed = true;
        Scheduler.CancelAll(c);
        // A component that never received Created gets no Destroyed either.
        if (wasCreated)
        {
            Guard(c, nameof(Component.Destroyed), static x => x.Destroyed());
        }
    }

    private void RunCleanup()
    {
        while (_timedDestroys.TryPeek(out SceneObject? obj, out double due) && due <= Clock.Time)
        {
            _timedDestroys.Dequeue();
            DestroyNow(obj);
        }
        // Count is read again on each pass, so components queued by callbacks in this loop are
        // handled now; those queued during the object loop below wait for the next cleanup.
        for (int i = 0; i < _pendingComponents.Count; i++)
        {
            DestroyComponentNow(_pendingComponents[i]);
        }
        _pendingComponents.Clear();
        for (int i = 0; i < _pendingObjects.Count; i++)
        {
            DestroyNow(_pendingObjects[i]);
        }
        _pendingObjects.Clear();
    }

    private void PerformLoad(string name)
    {
        // An unknown name throws here, before anything is announced or destroyed.
        Action<World> builder = Scenes.Get(name);
        SceneUnloading?.Invoke(SceneName);
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            // Callbacks may remove further roots, so the index is checked again before use.
            if (i < _roots.Count && !_roots[i].Persistent)
            {
                DestroyNow(_roots[i]);
            }
        }
        _pendingObjects.Clear();
        _pendingComponents.Clear();
        _timedDestroys.Clear();
        // Changed only now, so unload handlers and destruction callbacks still see the old name.
        SceneName = name;
        try
        {
            builder(this);
        }
        catch (Exception ex)
        {
            // A failing builder leaves the objects it had already made, and SceneLoaded is still
            // raised.
            Log.Error($"Exception while building scene '{name}': {ex}");
        }
        Log.Diagnostic($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(name);
    }
}
