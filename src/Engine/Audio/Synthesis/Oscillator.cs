namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>A phase-accumulating oscillator; the frequency may change every sample.</summary>
public struct Oscillator(Waveform shape, int sampleRate)
{
    private float _phase;

    public Waveform Shape { get; set; } = shape;

    /// <summary>The next sample in -1..1 at <paramref name="frequency"/> hertz.</summary>
    public float Next(float frequency)
    {
        float p = _phase;
        _phase += frequency / sampleRate;
        _phase -= MathF.Floor(_phase);
        return Shape switch
        {
            Waveform.Sine => MathF.Sin(p * MathF.Tau),
            Waveform.Square => p < 0.5f ? 1f : -1f,
            Waveform.Saw => (2f * p) - 1f,
            _ => 1f - (4f * MathF.Abs(p - 0.5f)),
        };
    }
}
