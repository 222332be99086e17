namespace Greyacre.Engine.Audio;

/// <summary>
/// A mono sound as 32-bit float PCM samples in -1..1 at a fixed sample rate.
/// </summary>
/// <remarks>
/// Immutable once made; output devices may cache a converted copy keyed by the clip.
/// Samples outside -1..1 are clamped and non-finite samples become silence, so a clip is
/// always safe to hand to a device.
/// </remarks>
public sealed class AudioClip
{
    private readonly float[] _samples;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
        : this(name, sampleRate, samples.ToArray())
    {
    }

    /// <summary>Takes ownership of <paramref name="samples"/> without copying.</summary>
    internal AudioClip(string name, int sampleRate, float[] samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        _samples = samples;
        for (int i = 0; i < _samples.Length; i++)
        {
            float s = _samples[i];
            _samples[i] = float.IsFinite(s) ? Math.Clamp(s, -1f, 1f) : 0f;
        }
    }

    public string Name { get; }

    /// <summary>Samples per second.</summary>
    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => _samples;

    public int SampleCount => _samples.Length;

    /// <summary>Length in seconds at normal pitch.</summary>
    public float Duration => (float)_samples.Length / SampleRate;

    public override string ToString() => $"{Name} ({Duration:0.###} s)";
}
