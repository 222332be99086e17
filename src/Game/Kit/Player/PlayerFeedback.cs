using System.Numerics;
using Greyacre.Engine.Audio;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// What the player should feel, for the HUD and the ears: a flash and the direction of each blow
/// taken, a low-health warning, and a hit marker (distinct for head shots and kills) in the very
/// frame a shot or swing lands.
/// </summary>
public sealed class PlayerFeedback : CharacterPart
{
    public AudioClip? hitMarkerClip;
    public AudioClip? headShotClip;
    public AudioClip? heartbeatClip;
    public List<AudioClip> hurtClips = [];

    private CharacterHealth? _health;
    private float _untilHeartbeat;

    /// <summary>Below this share of its maximum, health counts as low.</summary>
    public float LowHealthFraction { get; set; } = 0.3f;

    /// <summary>Strength of the red screen flash, 0 to 1, fading after each blow.</summary>
    public float DamageFlash { get; private set; }

    /// <summary>Fades from 1 after each blow; the direction indicator's strength.</summary>
    public float DamageIndicator { get; private set; }

    /// <summary>Direction in the world from the player toward the last attacker (horizontal, unit).</summary>
    public Vector3 DamageFrom { get; private set; }

    /// <summary>Fades from 1 after each landed hit.</summary>
    public float HitMarker { get; private set; }

    public bool HitMarkerHead { get; private set; }

    public bool HitMarkerKill { get; private set; }

    /// <summary>The frame of the last landed hit; -1 before the first.</summary>
    public long HitMarkerFrame { get; private set; } = -1;

    public bool LowHealth => _health is { IsDead: false } health && health.Fraction < LowHealthFraction;

    public override void InitAwake()
    {
        _health = Owner.Get<CharacterHealth>();
        _health?.OnCharacterTakeDamage.Add(OnDamaged);
        if (Owner.Get<CharacterMotor>() is { } motor)
        {
            motor.Fired += OnFired;
        }
    }

    public override void Tick()
    {
        float dt = Clock.DeltaTime;
        DamageFlash = MathF.Max(0f, DamageFlash - (2.5f * dt));
        DamageIndicator = MathF.Max(0f, DamageIndicator - (0.8f * dt));
        HitMarker = MathF.Max(0f, HitMarker - (4f * dt));
        if (LowHealth)
        {
            _untilHeartbeat -= dt;
            if (_untilHeartbeat <= 0f)
            {
                _untilHeartbeat = 0.55f + (_health!.Fraction * 2f);
                Play(heartbeatClip, 0.8f);
            }
        }
    }

    /// <summary>A blow or shot of the player's landed on a character.</summary>
    public void ReportHit(bool head, bool killed)
    {
        HitMarker = 1f;
        HitMarkerHead = head;
        HitMarkerKill = killed;
        HitMarkerFrame = Clock.FrameCount;
        Play(head ? headShotClip : hitMarkerClip, head ? 0.9f : 0.6f);
    }

    private void OnFired(Gun gun)
    {
        ShotReport shot = gun.LastShot;
        if (shot.CharacterHits > 0)
        {
            ReportHit(shot.HitHead, shot.Killed);
        }
    }

    private void OnDamaged(Hit hit)
    {
        if (_health is null || hit.Damage <= 0f)
        {
            return;
        }
        DamageFlash = MathF.Min(1f, 0.35f + (hit.Damage / 40f));
        DamageIndicator = 1f;
        Vector3 from = hit.Attacker is { } attacker ? attacker.Transform.Position - Transform.Position : hit.Normal;
        from.Y = 0f;
        DamageFrom = from.LengthSquared() > 1e-6f ? Vector3.Normalize(from) : Vector3.Zero;
        if (hurtClips.Count > 0)
        {
            Play(hurtClips[World.Random.Range(0, hurtClips.Count)], 0.8f);
        }
    }

    private void Play(AudioClip? clip, float volume)
    {
        if (clip is not null && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayFlat(clip, volume, AudioChannel.Effects);
        }
    }
}
