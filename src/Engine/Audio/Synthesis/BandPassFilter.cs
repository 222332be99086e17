namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// A resonant band-pass (state-variable) filter, for vowel-like formants and swishes.
/// </summary>
public struct BandPassFilter(float centre, float resonance, int sampleRate)
{
    private float _low;
    private float _band;
    private float _f = Frequency(centre, sampleRate);
    private readonly float _damping = 1f / Math.Clamp(resonance, 0.5f, 20f);

    /// <summary>Changes the centre frequency in hertz.</summary>
    public void SetCentre(float hertz) => _f = Frequency(hertz, sampleRate);

    public float Next(float input)
    {
        _low += _f * _band;
        float high = input - _low - (_damping * _band);
        _band += _f * high;
        return _band;
    }

    // The state-variable form stays stable well below a sixth of the sample rate.
    private static float Frequency(float hertz, int rate) =>
        2f * MathF.Sin(MathF.PI * Math.Clamp(hertz, 20f, rate / 6f) / rate);
}
