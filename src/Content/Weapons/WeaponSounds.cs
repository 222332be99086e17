using Greyacre.Content.Sounds;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Audio.Synthesis;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Weapons;

/// <summary>
/// The fight's synthesised sounds, made once: a shot per calibre, impacts on flesh and on
/// scenery, swings, and the player's cues (a tick for a hit, a bright ring for a head shot, a
/// heartbeat when hurt badly).
/// </summary>
public sealed class WeaponSounds
{
    private static readonly Lazy<WeaponSounds> Shared = new(() => new WeaponSounds());

    private WeaponSounds()
    {
        Gunshots = [.. Enum.GetValues<GunCalibre>().Select(c => GunshotRecipe.Gunshot(c, 7))];
        FleshHits = [MeleeRecipe.Thud(3), MeleeRecipe.Thud(4)];
        SurfaceHits = [Ricochet(5), Ricochet(6)];
        Swishes = [MeleeRecipe.Swish(8), MeleeRecipe.Swish(9)];
        HitTick = FoleyRecipe.InterfaceClick(11);
        HeadShotRing = Ring();
        Heartbeat = Beat();
        Hurts = [CreatureRecipe.ZombieGroan(41)];
    }

    public static WeaponSounds Instance => Shared.Value;

    private readonly Dictionary<string, AudioClip> _shots = [];

    /// <summary>The shot of one gun: its calibre's, deepened by its heft; made once per gun.</summary>
    public AudioClip ShotOf(GunSpec gun)
    {
        lock (_shots)
        {
            if (!_shots.TryGetValue(gun.Id, out AudioClip? clip))
            {
                clip = gun.ShotHeft == 1f ? Gunshots[(int)gun.Calibre] : GunshotRecipe.Gunshot(gun.Calibre, 7, gun.ShotHeft);
                _shots[gun.Id] = clip;
            }
            return clip;
        }
    }

    /// <summary>By <see cref="GunCalibre"/>.</summary>
    public AudioClip[] Gunshots { get; }

    public IReadOnlyList<AudioClip> FleshHits { get; }

    public IReadOnlyList<AudioClip> SurfaceHits { get; }

    public IReadOnlyList<AudioClip> Swishes { get; }

    public AudioClip HitTick { get; }

    public AudioClip HeadShotRing { get; }

    public AudioClip Heartbeat { get; }

    public IReadOnlyList<AudioClip> Hurts { get; }

    /// <summary>A bullet striking stone: a sharp click and a short whine falling away.</summary>
    private static AudioClip Ricochet(int seed)
    {
        var noise = new NoiseSource(seed);
        var buffer = new SampleBuffer(0.35f);
        SynthLayers.Noise(buffer, ref noise, 0f, Envelope.Hit(0.0005f, 0.02f), 0.8f, 2000f, 8000f);
        float whine = noise.Range(2400f, 3200f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0.01f, Envelope.Hit(0.01f, 0.25f), 0.35f, whine, whine * 0.6f);
        return buffer.Normalise(0.6f).FadeEdges(0.002f).ToClip("ricochet");
    }

    /// <summary>Two bell-like partials: unmistakably not the plain hit tick.</summary>
    private static AudioClip Ring()
    {
        var buffer = new SampleBuffer(0.45f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.002f, 0.35f), 0.7f, 1760f, 1740f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.002f, 0.25f), 0.4f, 2637f, 2600f);
        SynthLayers.Tone(buffer, Waveform.Triangle, 0.05f, Envelope.Hit(0.002f, 0.2f), 0.3f, 3520f, 3500f);
        return buffer.Normalise(0.7f).FadeEdges(0.002f).ToClip("head-shot");
    }

    /// <summary>A low double thump.</summary>
    private static AudioClip Beat()
    {
        var buffer = new SampleBuffer(0.5f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0f, Envelope.Hit(0.01f, 0.1f), 0.9f, 70f, 45f);
        SynthLayers.Tone(buffer, Waveform.Sine, 0.18f, Envelope.Hit(0.01f, 0.12f), 0.7f, 62f, 40f);
        return buffer.Normalise(0.8f).FadeEdges(0.003f).ToClip("heartbeat");
    }
}
