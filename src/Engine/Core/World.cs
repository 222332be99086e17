using System.Collections;
using System.Numerics;

namespace Greyacre.Engine.Core;

/// <summary>
/// One running game: the loaded scene's objects and the engine services around them.
/// Everything runs on the thread that calls <see cref="RunFrame"/>.
/// </summary>
/// <remarks>Frame order: see <see cref="RunFrame"/> and docs/architecture.md.</remarks>
public sealed partial class World
{
    [ThreadStatic]
    private static World? _current;

    private readonly List<SceneObject> _roots = [];
    private readonly CallbackList _frame = new(static c => c.FrameSlot, static (c, s) => c.FrameSlot = s);
    private readonly CallbackList _late = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);
    private readonly CallbackList _physics = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);
    private readonly List<Component> _beginQueue = [];
    private readonly List<IWorldSystem>[] _systems = new List<IWorldSystem>[Enum.GetValues<FramePhase>().Length];
    private string? _pendingScene;

    public World(int seed = 0)
    {
        for (int i = 0; i < _systems.Length; i++)
        {
            _systems[i] = [];
        }
        Random = new GameRandom(seed);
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
    /// steps; frame calls; delayed calls and routines; late-frame calls; animation; render;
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
            RunBegins();
            RunPhysicsSteps();
            RunCallbacks(_frame, CallbackKind.Frame);
            RunSystems(FramePhase.Frame);
            Scheduler.RunDue(Clock.Time);
            Routines.RunDue();
            RunSystems(FramePhase.Scheduled);
            RunCallbacks(_late, CallbackKind.LateFrame);
            RunSystems(FramePhase.Animation);
            RunSystems(FramePhase.Render);
            RunCleanup();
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

    /// <summary>Copies <paramref name="template"/> and its hierarchy; see <see cref="TemplateCopier"/>.</summary>
    public SceneObject Copy(SceneObject template, Vector3 position, Quaternion rotation, SceneObject? parent = null, bool activate = true) =>
        TemplateCopier.Copy(this, template, position, rotation, parent, activate);

    public SceneObject Copy(SceneObject template) =>
        Copy(template, template.Transform.Position, template.Transform.Rotation, null);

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

    private void RunBegins()
    {
        for (int i = 0; i < _beginQueue.Count; i++)
        {
            Component c = _beginQueue[i];
            c.BeginQueued = false;
            if (c.IsLive && !c.HasBegun)
            {
                c.HasBegun = true;
                Guard(c, nameof(Component.BeforeFirstFrame), static x => x.BeforeFirstFrame());
            }
        }
        _beginQueue.Clear();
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
                RunCallbacks(_physics, CallbackKind.PhysicsStep);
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

    private void RunCallbacks(CallbackList list, CallbackKind kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = list[i];
            if (c is null || !c.HasBegun)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case CallbackKind.Frame:
                        ((IFrameHandler)c).Frame();
                        break;
                    case CallbackKind.LateFrame:
                        ((ILateFrameHandler)c).LateFrame();
                        break;
                    default:
                        ((IPhysicsStepHandler)c).PhysicsStep();
                        break;
                }
            }
            catch (Exception ex)
            {
                ReportException(c, kind.ToString(), ex);
            }
        }
        list.Compact();
    }

    internal void QueueBegin(Component c)
    {
        if (!c.BeginQueued && !c.HasBegun)
        {
            c.BeginQueued = true;
            _beginQueue.Add(c);
        }
    }

    internal void RegisterCallbacks(Component c)
    {
        if (c is IFrameHandler)
        {
            _frame.Add(c);
        }
        if (c is ILateFrameHandler)
        {
            _late.Add(c);
        }
        if (c is IPhysicsStepHandler)
        {
            _physics.Add(c);
        }
    }

    internal void UnregisterCallbacks(Component c)
    {
        _frame.Remove(c);
        _late.Remove(c);
        _physics.Remove(c);
    }

    internal void AttachRoot(SceneObject obj)
    {
        if (!_roots.Contains(obj))
        {
            _roots.Add(obj);
        }
    }

    internal void DetachRoot(SceneObject obj) => _roots.Remove(obj);

    /// <summary>Runs one of the component's own callbacks, logging an exception as an error line naming the component and callback.</summary>
    /// <remarks>PERF: callers pass a static lambda, so switching a component on and off allocates nothing.</remarks>
    internal void Guard(Component owner, string callback, Action<Component> action)
    {
        try
        {
            action(owner);
        }
        catch (Exception ex)
        {
            ReportException(owner, callback, ex);
        }
    }

    /// <summary>Runs <paramref name="action"/>, logging an exception as an error line naming the component and callback.</summary>
    internal void Guard(Component owner, string callback, Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            ReportException(owner, callback, ex);
        }
    }

    internal bool Guard(Component owner, string callback, Func<bool> condition)
    {
        try
        {
            return condition();
        }
        catch (Exception ex)
        {
            ReportException(owner, callback, ex);
            return true;
        }
    }

    internal bool GuardMoveNext(Component owner, IEnumerator routine, out bool moved)
    {
        try
        {
            moved = routine.MoveNext();
            return true;
        }
        catch (Exception ex)
        {
            ReportException(owner, "routine", ex);
            moved = false;
            return false;
        }
    }

    internal void ReportException(Component? owner, string callback, Exception ex)
    {
        string who = owner is null ? "(no component)" : owner.ToString();
        Log.Error($"Exception in {who} during {callback}: {ex.GetType().Name}: {ex.Message}\n{ex.StackTrace}");
    }

    private enum CallbackKind
    {
        Frame,
        LateFrame,
        PhysicsStep,
    }
}
