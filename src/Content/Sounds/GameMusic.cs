using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>
/// The music, synthesised once on first use: the menu theme (slow minor pads under a sparse
/// plucked line) and the level ambience (a dark drone under wind), both seamless loops for the
/// music channel.
/// </summary>
public static class GameMusic
{
    public const float ThemeSeconds = 16f;
    public const float AmbienceSeconds = 20f;

    private const float Overlap = 1f;

    // A minor: Am, F, C, E, one chord every four seconds; notes as frequencies in hertz.
    private static readonly float[][] Chords =
    [
        [220.00f, 261.63f, 329.63f],
        [174.61f, 220.00f, 261.63f],
        [196.00f, 261.63f, 329.63f],
        [164.81f, 207.65f, 246.94f],
    ];

    private static readonly float[] Roots = [55.00f, 43.65f, 65.41f, 41.20f];

    private static readonly Lazy<AudioClip> LazyTheme = new(BuildTheme);
    private static readonly Lazy<AudioClip> LazyAmbience = new(BuildAmbience);

    public static AudioClip Theme => LazyTheme.Value;

    public static AudioClip LevelAmbience => LazyAmbience.Value;

    private static AudioClip BuildTheme()
    {
        var buffer = new SampleBuffer(ThemeSeconds + Overlap);
        int rate = buffer.SampleRate;
        Span<float> samples = buffer.Samples;
        var pads = new Oscillator[6];
        for (int i = 0; i < pads.Length; i++)
        {
            pads[i] = new Oscillator(Waveform.Triangle, rate);
        }
        var bass = new Oscillator(Waveform.Sine, rate);
        var pluck = new Oscillator(Waveform.Triangle, rate);
        var noise = new NoiseSource(17);
        var air = new OnePoleFilter(300f, rate);
        float chordLength = ThemeSeconds / Chords.Length;
        for (int i = 0; i < samples.Length; i++)
        {
            float t = buffer.TimeOf(i) % ThemeSeconds;
            int chord = (int)(t / chordLength) % Chords.Length;
            float inChord = t - (chord * chordLength);
            // Pads swell in and fade at each change, so chord edges never click.
            float swell = MathF.Min(inChord / 1.2f, 1f) * MathF.Min((chordLength - inChord) / 0.6f + 0.35f, 1f);
            float pad = 0f;
            for (int n = 0; n < 3; n++)
            {
                float f = Chords[chord][n];
                pad += pads[n * 2].Next(f * 0.998f) + pads[(n * 2) + 1].Next(f * 1.003f);
            }
            float low = bass.Next(Roots[chord]) * 0.5f * swell;
            // One plucked chord tone each second, stepping up the chord.
            float sinceNote = t % 1f;
            int step = (int)t % 4;
            float note = Chords[chord][step % 3] * (step == 3 ? 2f : 1f);
            float pluckLevel = MathF.Exp(-sinceNote * 4.5f) * (step == 2 ? 0.5f : 0.8f);
            float line = pluck.Next(note * 2f) * pluckLevel;
            float wind = air.LowPass(noise.Next()) * 0.6f;
            samples[i] = (pad * 0.09f * swell) + low + (line * 0.25f) + wind;
        }
        return buffer.Normalise(0.45f).ToLoopingClip("menu-theme", Overlap);
    }

    private static AudioClip BuildAmbience()
    {
        var buffer = new SampleBuffer(AmbienceSeconds + Overlap);
        int rate = buffer.SampleRate;
        Span<float> samples = buffer.Samples;
        var droneA = new Oscillator(Waveform.Saw, rate);
        var droneB = new Oscillator(Waveform.Saw, rate);
        var fifth = new Oscillator(Waveform.Sine, rate);
        var dark = new OnePoleFilter(160f, rate);
        var noise = new NoiseSource(23);
        var wind = new BandPassFilter(500f, 1.5f, rate);
        for (int i = 0; i < samples.Length; i++)
        {
            float t = buffer.TimeOf(i);
            // Whole cycles per loop, so the swells meet at the loop point.
            float swell = 0.6f + (0.4f * MathF.Sin(MathF.Tau * t * 2f / AmbienceSeconds));
            float gust = 0.5f + (0.5f * MathF.Sin(MathF.Tau * t * 3f / AmbienceSeconds));
            wind.SetCentre(300f + (600f * gust));
            float drone = dark.LowPass(droneA.Next(36.71f) + droneB.Next(36.89f)) * swell;
            float high = fifth.Next(110.0f) * 0.08f * (1f - swell);
            samples[i] = drone + high + (wind.Next(noise.Next()) * gust * 0.5f);
        }
        return buffer.Normalise(0.4f).ToLoopingClip("level-ambience", Overlap);
    }
}
