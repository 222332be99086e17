namespace Greyacre.Engine.Animation;

/// <summary>
/// A way from one state (or from any state) to another: it fires when all its conditions hold and,
/// when it has an exit time, once the source state has played that far. Built fluently.
/// </summary>
public sealed class TransitionDefinition
{
    private readonly AnimationDefinition _owner;
    private readonly List<TransitionCondition> _conditions = [];

    internal TransitionDefinition(AnimationDefinition owner, StateDefinition? from, string target)
    {
        _owner = owner;
        From = from;
        TargetName = target;
    }

    /// <summary>The source state; null for a transition that leaves any state.</summary>
    public StateDefinition? From { get; }

    /// <summary>The name of the state it leads to.</summary>
    public string TargetName { get; }

    /// <summary>The state it leads to (known once the definition is in use).</summary>
    public StateDefinition Target { get; internal set; } = null!;

    /// <summary>The tests that must all pass.</summary>
    public IReadOnlyList<TransitionCondition> Conditions => _conditions;

    /// <summary>Normalised time of the source state from which the transition may fire; null for none.</summary>
    public float? ExitTime { get; private set; }

    /// <summary>Seconds of cross-fade (0: an instant switch).</summary>
    public float FadeSeconds { get; private set; }

    /// <summary>Normalised time the target state starts at.</summary>
    public float StartTime { get; private set; }

    /// <summary>For a transition from any state: whether it may restart the state it leads to.</summary>
    public bool CanRestartTarget { get; private set; }

    /// <summary>Indices of the conditions' parameters (known once the definition is in use).</summary>
    internal int[] ConditionParameters { get; set; } = [];

    /// <summary>Adds a condition.</summary>
    public TransitionDefinition Where(TransitionCondition condition)
    {
        _owner.ThrowIfSealed();
        _conditions.Add(condition);
        return this;
    }

    /// <summary>Needs the bool to be true or the trigger to be set (a trigger is then consumed).</summary>
    public TransitionDefinition When(string parameter) => Where(TransitionCondition.When(parameter));

    /// <summary>Needs the bool to be false.</summary>
    public TransitionDefinition Unless(string parameter) => Where(TransitionCondition.Unless(parameter));

    /// <summary>Needs the number to be above the threshold.</summary>
    public TransitionDefinition Above(string parameter, float threshold) => Where(TransitionCondition.Above(parameter, threshold));

    /// <summary>Needs the number to be below the threshold.</summary>
    public TransitionDefinition Below(string parameter, float threshold) => Where(TransitionCondition.Below(parameter, threshold));

    /// <summary>Lets the transition fire only once the source has played to <paramref name="normalizedTime"/> (each cycle for loops).</summary>
    public TransitionDefinition AtExitTime(float normalizedTime)
    {
        _owner.ThrowIfSealed();
        ExitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fades over <paramref name="seconds"/>.</summary>
    public TransitionDefinition FadeOver(float seconds)
    {
        _owner.ThrowIfSealed();
        FadeSeconds = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Starts the target at a normalised time.</summary>
    public TransitionDefinition StartingAt(float normalizedTime)
    {
        _owner.ThrowIfSealed();
        StartTime = normalizedTime;
        return this;
    }

    /// <summary>For a transition from any state: also fire while the target itself plays (restarting it).</summary>
    public TransitionDefinition RestartingTarget()
    {
        _owner.ThrowIfSealed();
        CanRestartTarget = true;
        return this;
    }
}
