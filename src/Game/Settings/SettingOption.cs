namespace Greyacre.Game.Settings;

/// <summary>
/// One line of the settings screen: a value in <paramref name="Min"/>..<paramref name="Max"/>
/// moved in steps of <paramref name="Step"/>, read
/// and written through the game's services, and shown as <paramref name="Show"/> gives it.
/// </summary>
public sealed record SettingOption(string Section, string Label, float Min, float Max, float Step, Func<float> Read, Action<float> Write, Func<float, string> Show)
{
    /// <summary>An on-off switch (0 or 1) rather than a slider.</summary>
    public bool IsSwitch { get; init; }

    /// <summary>A choice among <paramref name="names"/>, by index.</summary>
    public static SettingOption Choice(string section, string label, Func<IReadOnlyList<string>> names, Func<int> read, Action<int> write) =>
        new(section, label, 0f, Math.Max(0, names().Count - 1), 1f, () => read(), v => write((int)MathF.Round(v)),
            v => names() is { Count: > 0 } all ? all[Math.Clamp((int)MathF.Round(v), 0, all.Count - 1)] : "");

    public static SettingOption Switch(string section, string label, Func<bool> read, Action<bool> write) =>
        new(section, label, 0f, 1f, 1f, () => read() ? 1f : 0f, v => write(v >= 0.5f), v => v >= 0.5f ? "ON" : "OFF") { IsSwitch = true };

    /// <summary>A share shown in percent.</summary>
    public static SettingOption Percent(string section, string label, float min, float max, float step, Func<float> read, Action<float> write) =>
        new(section, label, min, max, step, read, write, v => $"{MathF.Round(v * 100f):0}%");
}
