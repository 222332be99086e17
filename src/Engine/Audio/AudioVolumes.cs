using Greyacre.Engine.Devices;

namespace Greyacre.Engine.Audio;

/// <summary>
/// The volumes every voice passes through: the global volume (the game's sound switch)
/// times the player's master slider times the slider of the voice's channel.
/// </summary>
/// <remarks>
/// The sliders are kept in the settings store ("audio.master", "audio.music",
/// "audio.effects", "audio.interface", each 0..1, default 1). The global volume is not:
/// the sound switch lives in the saved record and sets it on start, so switching sound
/// off and on never touches the sliders.
/// </remarks>
public sealed class AudioVolumes(SettingsStore settings)
{
    private float _global = 1f;
    private float _master = Read(settings, SettingKeys.MasterVolume);
    private float _music = Read(settings, SettingKeys.MusicVolume);
    private float _effects = Read(settings, SettingKeys.EffectsVolume);
    private float _interface = Read(settings, SettingKeys.InterfaceVolume);

    /// <summary>The global volume, 0..1; the sound switch sets 1 or 0.</summary>
    public float Global { get => _global; set => _global = Clamp(value); }

    public float Master { get => _master; set => Write(ref _master, SettingKeys.MasterVolume, value); }

    public float Music { get => _music; set => Write(ref _music, SettingKeys.MusicVolume, value); }

    public float Effects { get => _effects; set => Write(ref _effects, SettingKeys.EffectsVolume, value); }

    public float Interface { get => _interface; set => Write(ref _interface, SettingKeys.InterfaceVolume, value); }

    /// <summary>Global × master × the channel's slider.</summary>
    public float Gain(AudioChannel channel) => _global * _master * channel switch
    {
        AudioChannel.Music => _music,
        AudioChannel.Interface => _interface,
        _ => _effects,
    };

    private void Write(ref float field, string key, float value)
    {
        field = Clamp(value);
        settings.SetFloat(key, field);
    }

    private static float Read(SettingsStore settings, string key) => Clamp(settings.GetFloat(key, 1f));

    private static float Clamp(float v) => float.IsFinite(v) ? Math.Clamp(v, 0f, 1f) : 1f;
}
