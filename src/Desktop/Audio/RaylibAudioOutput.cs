using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Raylib_cs;

namespace Greyacre.Desktop.Audio;

/// <summary>
/// Plays the engine's voices through the native audio device. Each clip is uploaded once;
/// overlapping plays of one clip use aliases that share its samples.
/// </summary>
/// <remarks>
/// The native mixer has no looping for plain sounds, so <see cref="Pump"/> restarts a looping
/// voice when it runs out. World thread only; dispose before the window closes.
/// </remarks>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    /// <summary>Overlapping plays of one clip at most; a further play takes over the oldest.</summary>
    public const int ChannelsPerClip = 8;

    private readonly Dictionary<AudioClip, ClipChannels> _clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, (ClipChannels Clip, int Channel, bool Loop)> _voices = [];
    private readonly List<int> _finished = [];
    private int _lastVoice;

    private RaylibAudioOutput()
    {
    }

    public bool IsAudible => true;

    /// <summary>
    /// Opens the default audio device; when there is none (as on a build machine) returns the
    /// silent output after one diagnostic line, and the game runs without sound.
    /// </summary>
    public static IAudioOutput Open(ILogSink log)
    {
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            return new RaylibAudioOutput();
        }
        log.Write(LogLevel.Diagnostic, "No audio device found; running without sound");
        return new SilentAudioOutput();
    }

    public int Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        if (!_clips.TryGetValue(clip, out ClipChannels? channels))
        {
            channels = ClipChannels.Upload(clip, ChannelsPerClip);
            _clips.Add(clip, channels);
        }
        (int channel, int previousVoice) = channels.Take(++_lastVoice);
        _voices.Remove(previousVoice);
        Sound sound = channels.Sounds[channel];
        Apply(sound, settings);
        Raylib.PlaySound(sound);
        _voices[_lastVoice] = (channels, channel, loop);
        return _lastVoice;
    }

    public void Adjust(int voice, VoiceSettings settings)
    {
        if (_voices.TryGetValue(voice, out var v))
        {
            Apply(v.Clip.Sounds[v.Channel], settings);
        }
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v))
        {
            Raylib.StopSound(v.Clip.Sounds[v.Channel]);
            v.Clip.Release(v.Channel);
        }
    }

    public void Pump()
    {
        foreach ((int id, var v) in _voices)
        {
            Sound sound = v.Clip.Sounds[v.Channel];
            if (Raylib.IsSoundPlaying(sound))
            {
                continue;
            }
            if (v.Loop)
            {
                Raylib.PlaySound(sound);
            }
            else
            {
                _finished.Add(id);
            }
        }
        foreach (int id in _finished)
        {
            _voices.Remove(id, out var v);
            v.Clip.Release(v.Channel);
        }
        _finished.Clear();
    }

    public void Dispose()
    {
        foreach (ClipChannels channels in _clips.Values)
        {
            channels.Unload();
        }
        _clips.Clear();
        _voices.Clear();
        Raylib.CloseAudioDevice();
    }

    private static void Apply(Sound sound, VoiceSettings s)
    {
        Raylib.SetSoundVolume(sound, Math.Clamp(s.Volume, 0f, 1f));
        // The native pan runs from 1 (left) to 0 (right) with 0.5 in the centre.
        Raylib.SetSoundPan(sound, 0.5f - (Math.Clamp(s.Pan, -1f, 1f) * 0.5f));
        Raylib.SetSoundPitch(sound, Math.Clamp(s.Pitch, 0.05f, 4f));
    }
}
