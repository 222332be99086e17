namespace Greyacre.Engine.Animation;

/// <summary>
/// The authored part of an animation controller: parameters, states and transitions, shared by
/// every <see cref="AnimationMachine"/> made from it. Built fluently, then fixed: the first machine
/// made from it checks it (unknown transition targets or condition parameters throw) and any later
/// change throws.
/// </summary>
public sealed class AnimationDefinition
{
    private readonly List<ParameterDefinition> _parameters = [];
    private readonly Dictionary<string, ParameterDefinition> _parameterByName = new(StringComparer.Ordinal);
    private readonly List<StateDefinition> _states = [];
    private readonly Dictionary<string, StateDefinition> _stateByName = new(StringComparer.Ordinal);
    private readonly List<TransitionDefinition> _fromAnyState = [];
    private StateDefinition? _defaultState;

    /// <summary>Creates an empty definition.</summary>
    public AnimationDefinition(string name) => Name = name;

    /// <summary>A name for log lines.</summary>
    public string Name { get; }

    /// <summary>Whether a machine uses the definition, so it can no longer change.</summary>
    public bool IsSealed { get; private set; }

    /// <summary>The parameters in the order added.</summary>
    public IReadOnlyList<ParameterDefinition> Parameters => _parameters;

    /// <summary>The states in the order added.</summary>
    public IReadOnlyList<StateDefinition> States => _states;

    /// <summary>Transitions tried from every state before the state's own ones.</summary>
    public IReadOnlyList<TransitionDefinition> FromAnyState => _fromAnyState;

    internal List<TransitionDefinition> FromAnyStateList => _fromAnyState;

    /// <summary>The state a new machine starts in: the first state added unless chosen.</summary>
    public StateDefinition? DefaultState => _defaultState ?? (_states.Count > 0 ? _states[0] : null);

    /// <summary>Adds a bool parameter.</summary>
    public AnimationDefinition WithBool(string name, bool initial = false) => WithParameter(name, ParameterKind.Bool, initial ? 1f : 0f);

    /// <summary>Adds a float parameter.</summary>
    public AnimationDefinition WithFloat(string name, float initial = 0f) => WithParameter(name, ParameterKind.Float, initial);

    /// <summary>Adds an int parameter.</summary>
    public AnimationDefinition WithInt(string name, int initial = 0) => WithParameter(name, ParameterKind.Int, initial);

    /// <summary>Adds a trigger parameter.</summary>
    public AnimationDefinition WithTrigger(string name) => WithParameter(name, ParameterKind.Trigger, 0f);

    /// <summary>Adds a state; configure it on the result.</summary>
    public StateDefinition AddState(string name, float lengthSeconds, bool loop = false)
    {
        ThrowIfSealed();
        if (_stateByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animation '{Name}' already has a state '{name}'.", nameof(name));
        }
        var state = new StateDefinition(this, name, _states.Count, lengthSeconds, loop);
        _states.Add(state);
        _stateByName.Add(name, state);
        return state;
    }

    /// <summary>Adds a transition tried from whatever state plays; configure it on the result.</summary>
    public TransitionDefinition AddTransitionFromAnyState(string target)
    {
        ThrowIfSealed();
        var transition = new TransitionDefinition(this, null, target);
        _fromAnyState.Add(transition);
        return transition;
    }

    /// <summary>Chooses the state new machines start in.</summary>
    public AnimationDefinition StartingIn(string state)
    {
        ThrowIfSealed();
        _defaultState = _stateByName.TryGetValue(state, out StateDefinition? found)
            ? found
            : throw new ArgumentException($"Animation '{Name}' has no state '{state}'.", nameof(state));
        return this;
    }

    /// <summary>Looks a state up by name.</summary>
    public bool TryGetState(string name, out StateDefinition state) => _stateByName.TryGetValue(name, out state!);

    /// <summary>Looks a parameter up by name.</summary>
    public bool TryGetParameter(string name, out ParameterDefinition parameter) => _parameterByName.TryGetValue(name, out parameter!);

    internal void ThrowIfSealed()
    {
        if (IsSealed)
        {
            throw new InvalidOperationException($"Animation '{Name}' is in use and can no longer change.");
        }
    }

    /// <summary>Checks and fixes the definition; called by the first machine made from it.</summary>
    internal void Seal()
    {
        if (IsSealed)
        {
            return;
        }
        if (_states.Count == 0)
        {
            throw new InvalidOperationException($"Animation '{Name}' has no states.");
        }
        foreach (TransitionDefinition transition in _fromAnyState)
        {
            Resolve(transition);
        }
        foreach (StateDefinition state in _states)
        {
            foreach (TransitionDefinition transition in state.Transitions)
            {
                Resolve(transition);
            }
            var curves = new FloatCurve?[_parameters.Count];
            foreach (ParameterDefinition parameter in _parameters)
            {
                if (parameter.Kind == ParameterKind.Float && state.Curves.TryGetValue(parameter.Name, out FloatCurve? curve))
                {
                    curves[parameter.Index] = curve;
                    parameter.FollowsCurve = true;
                }
            }
            state.ParameterCurves = curves;
        }
        IsSealed = true;
    }

    private void Resolve(TransitionDefinition transition)
    {
        string from = transition.From?.Name ?? "any state";
        transition.Target = _stateByName.TryGetValue(transition.TargetName, out StateDefinition? target)
            ? target
            : throw new InvalidOperationException($"Animation '{Name}': the transition from {from} leads to unknown state '{transition.TargetName}'.");
        var indices = new int[transition.Conditions.Count];
        for (int i = 0; i < indices.Length; i++)
        {
            string name = transition.Conditions[i].Parameter;
            indices[i] = _parameterByName.TryGetValue(name, out ParameterDefinition? parameter)
                ? parameter.Index
                : throw new InvalidOperationException($"Animation '{Name}': a transition from {from} tests unknown parameter '{name}'.");
        }
        transition.ConditionParameters = indices;
    }

    private AnimationDefinition WithParameter(string name, ParameterKind kind, float initial)
    {
        ThrowIfSealed();
        if (_parameterByName.ContainsKey(name))
        {
            throw new ArgumentException($"Animation '{Name}' already has a parameter '{name}'.", nameof(name));
        }
        var parameter = new ParameterDefinition(name, kind, initial) { Index = _parameters.Count };
        _parameters.Add(parameter);
        _parameterByName.Add(name, parameter);
        return this;
    }
}
