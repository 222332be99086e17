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

    /// <summary>Bool, default false: the window fills the screen. Read only when <see cref="WindowMode"/> is absent (files written before it).</summary>
    public const string Fullscreen = "video.fullscreen";

    /// <summary>Text "windowed" (default), "borderless" or "fullscreen"; the full-screen switch keeps it.</summary>
    public const string WindowMode = "video.windowMode";

    /// <summary>Ints, the window's size in windowed mode and the screen mode in full screen; default the launch size.</summary>
    public const string Width = "video.width";

    public const string Height = "video.height";

    /// <summary>Bool, default true: frames wait for the screen's refresh.</summary>
    public const string VSync = "video.vsync";

    /// <summary>Int frames per second, default 60; 0 draws as fast as it can.</summary>
    public const string FrameCap = "video.frameCap";

    /// <summary>Float 0.5..1, default 1: the 3D picture's resolution as a share of the window's.</summary>
    public const string RenderScale = "video.renderScale";

    /// <summary>Text "low", "medium" or "high" (default): how far detail reaches and what small effects are drawn.</summary>
    public const string Quality = "video.quality";

    /// <summary>Float multiplier of the interface scale, default 1.</summary>
    public const string InterfaceScale = "ui.scale";

    /// <summary>Prefix of the bindings of one input action: "bind.Jump" and so on.</summary>
    public const string BindingPrefix = "bind.";

    /// <summary>The key holding the bindings of <paramref name="action"/>.</summary>
    public static string Binding(string action) => BindingPrefix + action;
}
