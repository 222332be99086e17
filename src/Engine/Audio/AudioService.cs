using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Engine.Audio;

/// <summary>
/// Plays clips through an <see cref="IAudioOutput"/>: one-shots at a point or flat, and
/// the voices of <see cref="AudioSource"/> components, mixed for the listener each frame.
/// </summary>
/// <remarks>
/// The listener is the active <see cref="AudioListener"/>, else <see cref="FallbackListener"/>
/// (the host points it at the main camera), else the world origin facing +z. Voices end by
/// clip length in unscaled time, so audio keeps its pace when the game is slowed. Runs in
/// the output phase, after everything has moved. World thread only.
/// </remarks>
public sealed class AudioService : IWorldSystem
{
    public const float DefaultMinDistance = 2f;
    public const float DefaultMaxDistance = 60f;

    /// <summary>Voices at most; a new voice beyond it replaces the oldest one-shot.</summary>
    public const int MaxVoices = 48;

    private readonly List<PlayingVoice> _voices = [];
    private readonly FrameClock _clock;
    private AudioListener? _listener;

    /// <param name="output">The device voices go to.</param>
    /// <param name="volumes">Global volume and the player's sliders.</param>
    /// <param name="clock">The world's clock; voices end by its unscaled time.</param>
    public AudioService(IAudioOutput output, AudioVolumes volumes, FrameClock clock)
    {
        Output = output;
        Volumes = volumes;
        _clock = clock;
    }

    /// <summary>Builds the service over <paramref name="output"/>, registers it and joins the output phase.</summary>
    public static AudioService Install(World world, IAudioOutput output, SettingsStore settings)
    {
        var service = new AudioService(output, new AudioVolumes(settings), world.Clock);
        world.Services.Register(service);
        // A listener that became active before the service existed could not announce itself.
        service.SetListener(world.FindFirst<AudioListener>());
        world.AddSystem(FramePhase.Output, service);
        return service;
    }

    public IAudioOutput Output { get; }

    public AudioVolumes Volumes { get; }

    /// <summary>The global volume: 1 or 0 from the sound switch.</summary>
    public float GlobalVolume { get => Volumes.Global; set => Volumes.Global = value; }

    /// <summary>Where to hear from when no listener component is active.</summary>
    public Func<Transform?>? FallbackListener { get; set; }

    public int VoiceCount => _voices.Count;

    /// <summary>Plays <paramref name="clip"/> once at <paramref name="position"/>, attenuated by distance.</summary>
    public void PlayAt(AudioClip clip, Vector3 position, float volume = 1f, AudioChannel channel = AudioChannel.Effects, float pitch = 1f) =>
        Start(new PlayingVoice { Clip = clip, Position = position, Spatial = true, Volume = volume, Channel = channel, Pitch = pitch });

    /// <summary>Plays <paramref name="clip"/> once without position (interface sounds, stingers).</summary>
    public void PlayFlat(AudioClip clip, float volume = 1f, AudioChannel channel = AudioChannel.Interface) =>
        Start(new PlayingVoice { Clip = clip, Volume = volume, Channel = channel });

    public void Run(World world)
    {
        double now = _clock.UnscaledTime;
        (Vector3 ear, Vector3 right) = Listener();
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            PlayingVoice v = _voices[i];
            if (!v.Loop && now >= v.EndsAt)
            {
                Remove(i);
                continue;
            }
            if (v.Source is { } source)
            {
                source.CopyTo(v);
            }
            Output.Adjust(v.Id, Mix(v, ear, right));
        }
        Output.Pump();
    }

    internal void SetListener(AudioListener? listener) => _listener = listener;

    internal AudioListener? CurrentListener => _listener;

    internal PlayingVoice? Start(PlayingVoice voice)
    {
        if (voice.Pitch <= 0f || !float.IsFinite(voice.Pitch) || voice.Clip.SampleCount == 0)
        {
            return null;
        }
        if (_voices.Count >= MaxVoices)
        {
            int oldest = _voices.FindIndex(v => v.Source is null && !v.Loop);
            if (oldest < 0)
            {
                return null;
            }
            Stop(_voices[oldest]);
        }
        (Vector3 ear, Vector3 right) = Listener();
        voice.EndsAt = _clock.UnscaledTime + (voice.Clip.Duration / voice.Pitch);
        voice.Id = Output.Play(voice.Clip, Mix(voice, ear, right), voice.Loop);
        _voices.Add(voice);
        return voice;
    }

    internal void Stop(PlayingVoice voice)
    {
        int i = _voices.IndexOf(voice);
        if (i >= 0)
        {
            Output.Stop(voice.Id);
            Remove(i);
        }
    }

    private void Remove(int index)
    {
        _voices[index].Source?.VoiceEnded(_voices[index]);
        _voices.RemoveAt(index);
    }

    private VoiceSettings Mix(PlayingVoice v, Vector3 ear, Vector3 right)
    {
        float gain = Math.Clamp(v.Volume, 0f, 1f) * Volumes.Gain(v.Channel);
        if (!v.Spatial)
        {
            return new VoiceSettings(gain, 0f, v.Pitch);
        }
        float distance = Vector3.Distance(ear, v.Position);
        return new VoiceSettings(
            gain * SpatialMix.Attenuation(distance, v.MinDistance, v.MaxDistance),
            SpatialMix.Pan(ear, right, v.Position, v.MinDistance),
            v.Pitch);
    }

    private (Vector3 Ear, Vector3 Right) Listener()
    {
        Transform? t = _listener?.Transform ?? FallbackListener?.Invoke();
        return t is null ? (Vector3.Zero, Vector3.UnitX) : (t.Position, t.Right);
    }
}
