namespace Greyacre.Engine.Animation;

/// <summary>
/// One running animation controller made from an <see cref="AnimationDefinition"/>: parameter
/// values, the playing state and, during a cross-fade, the state fading out.
/// </summary>
/// <remarks>
/// <see cref="Advance"/> does, in order: moves both playheads and raises the events they pass;
/// calls the hooks' <see cref="StateHook.Advance"/>; ends a finished cross-fade (the faded state's
/// <see cref="StateHook.Exit"/>); fires at most one transition (transitions from any state first,
/// then the playing state's, each list in order); updates the parameters that follow curves.
/// Mistakes by callers (unknown state or parameter names) are reported through
/// <see cref="ProblemReported"/> and otherwise ignored. Single-threaded.
/// </remarks>
public sealed class AnimationMachine
{
    // Summed frame times drift; this much short of an end still counts as there.
    private const float Slack = 1e-5f;

    private readonly ParameterValues _parameters;
    private readonly StateHook[][] _hooks;
    private readonly int[] _curveParameters;
    private Playhead _current;
    private Playhead _fading;
    private bool _isFading;
    private float _fadeElapsed;
    private float _fadeSeconds;

    /// <summary>Creates a machine in the definition's default state (its hooks are entered at once).</summary>
    public AnimationMachine(AnimationDefinition definition)
    {
        definition.Seal();
        Definition = definition;
        _parameters = new ParameterValues(definition);
        _hooks = new StateHook[definition.States.Count][];
        for (int i = 0; i < _hooks.Length; i++)
        {
            IReadOnlyList<StateHook> hooks = definition.States[i].Hooks;
            _hooks[i] = new StateHook[hooks.Count];
            for (int h = 0; h < hooks.Count; h++)
            {
                _hooks[i][h] = hooks[h].CopyForMachine();
            }
        }
        _curveParameters = [.. definition.Parameters.Where(p => p.FollowsCurve).Select(p => p.Index)];
        _current = new Playhead { State = definition.DefaultState!, Fresh = true };
        Enter(_current);
        UpdateCurveParameters();
    }

    /// <summary>Returns to the default state with every parameter at its default, as a new machine starts.</summary>
    public void Restart()
    {
        if (_isFading)
        {
            _isFading = false;
            CallHooks(_fading, HookCall.Exit);
        }
        CallHooks(_current, HookCall.Exit);
        _parameters.Reset();
        _current = new Playhead { State = Definition.DefaultState!, Fresh = true };
        Enter(_current);
        UpdateCurveParameters();
    }

    /// <summary>The definition this machine runs.</summary>
    public AnimationDefinition Definition { get; }

    /// <summary>Playback speed of every state (1 normal, 2 twice as fast); negative counts as 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Receives one line for each call that names a missing state or parameter.</summary>
    public Action<string>? ProblemReported
    {
        get => _parameters.Report;
        set => _parameters.Report = value;
    }

    /// <summary>Called with each event a playing state passes, during <see cref="Advance"/>.</summary>
    public Action<AnimationEventMark>? EventRaised { get; set; }

    /// <summary>The playing state (during a cross-fade: the one fading in).</summary>
    public StateInfo CurrentState => _current.Info;

    /// <summary>The playing state's name.</summary>
    public string CurrentStateName => _current.State.Name;

    /// <summary>The playing state's normalised time (see <see cref="StateInfo.NormalizedTime"/>).</summary>
    public float CurrentNormalizedTime => _current.Time;

    /// <summary>Whether a cross-fade runs.</summary>
    public bool IsInTransition => _isFading;

    /// <summary>The state fading out during a cross-fade, or null.</summary>
    public StateInfo? FadingState => _isFading ? _fading.Info : null;

    /// <summary>Weight of the playing state: rises from 0 to 1 over a cross-fade, 1 otherwise.</summary>
    public float CurrentWeight => _isFading ? Math.Clamp(_fadeElapsed / _fadeSeconds, 0f, 1f) : 1f;

    /// <summary>Whether the playing state has this name.</summary>
    public bool IsPlaying(string state) => string.Equals(_current.State.Name, state, StringComparison.Ordinal);

    /// <summary>
    /// (Re)starts a state by name at <paramref name="normalizedTime"/>, at once or cross-fading over
    /// <paramref name="fadeSeconds"/>. False (and a report) for an unknown name.
    /// </summary>
    public bool Play(string state, float normalizedTime = 0f, float fadeSeconds = 0f)
    {
        if (!Definition.TryGetState(state, out StateDefinition found))
        {
            ProblemReported?.Invoke($"Animation '{Definition.Name}' has no state '{state}'");
            return false;
        }
        Start(found, normalizedTime, fadeSeconds);
        UpdateCurveParameters();
        return true;
    }

    /// <summary>Advances playback by <paramref name="deltaSeconds"/> times <see cref="Speed"/>.</summary>
    public void Advance(float deltaSeconds)
    {
        float step = MathF.Max(0f, deltaSeconds * Speed);
        float currentFrom = MoveAndRaise(ref _current, step);
        if (_isFading)
        {
            MoveAndRaise(ref _fading, step);
            _fadeElapsed += step;
        }
        CallHooks(_current, HookCall.Advance);
        if (_isFading)
        {
            CallHooks(_fading, HookCall.Advance);
            if (_fadeElapsed >= _fadeSeconds - Slack)
            {
                _isFading = false;
                CallHooks(_fading, HookCall.Exit);
            }
        }
        TryTransition(currentFrom);
        UpdateCurveParameters();
    }

    /// <summary>
    /// The blended value of a curve: each playing state's curve at its cycle time, weighted by the
    /// cross-fade; a state without the curve counts as 0 (as the parameter's default for a parameter).
    /// </summary>
    public float CurveValue(string name)
    {
        float fallback = Definition.TryGetParameter(name, out ParameterDefinition p) ? p.Default : 0f;
        float value = Sample(_current, name, fallback);
        return _isFading ? Blend(Sample(_fading, name, fallback), value) : value;
    }

    /// <summary>A bool (or trigger) parameter.</summary>
    public bool GetBool(string name) => _parameters.TryFind(name, ParameterKind.Bool, out int i, ParameterKind.Trigger) && _parameters[i] != 0f;

    /// <summary>Sets a bool parameter.</summary>
    public void SetBool(string name, bool value) => Set(name, ParameterKind.Bool, value ? 1f : 0f);

    /// <summary>A float parameter.</summary>
    public float GetFloat(string name) => _parameters.TryFind(name, ParameterKind.Float, out int i) ? _parameters[i] : 0f;

    /// <summary>Sets a float parameter (one that follows a curve is overwritten by the next advance).</summary>
    public void SetFloat(string name, float value) => Set(name, ParameterKind.Float, value);

    /// <summary>
    /// Moves a float parameter toward <paramref name="target"/> as a damped spring taking about
    /// <paramref name="dampSeconds"/>, over a step of <paramref name="stepSeconds"/> given by the caller.
    /// </summary>
    public void SetFloat(string name, float target, float dampSeconds, float stepSeconds)
    {
        if (_parameters.TryFind(name, ParameterKind.Float, out int i))
        {
            _parameters.Damp(i, target, dampSeconds, stepSeconds);
        }
    }

    /// <summary>An int parameter (exact up to ±16 777 216).</summary>
    public int GetInt(string name) => _parameters.TryFind(name, ParameterKind.Int, out int i) ? (int)_parameters[i] : 0;

    /// <summary>Sets an int parameter.</summary>
    public void SetInt(string name, int value) => Set(name, ParameterKind.Int, value);

    /// <summary>Sets a trigger; it stays set until a transition that tests it fires, or <see cref="ResetTrigger"/>.</summary>
    public void SetTrigger(string name) => Set(name, ParameterKind.Trigger, 1f);

    /// <summary>Clears a trigger.</summary>
    public void ResetTrigger(string name) => Set(name, ParameterKind.Trigger, 0f);

    private void Set(string name, ParameterKind kind, float value)
    {
        if (_parameters.TryFind(name, kind, out int i))
        {
            _parameters[i] = value;
        }
    }

    private float MoveAndRaise(ref Playhead head, float step)
    {
        float from = head.Move(step);
        bool inclusive = head.Fresh;
        head.Fresh = false;
        if (EventRaised is not null)
        {
            foreach (AnimationEventMark mark in head.State.EventList)
            {
                if (head.Passed(mark.NormalizedTime, from, inclusive))
                {
                    EventRaised(mark);
                }
            }
        }
        return from;
    }

    private void TryTransition(float currentFrom)
    {
        foreach (TransitionDefinition transition in Definition.FromAnyStateList)
        {
            if ((transition.Target != _current.State || transition.CanRestartTarget) && CanFire(transition, currentFrom))
            {
                Fire(transition);
                return;
            }
        }
        foreach (TransitionDefinition transition in _current.State.TransitionList)
        {
            if (CanFire(transition, currentFrom))
            {
                Fire(transition);
                return;
            }
        }
    }

    private bool CanFire(TransitionDefinition transition, float currentFrom)
    {
        if (transition.ExitTime is float exit && !(_current.State.Loop ? _current.Passed(exit, currentFrom, inclusive: false) : _current.Time >= exit - Slack))
        {
            return false;
        }
        return _parameters.Passes(transition);
    }

    private void Fire(TransitionDefinition transition)
    {
        _parameters.Consume(transition);
        Start(transition.Target, transition.StartTime, transition.FadeSeconds);
    }

    private void Start(StateDefinition state, float normalizedTime, float fadeSeconds)
    {
        if (_isFading)
        {
            _isFading = false;
            CallHooks(_fading, HookCall.Exit);
        }
        if (fadeSeconds > 0f)
        {
            _fading = _current;
            _isFading = true;
            _fadeElapsed = 0f;
            _fadeSeconds = fadeSeconds;
        }
        else
        {
            CallHooks(_current, HookCall.Exit);
        }
        _current = new Playhead { State = state, Time = normalizedTime, Fresh = true };
        Enter(_current);
    }

    private void Enter(Playhead head) => CallHooks(head, HookCall.Enter);

    private void CallHooks(Playhead head, HookCall call)
    {
        StateHook[] hooks = _hooks[head.State.Index];
        StateInfo info = head.Info;
        foreach (StateHook hook in hooks)
        {
            switch (call)
            {
                case HookCall.Enter:
                    hook.Enter(this, info);
                    break;
                case HookCall.Advance:
                    hook.Advance(this, info);
                    break;
                default:
                    hook.Exit(this, info);
                    break;
            }
        }
    }

    private void UpdateCurveParameters()
    {
        foreach (int index in _curveParameters)
        {
            float fallback = Definition.Parameters[index].Default;
            float value = Sample(_current, index, fallback);
            _parameters[index] = _isFading ? Blend(Sample(_fading, index, fallback), value) : value;
        }
    }

    private float Blend(float fading, float current) => fading + ((current - fading) * CurrentWeight);

    private static float Sample(Playhead head, int parameter, float fallback) =>
        head.State.ParameterCurves[parameter]?.Sample(head.Info.CycleTime) ?? fallback;

    private static float Sample(Playhead head, string curve, float fallback) =>
        head.State.Curves.TryGetValue(curve, out FloatCurve? c) ? c.Sample(head.Info.CycleTime) : fallback;

    private enum HookCall
    {
        Enter,
        Advance,
        Exit,
    }
}
