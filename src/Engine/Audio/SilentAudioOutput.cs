namespace Greyacre.Engine.Audio;

/// <summary>The output for tests and headless runs: hands out voice numbers and plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int _lastVoice;

    public bool IsAudible => false;

    public int Play(AudioClip clip, VoiceSettings settings, bool loop) => ++_lastVoice;

    public void Adjust(int voice, VoiceSettings settings)
    {
    }

    public void Stop(int voice)
    {
    }

    public void Pump()
    {
    }
}
