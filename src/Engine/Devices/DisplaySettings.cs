using Greyacre.Engine.Core;

namespace Greyacre.Engine.Devices;

/// <summary>What the render quality setting keeps or drops.</summary>
public enum GraphicsQuality
{
    Low,
    Medium,
    High,
}

/// <summary>
/// The picture settings the player chooses: window mode and size, waiting for the refresh, the
/// frame cap, the 3D picture's resolution and the render quality. Each change is saved to the
/// settings store and handed to the device at once.
/// </summary>
/// <remarks>
/// <see cref="Install"/> applies the saved window values only when the file holds them, so a
/// first run keeps the window it was opened with. Without device services the values are kept
/// and saved only. World thread only.
/// </remarks>
public sealed class DisplaySettings
{
    public const float MinRenderScale = 0.5f;
    public const int DefaultFrameCap = 60;

    private static readonly string[] ModeNames = ["windowed", "borderless", "fullscreen"];
    private static readonly string[] QualityNames = ["low", "medium", "high"];

    private readonly SettingsStore _settings;
    private readonly IDisplayModes? _modes;
    private readonly IScreen? _screen;
    private float _renderScale;
    private GraphicsQuality _quality;

    public DisplaySettings(SettingsStore settings, IDisplayModes? modes, IScreen? screen)
    {
        _settings = settings;
        _modes = modes;
        _screen = screen;
        _renderScale = Math.Clamp(settings.GetFloat(SettingKeys.RenderScale, 1f), MinRenderScale, 1f);
        int quality = Array.IndexOf(QualityNames, settings.GetString(SettingKeys.Quality, "high"));
        _quality = quality < 0 ? GraphicsQuality.High : (GraphicsQuality)quality;
    }

    /// <summary>Registers the settings with <paramref name="world"/> and applies the saved ones to its device.</summary>
    public static DisplaySettings Install(World world, SettingsStore settings)
    {
        world.Services.TryGet(out IDisplayModes? modes);
        world.Services.TryGet(out IScreen? screen);
        var display = new DisplaySettings(settings, modes, screen);
        display.ApplySaved();
        world.Services.Register(display);
        return display;
    }

    public WindowMode Mode
    {
        get => _modes?.Mode ?? SavedMode();
        set
        {
            _modes?.Mode = value;
            _settings.SetString(SettingKeys.WindowMode, ModeNames[(int)value]);
        }
    }

    public ScreenSize Size
    {
        get => _modes?.Size ?? new ScreenSize(_settings.GetInt(SettingKeys.Width, 1280), _settings.GetInt(SettingKeys.Height, 720));
        set
        {
            if (value.Width <= 0 || value.Height <= 0)
            {
                return;
            }
            _modes?.Size = value;
            _settings.SetInt(SettingKeys.Width, value.Width);
            _settings.SetInt(SettingKeys.Height, value.Height);
        }
    }

    /// <summary>The sizes to choose from; without a device, the current one.</summary>
    public IReadOnlyList<ScreenSize> Sizes => _modes?.Sizes ?? [Size];

    public bool VSync
    {
        get => _settings.GetBool(SettingKeys.VSync, true);
        set
        {
            _modes?.VSync = value;
            _settings.SetBool(SettingKeys.VSync, value);
        }
    }

    /// <summary>Frames per second at most; 0 for no cap.</summary>
    public int FrameCap
    {
        get => Math.Max(0, _settings.GetInt(SettingKeys.FrameCap, DefaultFrameCap));
        set
        {
            int cap = Math.Max(0, value);
            _screen?.TargetFrameRate = cap;
            _settings.SetInt(SettingKeys.FrameCap, cap);
        }
    }

    /// <summary>The 3D picture's resolution as a share of the window's, 0.5..1; the renderer reads it each frame.</summary>
    public float RenderScale
    {
        get => _renderScale;
        set
        {
            _renderScale = Math.Clamp(float.IsFinite(value) ? value : 1f, MinRenderScale, 1f);
            _settings.SetFloat(SettingKeys.RenderScale, _renderScale);
        }
    }

    /// <summary>The renderer reads it each frame.</summary>
    public GraphicsQuality Quality
    {
        get => _quality;
        set
        {
            _quality = (GraphicsQuality)Math.Clamp((int)value, 0, QualityNames.Length - 1);
            _settings.SetString(SettingKeys.Quality, QualityNames[(int)_quality]);
        }
    }

    /// <summary>Switches between a window and borderless full screen (the F11 key).</summary>
    public void ToggleFullscreen() => Mode = Mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;

    private WindowMode SavedMode()
    {
        if (_settings.Contains(SettingKeys.WindowMode))
        {
            return (WindowMode)Math.Max(0, Array.IndexOf(ModeNames, _settings.GetString(SettingKeys.WindowMode)));
        }
        return _settings.GetBool(SettingKeys.Fullscreen) ? WindowMode.Borderless : WindowMode.Windowed;
    }

    private void ApplySaved()
    {
        _screen?.TargetFrameRate = FrameCap;
        if (_modes is null)
        {
            return;
        }
        _modes.VSync = VSync;
        if (_settings.Contains(SettingKeys.Width) && _settings.Contains(SettingKeys.Height))
        {
            ScreenSize saved = new(_settings.GetInt(SettingKeys.Width), _settings.GetInt(SettingKeys.Height));
            if (saved.Width > 0 && saved.Height > 0)
            {
                _modes.Size = saved;
            }
        }
        if (_settings.Contains(SettingKeys.WindowMode) || _settings.Contains(SettingKeys.Fullscreen))
        {
            _modes.Mode = SavedMode();
        }
    }
}
