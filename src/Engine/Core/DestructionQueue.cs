namespace Greyacre.Engine.Core;

/// <summary>
/// Destruction requests: immediate outside a frame, otherwise held for the frame's cleanup;
/// delayed ones fall due in the cleanup of the frame whose scaled time reaches them.
/// </summary>
internal sealed class DestructionQueue(World world)
{
    private readonly List<SceneObject> _objects = [];
    private readonly List<Component> _components = [];
    private readonly PriorityQueue<SceneObject, double> _timed = new();
    private readonly PriorityQueue<SceneObject, double> _retiring = new();

    public void Request(SceneObject obj, float delay)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        if (delay > 0f)
        {
            _timed.Enqueue(obj, world.Clock.Time + delay);
            return;
        }
        if (!world.InFrame)
        {
            DestroyNow(obj);
            return;
        }
        if (!obj.DestroyPending)
        {
            obj.DestroyPending = true;
            _objects.Add(obj);
        }
    }

    /// <summary>After <paramref name="delay"/> scaled seconds, parks a copy taken from a pool in its pool; destroys anything else.</summary>
    public void Retire(SceneObject obj, float delay)
    {
        if (obj.Pool is null)
        {
            Request(obj, delay);
        }
        else if (!obj.IsDestroyed)
        {
            _retiring.Enqueue(obj, world.Clock.Time + delay);
        }
    }

    public void Request(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        if (world.InFrame)
        {
            _components.Add(c);
        }
        else
        {
            DestroyNow(c);
        }
    }

    /// <summary>Destroys an object and its hierarchy at once: deactivation, then destruction steps, children first.</summary>
    public void DestroyNow(SceneObject obj)
    {
        if (obj.IsDestroyed)
        {
            return;
        }
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(obj.Transform.GetChild(i).Owner);
        }
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            Component c = components[i];
            world.Lifecycle.Finish(c);
            if (i < components.Count && components[i] != c)
            {
                // Its own steps removed it: the next component now sits at this index.
                i--;
            }
        }
        obj.IsDestroyed = true;
        obj.Transform.DetachFromParent();
        world.DetachRoot(obj);
        obj.RefreshActive();
    }

    /// <summary>The frame's cleanup: due delayed destructions, then the components and objects requested during the frame.</summary>
    public void RunCleanup()
    {
        while (_timed.TryPeek(out SceneObject? obj, out double due) && due <= world.Clock.Time)
        {
            _timed.Dequeue();
            DestroyNow(obj);
        }
        while (_retiring.TryPeek(out SceneObject? obj, out double due) && due <= world.Clock.Time)
        {
            _retiring.Dequeue();
            obj.Pool!.Park(obj);
        }
        for (int i = 0; i < _components.Count; i++)
        {
            DestroyNow(_components[i]);
        }
        _components.Clear();
        for (int i = 0; i < _objects.Count; i++)
        {
            DestroyNow(_objects[i]);
        }
        _objects.Clear();
    }

    /// <summary>Forgets every request; the scene they belong to is being unloaded.</summary>
    public void Clear()
    {
        _objects.Clear();
        _components.Clear();
        _timed.Clear();
        _retiring.Clear();
    }

    private void DestroyNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }
        world.Lifecycle.Finish(c);
        c.Owner.RemoveComponent(c);
    }
}
