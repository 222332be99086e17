using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>Melee sounds: the swish of a swing and the thud of a hit.</summary>
public static class MeleeRecipe
{
    /// <summary>Air rushing past a blade: band-passed noise sweeping up and back down.</summary>
    public static AudioClip Swish(int seed)
    {
        var noise = new NoiseSource(seed);
        float top = noise.Range(2000f, 3000f);
        var buffer = new SampleBuffer(0.3f);
        SynthLayers.SweptBand(buffer, ref noise, 0f, new Envelope(0.08f, 0.02f, 0.12f), 1f, 350f, top, 3f);
        SynthLayers.SweptBand(buffer, ref noise, 0.1f, Envelope.Hit(0.02f, 0.15f), 0.6f, top, 500f, 3f);
        return buffer.Normalise(0.8f).FadeEdges().ToClip("melee-swish");
    }

    /// <summary>A blunt impact: a falling low tone under a short dull burst.</summary>
    public static AudioClip Thud(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.3f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.002f, 0.2f), 1f, noise.Range(85f, 110f), 40f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.001f, 0.06f), 0.7f, 60f, 900f);
        return buffer.Saturate(1.8f).Normalise().FadeEdges(0.002f).ToClip("melee-thud");
    }
}
