using System.Globalization;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Devices;

/// <summary>
/// Key-value settings (volumes, sensitivity, bindings and the game's own), typed on read.
/// </summary>
/// <remarks>
/// Backed by the file "settings.txt" in the data folder (one <c>key=value</c> per line) or
/// held in memory only. Every change that alters a value is written through at once,
/// atomically, so a crash never leaves half a file. A value that does not parse as the
/// requested type reads as the caller's fallback. World thread only. The engine's keys are
/// listed in <see cref="SettingKeys"/>; the game lists its own.
/// </remarks>
public sealed class SettingsStore
{
    /// <summary>The file name inside the data folder.</summary>
    public const string FileName = "settings.txt";

    private readonly Dictionary<string, string> _values;
    private readonly string? _path;
    private readonly ILogSink? _log;

    private SettingsStore(Dictionary<string, string> values, string? path, ILogSink? log)
    {
        _values = values;
        _path = path;
        _log = log;
    }

    /// <summary>A store that keeps its values in memory only (tests, headless runs).</summary>
    public static SettingsStore InMemory() => new([], null, null);

    /// <summary>
    /// Reads "settings.txt" from <paramref name="folder"/>. A missing file gives defaults; a
    /// damaged one is moved aside with one error line and defaults are used.
    /// </summary>
    public static SettingsStore Open(string folder, ILogSink log)
    {
        string path = System.IO.Path.Combine(folder, FileName);
        return new SettingsStore(SettingsFile.Read(path, log), path, log);
    }

    /// <summary>Full path of the backing file, or null for an in-memory store.</summary>
    public string? Path => _path;

    public IReadOnlyDictionary<string, string> Values => _values;

    public bool Contains(string key) => _values.ContainsKey(key);

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key, fallback);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out string? text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int v) ? v : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out string? text) && float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float v) && float.IsFinite(v) ? v : fallback;

    public bool GetBool(string key, bool fallback = false) => _values.GetValueOrDefault(key) switch
    {
        "true" or "1" => true,
        "false" or "0" => false,
        _ => fallback,
    };

    public void SetString(string key, string value)
    {
        SettingsFile.CheckKey(key);
        ArgumentNullException.ThrowIfNull(value);
        if (_values.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }
        _values[key] = value;
        Write();
    }

    public void SetInt(string key, int value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Stores a finite float; NaN and infinities are refused.</summary>
    public void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            throw new ArgumentOutOfRangeException(nameof(value), value, "Settings hold finite numbers only.");
        }
        SetString(key, value.ToString("R", CultureInfo.InvariantCulture));
    }

    public void SetBool(string key, bool value) => SetString(key, value ? "true" : "false");

    public void Remove(string key)
    {
        if (_values.Remove(key))
        {
            Write();
        }
    }

    private void Write()
    {
        if (_path is not null)
        {
            SettingsFile.Write(_path, _values, _log!);
        }
    }
}
