using Greyacre.Engine.Core;

namespace Greyacre.Engine.Audio;

/// <summary>
/// A sound that belongs to an object: it follows the object while it plays and stops when
/// the object stops (deactivated or destroyed).
/// </summary>
/// <remarks>
/// Changes to volume, pitch and distances apply from the next frame. In a world without an
/// <see cref="AudioService"/> it stays silent.
/// </remarks>
public sealed class AudioSource : Component
{
    private PlayingVoice? _voice;

    public AudioClip? Clip { get; set; }

    public AudioChannel Channel { get; set; } = AudioChannel.Effects;

    /// <summary>0..1.</summary>
    public float Volume { get; set; } = 1f;

    public float Pitch { get; set; } = 1f;

    public bool Loop { get; set; }

    /// <summary>Heard from the object's position; false plays it flat (music).</summary>
    public bool Spatial { get; set; } = true;

    public float MinDistance { get; set; } = AudioService.DefaultMinDistance;

    public float MaxDistance { get; set; } = AudioService.DefaultMaxDistance;

    /// <summary>Start playing each time the component becomes active.</summary>
    public bool PlayWhenActivated { get; set; }

    public bool IsPlaying => OwnVoice is not null;

    // A template copy starts with the original's field values; a voice is only ours if it says so.
    private PlayingVoice? OwnVoice => _voice?.Source == this ? _voice : null;

    /// <summary>Plays <see cref="Clip"/> from the start, stopping what this source was playing.</summary>
    public void Play()
    {
        Stop();
        if (Clip is not null && IsActive && World.Services.TryGet(out AudioService? audio))
        {
            var voice = new PlayingVoice { Clip = Clip, Source = this };
            CopyTo(voice);
            _voice = audio.Start(voice);
        }
    }

    /// <summary>Plays <paramref name="clip"/> once from here without stopping the source's own sound.</summary>
    public void PlayOnce(AudioClip clip, float volume = 1f)
    {
        if (IsActive && World.Services.TryGet(out AudioService? audio))
        {
            audio.PlayAt(clip, Transform.Position, Volume * volume, Channel, Pitch);
        }
    }

    public void Stop()
    {
        if (OwnVoice is { } voice && World.Services.TryGet(out AudioService? audio))
        {
            audio.Stop(voice);
        }
        _voice = null;
    }

    protected internal override void Activated()
    {
        if (PlayWhenActivated)
        {
            Play();
        }
    }

    protected internal override void Deactivated() => Stop();

    internal void CopyTo(PlayingVoice voice)
    {
        voice.Channel = Channel;
        voice.Volume = Volume;
        voice.Pitch = Pitch;
        voice.Loop = Loop;
        voice.Spatial = Spatial;
        voice.Position = Transform.Position;
        voice.MinDistance = MinDistance;
        voice.MaxDistance = MaxDistance;
    }

    internal void VoiceEnded(PlayingVoice voice)
    {
        if (_voice == voice)
        {
            _voice = null;
        }
    }
}
