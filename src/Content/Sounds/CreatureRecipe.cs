using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>Zombie and dog voices, built from the formant voice layer.</summary>
public static class CreatureRecipe
{
    /// <summary>A long, low, rough moan.</summary>
    public static AudioClip ZombieGroan(int seed)
    {
        var noise = new NoiseSource(seed);
        float length = noise.Range(1.2f, 1.7f);
        float pitch = noise.Range(70f, 100f);
        var shape = new VoiceShape(pitch, pitch * 0.8f, 5f, 0.04f, 0.05f, 0.3f, noise.Range(450f, 600f), 1100f);
        var buffer = new SampleBuffer(length);
        SynthLayers.Voice(buffer, ref noise, 0f, new Envelope(0.25f, length * 0.3f, length * 0.45f), 1f, shape);
        return buffer.Saturate(1.5f).Normalise(0.85f).FadeEdges().ToClip("zombie-groan");
    }

    /// <summary>A high, harsh shriek that rises and then falls away.</summary>
    public static AudioClip ZombieScream(int seed)
    {
        var noise = new NoiseSource(seed);
        float pitch = noise.Range(280f, 340f);
        var shape = new VoiceShape(pitch * 1.5f, pitch * 0.8f, 9f, 0.06f, 0.12f, 0.6f, 850f, 1900f);
        var buffer = new SampleBuffer(1.0f);
        SynthLayers.Voice(buffer, ref noise, 0f, new Envelope(0.05f, 0.35f, 0.55f), 1f, shape);
        return buffer.Saturate(2.5f).Normalise(0.9f).FadeEdges().ToClip("zombie-scream");
    }

    /// <summary>One short bark.</summary>
    public static AudioClip DogBark(int seed)
    {
        var noise = new NoiseSource(seed);
        float pitch = noise.Range(380f, 480f);
        var shape = new VoiceShape(pitch, pitch * 0.55f, 0f, 0f, 0.08f, 0.5f, 1000f, 2200f);
        var buffer = new SampleBuffer(0.25f);
        SynthLayers.Voice(buffer, ref noise, 0f, new Envelope(0.01f, 0.05f, 0.17f), 1f, shape);
        return buffer.Saturate(2f).Normalise().FadeEdges().ToClip("dog-bark");
    }

    /// <summary>A low growl with a fast rattle.</summary>
    public static AudioClip DogGrowl(int seed)
    {
        var noise = new NoiseSource(seed);
        // A deep vibrato at a fast rate gives the rattle of a growl.
        var shape = new VoiceShape(noise.Range(85f, 100f), 80f, 24f, 0.25f, 0.1f, 0.4f, 420f, 900f);
        var buffer = new SampleBuffer(1.2f);
        SynthLayers.Voice(buffer, ref noise, 0f, new Envelope(0.15f, 0.6f, 0.4f), 1f, shape);
        return buffer.Saturate(1.6f).Normalise(0.8f).FadeEdges().ToClip("dog-growl");
    }
}
