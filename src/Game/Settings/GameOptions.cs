/*
 * Builds the settings screen's lines as options made of closures, so a value is looked up when a
 * line is read, not copied when the list is made. Build finds the services once, then gives each
 * option a read and a write over them. Sound, look and interface size lines fall back to the
 * settings store when their service is missing, picture lines mostly go through one display
 * object, and field of view and the gameplay lines use the store directly. Lines that pick from a
 * list exchange an index with the screen, converted here to and from the real value.
 */
using System.Globalization;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Settings;

/// <summary>
/// Every value of the settings screen, in its order: what it reads, what it writes and how it is
/// shown. Each write goes through the service that uses the value (so it applies at once), which
/// keeps it in the settings store; without that service the value is only stored.
/// </summary>
public static class GameOptions
{
    public const string Audio = "SOUND";
    public const string Controls = "CONTROLS";
    public const string Video = "PICTURE";
    public const string Gameplay = "GAME";

    /// <summary>Frame caps offered; 0 is none.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 144, 0];

    /// <summary>
    /// The position is the value: Build casts the chosen index to WindowMode and the current mode
    /// back to an index, so the order has to match that enum's numbers.
    /// </summary>
    public static readonly string[] WindowModes = ["WINDOWED", "BORDERLESS", "FULL SCREEN"];

    /// <summary>
    /// Indexed by GraphicsQuality in the same way, so a new name needs the enum value of the same
    /// number.
    /// </summary>
    public static readonly string[] Qualities = ["LOW", "MEDIUM", "HIGH"];

    /// <summary>
    /// These bound the slider and also clamp the value read, so a scale of 1.5 is shown as 100%
    /// while the service or store keeps 1.5 until the player moves the line.
    /// </summary>
    public const float MinInterfaceScale = 0.7f;
    public const float MaxInterfaceScale = 1f;

    /// <summary>
    /// The difficulty list must hold at least one level before its line is written, because
    /// Math.Clamp throws when the upper bound is -1. The pick is stored by the level's name, not
    /// its index or the upper-case label, so reordering the list keeps the choice but renaming a
    /// level loses it.
    /// </summary>
    public static IReadOnlyList<SettingOption> Build(World world, IReadOnlyList<DifficultyLevel> difficulties)
    {
        // A world without the device's store (a benchmark) keeps its choices in memory.
        SettingsStore settings = world.Services.TryGet(out SettingsStore? stored) ? stored : SettingsStore.InMemory();
        // A failed look-up leaves null, which the closures below test on each use. They capture
        // these variables, so a service registered after this call is not picked up by options
        // already built.
        world.Services.TryGet(out AudioService? audio);
        world.Services.TryGet(out InputMap? input);
        world.Services.TryGet(out UiSystem? ui);
        DisplaySettings display = world.Services.TryGet(out DisplaySettings? found) ? found : new DisplaySettings(settings, null, null);
        // For resolution, frame cap and difficulty, a current value missing from the list gives
        // index -1, raised to 0: a cap of 90 shows as "30", the first entry, and reading changes
        // nothing. A cap of 144 reads as index 3, and writing 3 sets 144 again.
        return
        [
            Volume("Master volume", SettingKeys.MasterVolume, settings, audio, v => audio!.Volumes.Master = v, () => audio!.Volumes.Master),
            Volume("Music", SettingKeys.MusicVolume, settings, audio, v => audio!.Volumes.Music = v, () => audio!.Volumes.Music),
            Volume("Effects", SettingKeys.EffectsVolume, settings, audio, v => audio!.Volumes.Effects = v, () => audio!.Volumes.Effects),
            Volume("Interface sounds", SettingKeys.InterfaceVolume, settings, audio, v => audio!.Volumes.Interface = v, () => audio!.Volumes.Interface),

            new(Controls, "Look sensitivity", 0.1f, 5f, 0.1f,
                () => input?.Sensitivity ?? settings.GetFloat(SettingKeys.Sensitivity, 1f),
                v => Write(input, m => m.Sensitivity = v, () => settings.SetFloat(SettingKeys.Sensitivity, v)),
                v => v.ToString("0.0", CultureInfo.InvariantCulture)),
            SettingOption.Switch(Controls, "Invert vertical look",
                () => input?.InvertY ?? settings.GetBool(SettingKeys.InvertY),
                v => Write(input, m => m.InvertY = v, () => settings.SetBool(SettingKeys.InvertY, v))),

            SettingOption.Choice(Video, "Window", () => WindowModes, () => (int)display.Mode, v => display.Mode = (WindowMode)v),
            SettingOption.Choice(Video, "Resolution", () => [.. display.Sizes.Select(s => s.ToString())],
                () => Math.Max(0, IndexOf(display.Sizes, display.Size)), v => display.Size = display.Sizes[Math.Clamp(v, 0, display.Sizes.Count - 1)]),
            SettingOption.Switch(Video, "Wait for the screen (vsync)", () => display.VSync, v => display.VSync = v),
            SettingOption.Choice(Video, "Frame cap", () => [.. FrameCaps.Select(c => c == 0 ? "NONE" : c.ToString(CultureInfo.InvariantCulture))],
                () => Math.Max(0, Array.IndexOf(FrameCaps, display.FrameCap)), v => display.FrameCap = FrameCaps[Math.Clamp(v, 0, FrameCaps.Length - 1)]),
            new(Video, "Field of view", 50f, 100f, 5f,
                () => settings.GetFloat(GameSettingKeys.FieldOfView, 60f), v => settings.SetFloat(GameSettingKeys.FieldOfView, v),
                v => $"{v:0}°"),
            SettingOption.Percent(Video, "Interface size", MinInterfaceScale, MaxInterfaceScale, 0.05f,
                () => Math.Clamp(ui?.InterfaceScale ?? settings.GetFloat(SettingKeys.InterfaceScale, 1f), MinInterfaceScale, MaxInterfaceScale),
                v => Write(ui, u => u.InterfaceScale = v, () => settings.SetFloat(SettingKeys.InterfaceScale, v))),
            SettingOption.Choice(Video, "Graphics quality", () => Qualities, () => (int)display.Quality, v => display.Quality = (GraphicsQuality)v),
            SettingOption.Percent(Video, "Render scale", DisplaySettings.MinRenderScale, 1f, 0.05f, () => display.RenderScale, v => display.RenderScale = v),

            SettingOption.Choice(Gameplay, "Difficulty", () => [.. difficulties.Select(d => d.Name.ToUpperInvariant())],
                () => Math.Max(0, IndexOf(difficulties, DifficultyLevel.Chosen(settings, difficulties))),
                v => settings.SetString(GameSettingKeys.Difficulty, difficulties[Math.Clamp(v, 0, difficulties.Count - 1)].Name)),
            SettingOption.Switch(Gameplay, "Pausing stops time", () => settings.GetBool(GameSettingKeys.PauseStopsTime, true), v => settings.SetBool(GameSettingKeys.PauseStopsTime, v)),
            SettingOption.Switch(Gameplay, "Play without a connection", () => settings.GetBool(GameSettingKeys.OfflinePlay), v => settings.SetBool(GameSettingKeys.OfflinePlay, v)),
        ];
    }

    /// <summary>
    /// Both delegates use the audio service without a null check, so they may run only when it
    /// exists: the read tests for it first, and Write calls the setter only for a service that is
    /// present. A stored volume outside 0 to 1 is clamped, so 1.4 reads as 1.
    /// </summary>
    private static SettingOption Volume(string label, string key, SettingsStore settings, AudioService? audio, Action<float> set, Func<float> get) =>
        SettingOption.Percent(Audio, label, 0f, 1f, 0.05f,
            () => audio is null ? Math.Clamp(settings.GetFloat(key, 1f), 0f, 1f) : get(),
            v => Write(audio, _ => set(v), () => settings.SetFloat(key, v)));

    /// <summary>
    /// Runs exactly one of the two actions. The store is not touched when the service exists, so a
    /// service passed here has to save the value itself or the choice is lost.
    /// </summary>
    private static void Write<T>(T? service, Action<T> write, Action store)
        where T : class
    {
        if (service is null)
        {
            store();
        }
        else
        {
            write(service);
        }
    }

    /// <summary>
    /// Gives the first match by default equality, or -1. Difficulty levels are records, so they
    /// match by content, and a fallback level that is not in the table gives -1, which callers must
    /// handle before indexing.
    /// </summary>
    private static int IndexOf<T>(IReadOnlyList<T> items, T item)
    {
        for (int i = 0; i < items.Count; i++)
        {
            if (EqualityComparer<T>.Default.Equals(items[i], item))
            {
                return i;
            }
        }
        return -1;
    }
}
