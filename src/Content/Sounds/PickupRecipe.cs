/*
 * Synthesises the short clips played when items are picked up. Each method seeds a NoiseSource,
 * layers tones and noise bursts at set start times into one SampleBuffer, then levels, fades and
 * names the result. The methods share no state, so each call renders a new clip, and the seed
 * decides the noise and any pitches or timings drawn from it.
 */
using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>The sounds of taking things up: a weapon's clack, coins, scrap, a bite, a box of rounds, a gentle chime.</summary>
public static class PickupRecipe
{
    /// <summary>A gun or bat taken up: a bolt-like double clack with a low body.</summary>
    public static AudioClip WeaponClack(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.35f);
        // The source is passed by ref, so later layers carry on its random sequence; adding or
        // reordering layers changes the clip a given seed yields.
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.001f, 0.04f), 1f, 1200f, 6000f);
        SynthLayers.Tone(buffer, Waveform.Square, 0f, Envelope.Hit(0.001f, 0.05f), 0.35f, 420f, 260f);
        // The second clack comes 0.11 s after the first, in a slightly lower band and over a
        // deeper tone.
        SynthLayers.Noise(buffer, ref noise, 0.11f, Envelope.Hit(0.001f, 0.06f), 1f, 900f, 5000f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0.11f, Envelope.Hit(0.002f, 0.12f), 0.5f, 150f, 90f);
        // Layer levels matter only relative to each other, since Normalise rescales the finished
        // mix; the short fade keeps the ends from clicking.
        return buffer.Normalise(0.8f).FadeEdges(0.002f).ToClip("pickup-weapon");
    }

    /// <summary>Cash or gold: three bright metallic pings, rising.</summary>
    public static AudioClip Coins(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.5f);
        float root = noise.Range(1900f, 2100f);
        for (int i = 0; i < 3; i++)
        {
            float start = i * 0.07f;
            // Factors of 1, 1.19 and 1.38 make the pings rise: a root of 2000 Hz gives 2000, 2380
            // and 2760.
            SynthLayers.Tone(buffer, Waveform.Sine, start, Envelope.Hit(0.001f, 0.22f), 0.7f, root * (1f + (0.19f * i)), root * (1f + (0.19f * i)));
            // This overtone stays at 2.76 times the root for all three pings and dies sooner than
            // the main tone.
            SynthLayers.Tone(buffer, Waveform.Sine, start, Envelope.Hit(0.001f, 0.12f), 0.3f, root * 2.76f, root * 2.76f);
        }
        return buffer.Normalise(0.6f).FadeEdges(0.002f).ToClip("pickup-coins");
    }

    /// <summary>Scrap metal: a dull clank with a rattle.</summary>
    public static AudioClip Clank(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.45f);
        SynthLayers.Tone(buffer, Waveform.Triangle, 0f, Envelope.Hit(0.001f, 0.3f), 0.6f, 310f, 290f);
        // 743 Hz is about 2.4 times 310, not a whole multiple, so the two tones clash like struck
        // metal and do not blend into one note.
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.001f, 0.25f), 0.4f, 743f, 731f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.001f, 0.08f), 0.8f, 500f, 4000f);
        SynthLayers.Noise(buffer, ref noise, 0.09f, Envelope.Hit(0.001f, 0.05f), 0.4f, 800f, 5000f);
        return buffer.Normalise(0.7f).FadeEdges(0.002f).ToClip("pickup-scrap");
    }

    /// <summary>Food: a soft crunchy bite.</summary>
    public static AudioClip Bite(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.3f);
        SynthLayers.Noise(buffer, ref noise, 0f, new Envelope(0.01f, 0.03f, 0.1f), 0.9f, 400f, 3500f);
        // Starts while the first crunch, 0.14 s long in all, is still fading, so the two run
        // together as one bite.
        SynthLayers.Noise(buffer, ref noise, 0.09f, Envelope.Hit(0.005f, 0.08f), 0.6f, 300f, 2500f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.005f, 0.08f), 0.3f, 180f, 120f);
        return buffer.Normalise(0.6f).FadeEdges(0.002f).ToClip("pickup-bite");
    }

    /// <summary>Ammunition: a box shaken, rounds knocking together.</summary>
    public static AudioClip Rattle(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.4f);
        for (int i = 0; i < 5; i++)
        {
            // The random delay stays below the 0.05 s step, so knocks keep their order and start
            // at least 0.035 s apart; the last begins by 0.215 s.
            float start = (i * 0.05f) + noise.Range(0f, 0.015f);
            SynthLayers.Tone(buffer, Waveform.Triangle, start, Envelope.Hit(0.001f, 0.05f), 0.5f, noise.Range(1300f, 1700f), 1200f);
            SynthLayers.Noise(buffer, ref noise, start, Envelope.Hit(0.001f, 0.02f), 0.5f, 2000f, 7000f);
        }
        return buffer.Normalise(0.6f).FadeEdges(0.002f).ToClip("pickup-rattle");
    }
}
