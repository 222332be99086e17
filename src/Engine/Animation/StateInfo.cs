namespace Greyacre.Engine.Animation;

/// <summary>A snapshot of a playing state.</summary>
/// <param name="Definition">The state.</param>
/// <param name="NormalizedTime">Time since the state started over its length: 1 at its end, 2.5 halfway through a looping state's third cycle.</param>
public readonly record struct StateInfo(StateDefinition Definition, float NormalizedTime)
{
    /// <summary>The state's name.</summary>
    public string Name => Definition.Name;

    /// <summary>The state's length in seconds at speed 1.</summary>
    public float Length => Definition.Length;

    /// <summary>Whether the state loops.</summary>
    public bool Loop => Definition.Loop;

    /// <summary>The point within one cycle, 0 to 1, that curves and poses are sampled at: the fraction for looping states, clamped to 1 otherwise.</summary>
    public float CycleTime => Loop ? NormalizedTime - MathF.Floor(NormalizedTime) : Math.Clamp(NormalizedTime, 0f, 1f);
}
