using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;

namespace Greyacre.Content.Sounds;

/// <summary>Small everyday sounds: footsteps, pickups, interface clicks and a lamp's switch.</summary>
public static class FoleyRecipe
{
    /// <summary>A step on dirt: a soft low knock with a gritty scuff.</summary>
    public static AudioClip Footstep(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.16f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.003f, 0.07f), 0.6f, noise.Range(110f, 140f), 60f);
        SynthLayers.Noise(buffer, ref noise, 0.005f, Envelope.Hit(0.004f, 0.1f), 0.8f, 300f, noise.Range(1800f, 2600f));
        return buffer.Normalise(0.7f).FadeEdges(0.002f).ToClip("footstep");
    }

    /// <summary>Two quick rising notes.</summary>
    public static AudioClip Pickup(int seed)
    {
        var noise = new NoiseSource(seed);
        float root = noise.Range(620f, 700f);
        var buffer = new SampleBuffer(0.3f);
        SynthLayers.Tone(buffer, Waveform.Triangle, 0f, new Envelope(0.005f, 0.05f, 0.08f), 0.8f, root, root);
        SynthLayers.Tone(buffer, Waveform.Triangle, 0.08f, new Envelope(0.005f, 0.06f, 0.15f), 0.8f, root * 1.5f, root * 1.5f);
        return buffer.Normalise(0.7f).FadeEdges(0.002f).ToClip("pickup");
    }

    /// <summary>A short, dry blip for buttons.</summary>
    public static AudioClip InterfaceClick(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.05f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.001f, 0.03f), 0.9f, noise.Range(1800f, 2200f), 1400f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.0005f, 0.006f), 0.4f, 3000f, 9000f);
        return buffer.Normalise(0.6f).FadeEdges(0.001f).ToClip("ui-click");
    }

    /// <summary>A torch's thumb switch: a hard plastic snap over a small hollow knock.</summary>
    public static AudioClip SwitchClick(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.08f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.0003f, 0.004f), 1f, 2500f, 11000f);
        SynthLayers.Tone(buffer, Waveform.Triangle, 0f, Envelope.Hit(0.0005f, 0.02f), 0.5f, noise.Range(900f, 1000f), 700f);
        SynthLayers.Noise(buffer, ref noise, 0.012f, Envelope.Hit(0.0003f, 0.003f), 0.5f, 3000f, 9000f);
        return buffer.Normalise(0.5f).FadeEdges(0.001f).ToClip("lamp-switch");
    }
}
