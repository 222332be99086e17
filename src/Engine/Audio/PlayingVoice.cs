using System.Numerics;

namespace Greyacre.Engine.Audio;

/// <summary>One voice the audio service keeps alive: where it is, how loud, until when.</summary>
internal sealed class PlayingVoice
{
    public int Id;
    public required AudioClip Clip;
    public AudioChannel Channel;
    public float Volume = 1f;
    public float Pitch = 1f;
    public bool Loop;

    /// <summary>Heard from a point (attenuated and panned) rather than flat.</summary>
    public bool Spatial;
    public Vector3 Position;
    public float MinDistance = AudioService.DefaultMinDistance;
    public float MaxDistance = AudioService.DefaultMaxDistance;

    /// <summary>Unscaled time at which a one-shot ends.</summary>
    public double EndsAt;

    /// <summary>The source that drives it, which it follows each frame; null for one-shots.</summary>
    public AudioSource? Source;
}
