namespace Greyacre.Engine.Audio;

/// <summary>
/// The sound device the engine's audio system drives. Voices are numbered by the device;
/// 0 means nothing is playing.
/// </summary>
/// <remarks>
/// Called on the world's thread only. The audio system tracks when one-shot voices end by
/// their clip length, so a device may forget a finished voice at any time; calls naming an
/// unknown or finished voice do nothing.
/// </remarks>
public interface IAudioOutput
{
    /// <summary>True when sound reaches a real device; false for the silent output.</summary>
    bool IsAudible { get; }

    /// <summary>Starts <paramref name="clip"/> and returns its voice number.</summary>
    int Play(AudioClip clip, VoiceSettings settings, bool loop);

    /// <summary>Changes the volume, pan and pitch of a playing voice.</summary>
    void Adjust(int voice, VoiceSettings settings);

    void Stop(int voice);

    /// <summary>Once per frame, after all voices were adjusted: restart loops and recycle channels.</summary>
    void Pump();
}
