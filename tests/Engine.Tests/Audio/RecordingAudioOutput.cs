/*
 * Implements an audio output that makes no sound: Play appends a Voice to a list, and Adjust and
 * Stop change that entry in place for tests to read.
 */
using Greyacre.Engine.Audio;

namespace Greyacre.Engine.Tests.Audio;

/// <summary>An output that remembers what it was told, voice by voice.</summary>
internal sealed class RecordingAudioOutput : IAudioOutput
{
    public sealed record Voice(int Id, AudioClip Clip, bool Loop)
    {
        public VoiceSettings Settings { get; set; }

        public bool Stopped { get; set; }
    }

    public List<Voice> Voices { get; } = [];

    public int Pumps { get; private set; }

    public bool IsAudible => true;

    /// <summary>
    /// Throws while nothing has been played yet.
    /// </summary>
    public Voice Last => Voices[^1];

    public int Play(AudioClip clip, VoiceSettings settings, bool loop)
    {
        // Ids start at 1, one above the list index, and Adjust and Stop subtract it again.
        // Removing an entry would shift later ids.
        Voices.Add(new Voice(Voices.Count + 1, clip, loop) { Settings = settings });
        return Voices.Count;
    }

    public void Adjust(int voice, VoiceSettings settings) => Voices[voice - 1].Settings = settings;

    public void Stop(int voice) => Voices[voice - 1].Stopped = true;

    public void Pump() => Pumps++;
}
