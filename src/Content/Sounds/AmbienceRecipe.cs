using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>A seamless loop of wind over a distant low rumble.</summary>
public static class AmbienceRecipe
{
    /// <summary>Loop length in seconds.</summary>
    public const float LoopSeconds = 8f;

    private const float Overlap = 1f;

    public static AudioClip AmbienceLoop(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(LoopSeconds + Overlap);
        var band = new BandPassFilter(400f, 2f, buffer.SampleRate);
        var rumble = new OnePoleFilter(120f, buffer.SampleRate);
        // Gust rates are whole cycles per loop, so the loop point falls on the same phase.
        float gustA = MathF.Round(noise.Range(1f, 3f)) / LoopSeconds;
        float gustB = MathF.Round(noise.Range(3f, 6f)) / LoopSeconds;
        float phase = noise.Range(0f, MathF.Tau);
        Span<float> samples = buffer.Samples;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = buffer.TimeOf(i);
            float gust = 0.5f + (0.3f * MathF.Sin((MathF.Tau * gustA * t) + phase)) + (0.2f * MathF.Sin(MathF.Tau * gustB * t));
            band.SetCentre(250f + (500f * gust));
            float n = noise.Next();
            samples[i] = (band.Next(n) * gust * 0.6f) + (rumble.LowPass(n) * 0.8f);
        }
        return buffer.Normalise(0.5f).ToLoopingClip("ambience-wind", Overlap);
    }
}
