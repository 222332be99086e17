using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Sounds;

/// <summary>
/// Gunshots: a bright crack, a noisy body, a low thump and a darker tail, sized by calibre.
/// </summary>
public static class GunshotRecipe
{
    private readonly record struct Shape(
        float Length, float CrackDecay, float BodyDecay, float BodyCutoff,
        float ThumpHz, float ThumpDecay, float TailDecay, float Drive);

    /// <summary>A shot of <paramref name="calibre"/>; a <paramref name="heft"/> above 1 makes it deeper, longer and harsher.</summary>
    public static AudioClip Gunshot(GunCalibre calibre, int seed, float heft = 1f)
    {
        Shape s = ShapeOf(calibre);
        s = s with { ThumpHz = s.ThumpHz / heft, BodyDecay = s.BodyDecay * heft, TailDecay = s.TailDecay * heft, Drive = s.Drive * heft, Length = s.Length * heft };
        var noise = new NoiseSource(seed);
        // Small per-seed variation so repeated shots do not sound stamped.
        float vary = noise.Range(0.92f, 1.08f);
        var buffer = new SampleBuffer(s.Length);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.0005f, s.CrackDecay), 1f, 2500f, 9000f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.001f, s.BodyDecay * vary), 0.8f, 80f, s.BodyCutoff);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.002f, s.ThumpDecay), 0.9f, s.ThumpHz * vary, s.ThumpHz * 0.35f);
        SynthLayers.Noise(buffer, ref noise, 0.01f, Envelope.Hit(0.02f, s.TailDecay), 0.25f, 60f, 900f);
        return buffer.Saturate(s.Drive).Normalise().FadeEdges(0.002f).ToClip($"gunshot-{calibre.ToString().ToLowerInvariant()}");
    }

    private static Shape ShapeOf(GunCalibre calibre) => calibre switch
    {
        GunCalibre.Pistol => new(0.45f, 0.012f, 0.09f, 3500f, 160f, 0.08f, 0.35f, 2.0f),
        GunCalibre.Smg => new(0.30f, 0.008f, 0.06f, 4000f, 190f, 0.05f, 0.22f, 2.2f),
        GunCalibre.Rifle => new(0.70f, 0.010f, 0.14f, 3000f, 120f, 0.12f, 0.55f, 2.6f),
        GunCalibre.Shotgun => new(0.90f, 0.020f, 0.25f, 2200f, 90f, 0.20f, 0.70f, 3.0f),
        _ => new(1.20f, 0.015f, 0.20f, 2800f, 80f, 0.22f, 1.00f, 3.2f),
    };
}
