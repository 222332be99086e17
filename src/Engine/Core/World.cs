using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// One running game: the loaded scene's objects and the engine services around them.
/// Everything runs on the thread that calls <see cref="RunFrame"/>.
/// </summary>
/// <remarks>Frame order: see <see cref="RunFrame"/> and docs/architecture.md.</remarks>
public sealed class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<SceneObject> _roots = [];
    private readonly List<IWorldSystem>[] _systems = new List<IWorldSystem>[Enum.GetValues<FramePhase>().Length];
    private string? _pendingScene;

    private readonly Stack<List<SceneObject>> _objectLists = new();

    public World(int seed = 0)
    {
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }
        Random = new GameRandom(seed);
        Guard = new CallbackGuard(Log);
        Lifecycle = new ComponentLifecycle(this);
        Destructions = new DestructionQueue(this);
        Scheduler = new Scheduler(this);
        Routines = new RoutineRunner(this);
        Messages = new MessageDispatcher(this);
        _current = this;
    }

    /// <summary>The world whose frame is running on this thread (or the one created last on it).</summary>
    public static World? Current => _current;

    public FrameClock Clock { get; } = new();

    public GameLog Log { get; } = new();

    public GameRandom Random { get; }

    public InputState Input { get; } = new();

    public ServiceRegistry Services { get; } = new();

    public ResourceRegistry Resources { get; } = new();

    public SceneRegistry Scenes { get; } = new();

    public Scheduler Scheduler { get; }

    internal RoutineRunner Routines { get; }

    internal MessageDispatcher Messages { get; }

    internal CallbackGuard Guard { get; }

    internal ComponentLifecycle Lifecycle { get; }

    internal DestructionQueue Destructions { get; }

    /// <summary>Name of the loaded scene; empty before the first load.</summary>
    public string SceneName { get; private set; } = "";

    /// <summary>Raised after a scene's builder ran, with the scene's name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Raised before a scene's objects are destroyed for a load.</summary>
    public event Action<string>? SceneUnloading;

    /// <summary>Raised when <see cref="RemoveSystem"/> takes a system out of the last phase it ran in.</summary>
    public event Action<IWorldSystem>? SystemRemoved;

    /// <summary>Raised once by <see cref="End"/>, for systems and services to let go of what they hold.</summary>
    public event Action? Ended;

    /// <summary>True once <see cref="End"/> has run.</summary>
    public bool HasEnded { get; private set; }

    public bool InFrame { get; private set; }

    public IReadOnlyList<SceneObject> Roots => _roots;

    /// <summary>Makes this world the current one of the calling thread.</summary>
    public void MakeCurrent() => _current = this;

    public void AddSystem(FramePhase phase, IWorldSystem system)
    {
        if (!_systems[(int)phase].Contains(system))
        {
            _systems[(int)phase].Add(system);
        }
    }

    public void RemoveSystem(FramePhase phase, IWorldSystem system)
    {
        if (_systems[(int)phase].Remove(system) && !Array.Exists(_systems, list => list.Contains(system)))
        {
            SystemRemoved?.Invoke(system);
        }
    }

    /// <summary>Ends the world for good, raising <see cref="Ended"/> once; the host calls it when the game shuts down.</summary>
    public void End()
    {
        if (!HasEnded)
        {
            HasEnded = true;
            Ended?.Invoke();
        }
    }

    /// <summary>The first system of type <typeparamref name="T"/> in any phase, or null.</summary>
    public T? FindSystem<T>() where T : class, IWorldSystem
    {
        foreach (List<IWorldSystem> list in _systems)
        {
            foreach (IWorldSystem s in list)
            {
                if (s is T t)
                {
                    return t;
                }
            }
        }
        return null;
    }

    /// <summary>Creates an active object at the root, or under <paramref name="parent"/> at its origin.</summary>
    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(this, name);
        if (parent is null)
        {
            _roots.Add(obj);
            obj.InitialiseActive(true);
        }
        else
        {
            obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
            obj.InitialiseActive(parent.ActiveInHierarchy);
        }
        return obj;
    }

    /// <summary>
    /// Runs one frame of <paramref name="unscaledSeconds"/>: input; first-frame calls; physics
    /// steps; frame calls; delayed calls and routines; late-frame calls; animation; output;
    /// then pending destructions and a requested scene load.
    /// </summary>
    public void RunFrame(float unscaledSeconds)
    {
        _current = this;
        InFrame = true;
        try
        {
            Clock.BeginFrame(unscaledSeconds);
            RunSystems(FramePhase.Input);
            Lifecycle.RunFirstFrames();
            RunPhysicsSteps();
            Lifecycle.RunFrameCallbacks();
            RunSystems(FramePhase.Frame);
            Scheduler.RunDue(Clock.Time);
            Routines.RunDue();
            RunSystems(FramePhase.Scheduled);
            Lifecycle.RunLateFrameCallbacks();
            RunSystems(FramePhase.Animation);
            RunSystems(FramePhase.Output);
            Destructions.RunCleanup();
        }
        finally
        {
            InFrame = false;
            Input.EndFrame();
        }
        if (_pendingScene is { } scene)
        {
            _pendingScene = null;
            PerformLoad(scene);
        }
    }

    /// <summary>Loads a registered scene: after the current frame, or at once when no frame runs.</summary>
    public void LoadScene(string name)
    {
        if (!Scenes.Contains(name))
        {
            Log.Error($"Scene '{name}' is not registered");
            return;
        }
        if (InFrame)
        {
            _pendingScene = name;
        }
        else
        {
            PerformLoad(name);
        }
    }

    /// <summary>The scene requested for after this frame, if any.</summary>
    public string? PendingScene => _pendingScene;

    /// <summary>Destroys an object and its hierarchy immediately: deactivation, then destruction steps, children first.</summary>
    public void DestroyNow(SceneObject obj) => Destructions.DestroyNow(obj);

    /// <summary>Copies <paramref name="template"/> and its hierarchy; see <see cref="TemplateCopier"/>.</summary>
    public SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null, bool activate = true) =>
        TemplateCopier.Copy(this, template, position, rotation, parent, activate);

    public SceneObject Copy(SceneObject template) =>
        Copy(template, template.Transform.Position, template.Transform.Rotation, null);

    /// <summary>
    /// The first component assignable to <typeparamref name="T"/> in the loaded scene, depth first in
    /// creation order; with <paramref name="includeInactive"/> false, only on objects active in the hierarchy.
    /// </summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].FindInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every matching component in the loaded scene.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            _roots[i].FindAllInChildren(results, includeInactive);
        }
    }

    /// <summary>The first active object with <paramref name="tag"/>, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].FindTagged(tag) is { } found)
            {
                return found;
            }
        }
        return null;
    }

    /// <summary>Appends every active object with <paramref name="tag"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            _roots[i].CollectTagged(tag, results);
        }
    }

    /// <summary>The first root object with that name (active or not), or null.</summary>
    public SceneObject? FindRoot(string name)
    {
        for (int i = 0; i < _roots.Count; i++)
        {
            if (_roots[i].Name == name)
            {
                return _roots[i];
            }
        }
        return null;
    }

    private void RunSystems(FramePhase phase)
    {
        List<IWorldSystem> list = _systems[(int)phase];
        for (int i = 0; i < list.Count; i++)
        {
            IWorldSystem system = list[i];
            try
            {
                system.Run(this);
            }
            catch (Exception ex)
            {
                Log.Error($"Exception in system {system.GetType().Name} during {phase}: {ex}");
            }
        }
    }

    private void RunPhysicsSteps()
    {
        float step = Clock.PhysicsStep;
        if (step <= 0f)
        {
            Clock.PhysicsAccumulator = 0f;
            return;
        }
        int steps = 0;
        while (Clock.PhysicsAccumulator >= step && steps < Clock.MaxPhysicsStepsPerFrame)
        {
            Clock.InPhysicsStep = true;
            try
            {
                Lifecycle.RunPhysicsStepCallbacks();
                RunSystems(FramePhase.Physics);
            }
            finally
            {
                Clock.InPhysicsStep = false;
            }
            Clock.PhysicsAccumulator -= step;
            steps++;
        }
        if (steps == Clock.MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsAccumulator = Math.Min(Clock.PhysicsAccumulator, step);
        }
    }

    private void PerformLoad(string name)
    {
        Action<World> builder = Scenes.Get(name);
        SceneUnloading?.Invoke(SceneName);
        for (int i = _roots.Count - 1; i >= 0; i--)
        {
            if (i < _roots.Count && !_roots[i].Persistent)
            {
                DestroyNow(_roots[i]);
            }
        }
        Destructions.Clear();
        SceneName = name;
        try
        {
            builder(this);
        }
        catch (Exception ex)
        {
            Log.Error($"Exception while building scene '{name}': {ex}");
        }
        Log.Diagnostic($"Scene '{name}' loaded");
        SceneLoaded?.Invoke(name);
    }

    internal void AttachRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void DetachRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>An empty scratch list of objects; hand it back with <see cref="ReturnObjectList"/>.</summary>
    internal List<SceneObject> RentObjectList() => _objectLists.TryPop(out List<SceneObject>? list) ? list : new List<SceneObject>(32);

    internal void ReturnObjectList(List<SceneObject> list)
    {
        list.Clear();
        _objectLists.Push(list);
    }
}
