namespace Greyacre.Engine.Core;

/// <summary>
/// A named object in a world's scene: a transform, an ordered list of components, a tag,
/// a layer and an active flag. Create with <see cref="World.CreateObject"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = [];
    private bool _persistent;

    internal SceneObject(World world, string name)
    {
        World = world;
        Name = name;
        Transform = new Transform(this);
    }

    public World World { get; }

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and query layer, 0 to 31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Active itself and all its parents.</summary>
    public bool ActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; internal set; }

    internal bool DestroyPending { get; set; }

    /// <summary>The pool this copy was taken from, and its template there; null for other objects.</summary>
    internal CopyPool? Pool { get; set; }

    internal SceneObject? PoolTemplate { get; set; }

    public IReadOnlyList<Component> Components => _components;

    /// <summary>Whether the object's root survives scene loads.</summary>
    public bool Persistent
    {
        get => Root._persistent;
        set => Root._persistent = value;
    }

    public SceneObject Root
    {
        get
        {
            Transform t = Transform;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }
            return t.Owner;
        }
    }

    public bool HasTag(string tag) => Tag == tag;

    public void Activate() => SetActiveFlag(true);

    public void Deactivate() => SetActiveFlag(false);

    public void SetActiveFlag(bool active)
    {
        if (ActiveSelf == active || IsDestroyed)
        {
            return;
        }
        ActiveSelf = active;
        RefreshActive();
    }

    /// <summary>Attaches a new component of type <typeparamref name="T"/>.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Attaches <paramref name="component"/>, which must not belong to another object.</summary>
    public T Add<T>(T component) where T : Component
    {
        if (component.Owner is not null)
        {
            throw new InvalidOperationException($"{component} is already attached.");
        }
        component.Owner = this;
        _components.Add(component);
        World.Lifecycle.Refresh(component);
        return component;
    }

    /// <summary>The first component assignable to <typeparamref name="T"/> (a class or an interface), or null.</summary>
    public T? Get<T>() where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                return t;
            }
        }
        return null;
    }

    public bool TryGet<T>(out T component) where T : class
    {
        component = Get<T>()!;
        return component is not null;
    }

    /// <summary>Appends every component assignable to <typeparamref name="T"/> to <paramref name="results"/>.</summary>
    public void GetAll<T>(List<T> results) where T : class
    {
        for (int i = 0; i < _components.Count; i++)
        {
            if (_components[i] is T t && !_components[i].IsDestroyed)
            {
                results.Add(t);
            }
        }
    }

    /// <summary>The first match on this object or the nearest parent that has one.</summary>
    public T? FindInParents<T>() where T : class
    {
        for (Transform? t = Transform; t is not null; t = t.Parent)
        {
            if (t.Owner.Get<T>() is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>The first match on this object or its descendants, depth first.</summary>
    public T? FindInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return null;
        }
        if (Get<T>() is { } own)
        {
            return own;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).Owner.FindInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    public void FindAllInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
        {
            return;
        }
        GetAll(results);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.FindAllInChildren(results, includeInactive);
        }
    }

    /// <summary>Finds a descendant by name, depth first (a '/'-separated path also works).</summary>
    public SceneObject? FindChild(string nameOrPath)
    {
        SceneObject current = this;
        foreach (string part in nameOrPath.Split('/'))
        {
            SceneObject? next = null;
            for (int i = 0; i < current.Transform.ChildCount && next is null; i++)
            {
                SceneObject child = current.Transform.GetChild(i).Owner;
                next = child.Name == part ? child : null;
            }
            if (next is null)
            {
                return nameOrPath.Contains('/') ? null : FindDescendant(this, nameOrPath);
            }
            current = next;
        }
        return current;
    }

    /// <summary>Calls the operation named <paramref name="message"/> on every component that has one.</summary>
    public void Deliver(string message, object? argument = null) => World.Messages.Deliver(this, message, argument);

    /// <summary>Destroys the object and its children at the end of the frame.</summary>
    public void Destroy() => World.Destructions.Request(this, 0f);

    /// <summary>Destroys the object after <paramref name="delay"/> scaled seconds.</summary>
    public void Destroy(float delay) => World.Destructions.Request(this, delay);

    /// <summary>
    /// Takes the object out of play after <paramref name="delay"/> scaled seconds: a copy taken from a
    /// <see cref="CopyPool"/> is parked there for use again, anything else is destroyed.
    /// </summary>
    public void Retire(float delay) => World.Destructions.Retire(this, delay);

    public override string ToString() => Name;

    internal void AttachCopied(Component component)
    {
        component.Owner = this;
        _components.Add(component);
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    /// <summary>
    /// Recomputes the hierarchy's active flags first, then brings the components of every
    /// object whose flag changed in line, parents before children, so a component being
    /// created already sees its whole hierarchy's new state.
    /// </summary>
    internal void RefreshActive()
    {
        // PERF: the change lists are the world's, lent per call (a component's step may refresh another hierarchy).
        List<SceneObject> changed = World.RentObjectList();
        try
        {
            CollectActivityChanges(changed);
            foreach (SceneObject obj in changed)
            {
                for (int i = 0; i < obj._components.Count; i++)
                {
                    World.Lifecycle.Refresh(obj._components[i]);
                }
            }
        }
        finally
        {
            World.ReturnObjectList(changed);
        }
    }

    private void CollectActivityChanges(List<SceneObject> changed)
    {
        bool parentActive = Transform.Parent?.Owner.ActiveInHierarchy ?? true;
        bool now = ActiveSelf && parentActive && !IsDestroyed;
        if (now == ActiveInHierarchy)
        {
            return;
        }
        ActiveInHierarchy = now;
        changed.Add(this);
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.CollectActivityChanges(changed);
        }
    }

    /// <summary>The first object with <paramref name="tag"/> in this active hierarchy, depth first.</summary>
    internal SceneObject? FindTagged(string tag)
    {
        if (!ActiveInHierarchy)
        {
            return null;
        }
        if (Tag == tag)
        {
            return this;
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).Owner.FindTagged(tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every object with <paramref name="tag"/> in this active hierarchy.</summary>
    internal void CollectTagged(string tag, List<SceneObject> results)
    {
        if (!ActiveInHierarchy)
        {
            return;
        }
        if (Tag == tag)
        {
            results.Add(this);
        }
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).Owner.CollectTagged(tag, results);
        }
    }

    internal void InitialiseActive(bool parentActive) => ActiveInHierarchy = ActiveSelf && parentActive;

    internal void SetActiveSelfSilently(bool active) => ActiveSelf = active;

    private static SceneObject? FindDescendant(SceneObject root, string name)
    {
        for (int i = 0; i < root.Transform.ChildCount; i++)
        {
            SceneObject child = root.Transform.GetChild(i).Owner;
            if (child.Name == name)
            {
                return child;
            }
            if (FindDescendant(child, name) is { } deeper)
            {
                return deeper;
            }
        }
        return null;
    }
}
