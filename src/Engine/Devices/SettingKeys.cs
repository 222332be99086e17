namespace Greyacre.Engine.Devices;

/// <summary>The keys the engine's own services keep in the <see cref="SettingsStore"/>.</summary>
public static class SettingKeys
{
    /// <summary>Float 0..1, default 1: the player's master volume slider.</summary>
    public const string MasterVolume = "audio.master";

    /// <summary>Float 0..1, default 1.</summary>
    public const string MusicVolume = "audio.music";

    /// <summary>Float 0..1, default 1.</summary>
    public const string EffectsVolume = "audio.effects";

    /// <summary>Float 0..1, default 1.</summary>
    public const string InterfaceVolume = "audio.interface";

    /// <summary>Float multiplier of mouse and stick look speed, default 1.</summary>
    public const string Sensitivity = "input.sensitivity";

    /// <summary>Bool, default false: vertical look inverted.</summary>
    public const string InvertY = "input.invertY";

    /// <summary>Bool, default false: the window fills the screen; the full-screen switch keeps it.</summary>
    public const string Fullscreen = "video.fullscreen";

    /// <summary>Float multiplier of the interface scale, default 1.</summary>
    public const string InterfaceScale = "ui.scale";

    /// <summary>Prefix of the bindings of one input action: "bind.Jump" and so on.</summary>
    public const string BindingPrefix = "bind.";

    /// <summary>The key holding the bindings of <paramref name="action"/>.</summary>
    public static string Binding(string action) => BindingPrefix + action;
}
