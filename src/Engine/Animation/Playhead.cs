namespace Greyacre.Engine.Animation;

/// <summary>Where one playing state is.</summary>
internal struct Playhead
{
    public StateDefinition State;

    /// <summary>Time since the state started over its length.</summary>
    public float Time;

    /// <summary>True until the first advance, so events at the very start time fire.</summary>
    public bool Fresh;

    public readonly StateInfo Info => new(State, Time);

    /// <summary>Moves on by <paramref name="seconds"/> of machine time; returns the time before.</summary>
    public float Move(float seconds)
    {
        float before = Time;
        Time += seconds * State.Speed / State.Length;
        return before;
    }

    /// <summary>Whether moving from <paramref name="from"/> to <see cref="Time"/> passed the point <paramref name="at"/> of a cycle.</summary>
    public readonly bool Passed(float at, float from, bool inclusive)
    {
        if (!State.Loop)
        {
            return (inclusive ? from <= at : from < at) && at <= Time;
        }
        // The first cycle k (k >= 0) whose point k + at lies past the start of the move.
        float k = inclusive ? MathF.Ceiling(from - at) : MathF.Floor(from - at) + 1f;
        return MathF.Max(k, 0f) + at <= Time;
    }
}
