namespace Greyacre.Engine.Audio.Synthesis;

/// <summary>
/// A mono buffer that recipes write layers into, then finish into an <see cref="AudioClip"/>.
/// </summary>
public sealed class SampleBuffer
{
    /// <summary>The rate every recipe renders at.</summary>
    public const int DefaultSampleRate = 22050;

    private readonly float[] _samples;

    public SampleBuffer(float seconds, int sampleRate = DefaultSampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(seconds);
        SampleRate = sampleRate;
        _samples = new float[Math.Max(1, (int)(seconds * sampleRate))];
    }

    public int SampleRate { get; }

    public int Length => _samples.Length;

    public Span<float> Samples => _samples;

    /// <summary>Time in seconds of sample <paramref name="index"/>.</summary>
    public float TimeOf(int index) => (float)index / SampleRate;

    /// <summary>Adds <paramref name="value"/> to the sample at <paramref name="index"/>; out of range is ignored.</summary>
    public void Add(int index, float value)
    {
        if ((uint)index < (uint)_samples.Length)
        {
            _samples[index] += value;
        }
    }

    /// <summary>Scales the buffer so its loudest sample has magnitude <paramref name="peak"/>; silence stays silent.</summary>
    public SampleBuffer Normalise(float peak = 0.9f)
    {
        float max = 0f;
        foreach (float s in _samples)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }
        if (max > 1e-6f)
        {
            float scale = peak / max;
            for (int i = 0; i < _samples.Length; i++)
            {
                _samples[i] *= scale;
            }
        }
        return this;
    }

    /// <summary>Soft-clips every sample (tanh) after a gain, for punch without hard clipping.</summary>
    public SampleBuffer Saturate(float drive)
    {
        for (int i = 0; i < _samples.Length; i++)
        {
            _samples[i] = MathF.Tanh(_samples[i] * drive);
        }
        return this;
    }

    /// <summary>Short linear fades at both ends so a clip never starts or stops with a click.</summary>
    public SampleBuffer FadeEdges(float seconds = 0.004f)
    {
        int n = Math.Min((int)(seconds * SampleRate), _samples.Length / 2);
        for (int i = 0; i < n; i++)
        {
            float g = (float)i / n;
            _samples[i] *= g;
            _samples[^(i + 1)] *= g;
        }
        return this;
    }

    /// <summary>
    /// Blends the last <paramref name="seconds"/> into the start and drops them, so the
    /// buffer loops without a seam.
    /// </summary>
    public AudioClip ToLoopingClip(string name, float seconds)
    {
        int overlap = Math.Min((int)(seconds * SampleRate), _samples.Length / 2);
        int length = _samples.Length - overlap;
        var looped = new float[length];
        Array.Copy(_samples, looped, length);
        for (int i = 0; i < overlap; i++)
        {
            float g = (float)i / overlap;
            looped[i] = (looped[i] * g) + (_samples[length + i] * (1f - g));
        }
        return new AudioClip(name, SampleRate, looped);
    }

    /// <summary>The finished clip (a copy; the buffer may be reused).</summary>
    public AudioClip ToClip(string name) => new(name, SampleRate, _samples.AsSpan());
}
