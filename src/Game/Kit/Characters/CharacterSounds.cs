using System.Numerics;
using Greyacre.Engine.Audio;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Characters;

/// <summary>
/// A character's sounds by purpose: attacks, hurts, deaths, idle groans and footsteps. Plays its
/// footsteps and its death by itself and groans now and then while alive.
/// </summary>
/// <remarks>Silent in a world without an <see cref="AudioService"/>.</remarks>
public sealed class CharacterSounds : CharacterPart
{
    public List<AudioClip> attackSounds = [];
    public List<AudioClip> hurtSounds = [];
    public List<AudioClip> deathSounds = [];
    public List<AudioClip> idleSounds = [];
    public List<AudioClip> footstepSounds = [];

    private CharacterHealth? _health;
    private float _untilGroan;

    /// <summary>Seconds between idle groans, at least and at most.</summary>
    public Vector2 GroanInterval { get; set; } = new(4f, 10f);

    public float Volume { get; set; } = 1f;

    /// <summary>Plays a random clip of <paramref name="clips"/> at <paramref name="position"/> after <paramref name="delay"/> seconds of game time.</summary>
    public void PlayRandom(List<AudioClip> clips, Vector3 position, float delay = 0f)
    {
        if (clips.Count == 0 || !World.Services.TryGet(out AudioService? audio))
        {
            return;
        }
        AudioClip clip = clips[World.Random.Range(0, clips.Count)];
        float pitch = World.Random.Range(0.92f, 1.08f);
        if (delay > 0f)
        {
            PlayLater(audio, clip, position, pitch, delay);
        }
        else
        {
            audio.PlayAt(clip, position, Volume, AudioChannel.Effects, pitch);
        }
    }

    // PERF: the closure lives in its own method, so that sounds played at once allocate nothing.
    private void PlayLater(AudioService audio, AudioClip clip, Vector3 position, float pitch, float delay) =>
        Schedule(nameof(PlayRandom), delay, () => audio.PlayAt(clip, position, Volume, AudioChannel.Effects, pitch));

    public override void InitAwake()
    {
        _health = Owner.Get<CharacterHealth>();
        if (Owner.Get<CharacterMotor>() is { } motor)
        {
            motor.Stepped += OnStep;
        }
        if (_health is not null)
        {
            _health.Died += OnDied;
        }
    }

    public override void InitStart() => _untilGroan = World.Random.Range(0f, GroanInterval.Y);

    public override void Tick()
    {
        if (idleSounds.Count == 0 || _health is { IsDead: true })
        {
            return;
        }
        _untilGroan -= Clock.DeltaTime;
        if (_untilGroan <= 0f)
        {
            _untilGroan = World.Random.Range(GroanInterval.X, GroanInterval.Y);
            PlayRandom(idleSounds, Transform.Position);
        }
    }

    private void OnStep(Vector3 position) => PlayRandom(footstepSounds, position);

    private void OnDied(CharacterHealth health) => PlayRandom(deathSounds, Transform.Position);
}
