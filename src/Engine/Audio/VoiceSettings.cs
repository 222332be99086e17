namespace Greyacre.Engine.Audio;

/// <summary>What an output device is told about one playing voice.</summary>
/// <param name="Volume">Final gain, 0..1, after every volume and attenuation.</param>
/// <param name="Pan">-1 left .. 0 centre .. 1 right.</param>
/// <param name="Pitch">Playback speed; 1 is normal.</param>
public readonly record struct VoiceSettings(float Volume, float Pan, float Pitch)
{
    public static readonly VoiceSettings Default = new(1f, 0f, 1f);
}
