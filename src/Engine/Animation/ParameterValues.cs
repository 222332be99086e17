namespace Greyacre.Engine.Animation;

/// <summary>The live parameter values of one machine, with the damping speed of each float.</summary>
internal sealed class ParameterValues
{
    private readonly AnimationDefinition _definition;
    private readonly float[] _values;
    private readonly float[] _dampSpeed;

    public ParameterValues(AnimationDefinition definition)
    {
        _definition = definition;
        _values = new float[definition.Parameters.Count];
        _dampSpeed = new float[_values.Length];
        for (int i = 0; i < _values.Length; i++)
        {
            _values[i] = definition.Parameters[i].Default;
        }
    }

    /// <summary>Puts every parameter back to its default, undamped.</summary>
    public void Reset()
    {
        for (int i = 0; i < _values.Length; i++)
        {
            _values[i] = _definition.Parameters[i].Default;
            _dampSpeed[i] = 0f;
        }
    }

    /// <summary>Receives a line for each call naming a missing parameter or one of another kind.</summary>
    public Action<string>? Report { get; set; }

    public float this[int index]
    {
        get => _values[index];
        set => _values[index] = value;
    }

    /// <summary>Finds a parameter of one of the accepted kinds, reporting a missing one.</summary>
    public bool TryFind(string name, ParameterKind kind, out int index, ParameterKind alsoAccepted = (ParameterKind)(-1))
    {
        if (_definition.TryGetParameter(name, out ParameterDefinition parameter) && (parameter.Kind == kind || parameter.Kind == alsoAccepted))
        {
            index = parameter.Index;
            return true;
        }
        Report?.Invoke($"Animation '{_definition.Name}' has no {kind.ToString().ToLowerInvariant()} parameter '{name}'");
        index = -1;
        return false;
    }

    /// <summary>
    /// Moves a float toward <paramref name="target"/> like a critically damped spring that would take
    /// about <paramref name="dampSeconds"/> to get there, over a step of <paramref name="stepSeconds"/>.
    /// </summary>
    public void Damp(int index, float target, float dampSeconds, float stepSeconds)
    {
        float omega = 2f / MathF.Max(dampSeconds, 1e-4f);
        float x = omega * MathF.Max(stepSeconds, 0f);
        float decay = 1f / (1f + x + (0.48f * x * x) + (0.235f * x * x * x));
        float change = _values[index] - target;
        float pull = (_dampSpeed[index] + (omega * change)) * stepSeconds;
        _dampSpeed[index] = (_dampSpeed[index] - (omega * pull)) * decay;
        _values[index] = target + ((change + pull) * decay);
    }

    public bool Passes(TransitionDefinition transition)
    {
        IReadOnlyList<TransitionCondition> conditions = transition.Conditions;
        int[] indices = transition.ConditionParameters;
        for (int i = 0; i < indices.Length; i++)
        {
            float value = _values[indices[i]];
            TransitionCondition c = conditions[i];
            bool pass = c.Test switch
            {
                ConditionTest.IsTrue => value != 0f,
                ConditionTest.IsFalse => value == 0f,
                ConditionTest.Greater => value > c.Threshold,
                ConditionTest.Less => value < c.Threshold,
                ConditionTest.Equal => value == c.Threshold,
                _ => value != c.Threshold,
            };
            if (!pass)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>Resets the triggers a fired transition tested.</summary>
    public void Consume(TransitionDefinition transition)
    {
        foreach (int index in transition.ConditionParameters)
        {
            if (_definition.Parameters[index].Kind == ParameterKind.Trigger)
            {
                _values[index] = 0f;
            }
        }
    }
}
