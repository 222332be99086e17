namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// An amplitude envelope: a linear rise over <see cref="Attack"/>, a hold at full level,
/// then an exponential fall that reaches about -60 dB after <see cref="Decay"/> seconds.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Decay)
{
    /// <summary>A percussive envelope: no hold.</summary>
    public static Envelope Hit(float attack, float decay) => new(attack, 0f, decay);

    /// <summary>Seconds until the level is effectively silent.</summary>
    public float Length => Attack + Hold + Decay;

    /// <summary>The level in 0..1 at <paramref name="time"/> seconds from the start.</summary>
    public float Level(float time)
    {
        if (time < 0f)
        {
            return 0f;
        }
        if (time < Attack)
        {
            return time / Attack;
        }
        time -= Attack + Hold;
        if (time <= 0f)
        {
            return 1f;
        }
        if (time >= Decay)
        {
            return 0f;
        }
        // exp(-6.9) is about 0.001; the tail is pulled to exactly zero at the end.
        float x = time / Decay;
        return MathF.Exp(-6.9f * x) * (1f - x);
    }
}
