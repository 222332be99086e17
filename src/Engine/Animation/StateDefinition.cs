namespace Greyacre.Engine.Animation;

/// <summary>
/// A named state of an <see cref="AnimationDefinition"/>: its length, whether it loops, its curves,
/// events, hooks, motion (for pose providers) and the transitions that leave it. Built fluently;
/// fixed once a machine uses the definition.
/// </summary>
public sealed class StateDefinition
{
    private readonly AnimationDefinition _owner;
    private readonly Dictionary<string, FloatCurve> _curves = [];
    private readonly List<AnimationEventMark> _events = [];
    private readonly List<StateHook> _hooks = [];
    private readonly List<TransitionDefinition> _transitions = [];
    private float _speed = 1f;

    internal StateDefinition(AnimationDefinition owner, string name, int index, float length, bool loop)
    {
        ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(length, 0f);
        _owner = owner;
        Name = name;
        Index = index;
        Length = length;
        Loop = loop;
    }

    /// <summary>The state's name, as <see cref="AnimationMachine.Play"/> takes it.</summary>
    public string Name { get; }

    /// <summary>Position in the definition's state list.</summary>
    public int Index { get; }

    /// <summary>Seconds one cycle lasts at speed 1.</summary>
    public float Length { get; }

    /// <summary>Whether playback wraps around at the end; otherwise it holds the last pose.</summary>
    public bool Loop { get; }

    /// <summary>The state's own playback-speed factor (on top of the machine's).</summary>
    public float Speed
    {
        get => _speed;
        set
        {
            _owner.ThrowIfSealed();
            _speed = value;
        }
    }

    /// <summary>The movement pose providers show for this state.</summary>
    public MotionKind Motion { get; private set; }

    /// <summary>Which version of the motion (for example attack 1, 2 or 3).</summary>
    public int MotionVariant { get; private set; }

    /// <summary>The state's curves by name.</summary>
    public IReadOnlyDictionary<string, FloatCurve> Curves => _curves;

    /// <summary>The state's events in time order.</summary>
    public IReadOnlyList<AnimationEventMark> Events => _events;

    /// <summary>The hooks added to the state (each machine uses copies).</summary>
    public IReadOnlyList<StateHook> Hooks => _hooks;

    /// <summary>The transitions leaving the state, in the order they are tried.</summary>
    public IReadOnlyList<TransitionDefinition> Transitions => _transitions;

    // PERF: the machine walks these lists every step; typed as lists they need no boxed enumerator.
    internal List<AnimationEventMark> EventList => _events;

    internal List<TransitionDefinition> TransitionList => _transitions;

    /// <summary>Per parameter index, the curve that drives it in this state, or null.</summary>
    internal FloatCurve?[] ParameterCurves { get; set; } = [];

    /// <summary>Adds or replaces a curve sampled over the state's normalised time.</summary>
    public StateDefinition WithCurve(string name, FloatCurve curve)
    {
        _owner.ThrowIfSealed();
        _curves[name] = curve;
        return this;
    }

    /// <summary>Adds an event raised when playback passes <paramref name="normalizedTime"/> (0 to 1).</summary>
    public StateDefinition WithEvent(float normalizedTime, string name, object? argument = null)
    {
        _owner.ThrowIfSealed();
        _events.Add(new AnimationEventMark(Math.Clamp(normalizedTime, 0f, 1f), name, argument));
        _events.Sort(static (a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));
        return this;
    }

    /// <summary>Adds a hook (see <see cref="StateHook"/>); hooks are called in the order added.</summary>
    public StateDefinition WithHook(StateHook hook)
    {
        _owner.ThrowIfSealed();
        _hooks.Add(hook);
        return this;
    }

    /// <summary>Sets the motion pose providers show.</summary>
    public StateDefinition WithMotion(MotionKind motion, int variant = 0)
    {
        _owner.ThrowIfSealed();
        Motion = motion;
        MotionVariant = variant;
        return this;
    }

    /// <summary>Adds a transition from this state to the state named <paramref name="target"/>; configure it on the result.</summary>
    public TransitionDefinition TransitionTo(string target)
    {
        _owner.ThrowIfSealed();
        var transition = new TransitionDefinition(_owner, this, target);
        _transitions.Add(transition);
        return transition;
    }
}
