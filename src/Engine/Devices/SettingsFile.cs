using System.Text;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Devices;

/// <summary>The text form of the settings file: reading with damage checks, atomic writing.</summary>
internal static class SettingsFile
{
    /// <summary>Suffix of a damaged file moved out of the way.</summary>
    public const string DamagedSuffix = ".damaged";

    /// <summary>The largest settings file that is read; a larger one is damaged.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>
    /// Throws on invalid bytes instead of substituting replacement characters, which is how
    /// TryParse detects a file that is not text.
    /// </summary>
    private static readonly UTF8Encoding StrictUtf8 = new(false, true);

    public static Dictionary<string, string> Read(string path, ILogSink log)
    {
        byte[] bytes;
        try
        {
            // A pipe or a device reports no length and is never opened: it could wait or run for ever.
            if (!File.Exists(path) || ReportedLength(path) == 0)
            {
                return [];
            }
            bytes = ReadAtMost(path, MaxBytes + 1);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Could not read settings file {path}: {e.Message}; using defaults");
            return [];
        }
        string damage;
        if (bytes.Length > MaxBytes)
        {
            damage = $"larger than {MaxBytes} bytes";
        }
        else if (TryParse(bytes, out Dictionary<string, string> values, out int badLine))
        {
            return values;
        }
        else
        {
            damage = $"damaged at line {badLine}";
        }
        string aside = path + DamagedSuffix;
        try
        {
            File.Move(path, aside, overwrite: true);
            log.Write(LogLevel.Error, $"Settings file {damage}, moved to {aside}; using defaults");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Settings file {damage} and could not be moved aside ({e.Message}); using defaults");
        }
        return [];
    }

    /// <summary>The length the file system gives the file, or the file a link leads to.</summary>
    private static long ReportedLength(string path)
    {
        var info = new FileInfo(path);
        return info.LinkTarget is null ? info.Length : (info.ResolveLinkTarget(returnFinalTarget: true) as FileInfo)?.Length ?? 0;
    }

    /// <summary>At most <paramref name="limit"/> bytes of the file, however long it says it is or turns out to be.</summary>
    private static byte[] ReadAtMost(string path, int limit)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 1);
        var buffer = new byte[Math.Min(limit, 64 * 1024)];
        int total = 0;
        while (total < limit)
        {
            if (total == buffer.Length)
            {
                Array.Resize(ref buffer, Math.Min(limit, buffer.Length * 2));
            }
            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }
            total += read;
        }
        return buffer[..total];
    }

    /// <summary>Parses the whole file; any bad line (or bytes that are not text) fails it all.</summary>
    public static bool TryParse(byte[] bytes, out Dictionary<string, string> values, out int badLine)
    {
        values = [];
        badLine = 1;
        string text;
        try
        {
            // A byte-order mark, as some editors write one, is not part of the first key.
            text = StrictUtf8.GetString(bytes.AsSpan().StartsWith("\uFEFF"u8) ? bytes.AsSpan(3) : bytes);
        }
        catch (DecoderFallbackException)
        {
            return false;
        }
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            badLine = i + 1;
            string line = lines[i].TrimEnd('\r');
            if (line.Length == 0 || line[0] == '#')
            {
                continue;
            }
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq <= 0 || !IsValidKey(line[..eq]) || !TryUnescape(line[(eq + 1)..], out string value))
            {
                return false;
            }
            values[line[..eq]] = value;
        }
        return true;
    }

    /// <summary>Writes to a temporary file beside the target, flushes it to disk, then renames it over the target.</summary>
    public static void Write(string path, IReadOnlyDictionary<string, string> values, ILogSink log)
    {
        var text = new StringBuilder("# Greyacre settings: key=value, one per line\n");
        // Ordinal sorting makes the output independent of dictionary order and culture.
        foreach ((string key, string value) in values.OrderBy(p => p.Key, StringComparer.Ordinal))
        {
            text.Append(key).Append('=').Append(Escape(value)).Append('\n');
        }
        string temp = path + ".tmp";
        try
        {
            // The block closes the stream before the move, as FileShare.None would otherwise hold
            // the file. FileMode.Create also truncates a temporary file left by a failed write.
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(Encoding.UTF8.GetBytes(text.ToString()));
                stream.Flush(flushToDisk: true);
            }
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Write(LogLevel.Error, $"Could not write settings file {path}: {e.Message}");
        }
    }

    public static void CheckKey(string key)
    {
        if (!IsValidKey(key))
        {
            throw new ArgumentException($"'{key}' is not a valid setting key (non-empty, no '=', spaces or control characters, not starting with '#').", nameof(key));
        }
    }

    /// <summary>
    /// '=' would end the key early and a leading '#' would turn the line into a comment, so neither
    /// could be read back.
    /// </summary>
    private static bool IsValidKey(string key) =>
        key.Length > 0 && key[0] != '#' && !key.Any(c => c == '=' || char.IsWhiteSpace(c) || char.IsControl(c));

    // Values escape backslash, line breaks and other control characters, so one value is one line.
    private static string Escape(string value)
    {
        var sb = new StringBuilder(value.Length);
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\': sb.Append(@"\\"); break;
                case '\n': sb.Append(@"\n"); break;
                case '\r': sb.Append(@"\r"); break;
                case '\t': sb.Append(@"\t"); break;
                default:
                    if (char.IsControl(c))
                    {
                        sb.Append(@"\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
                    }
                    else
                    {
                        sb.Append(c);
                    }
                    break;
            }
        }
        return sb.ToString();
    }

    private static bool TryUnescape(string text, out string value)
    {
        value = "";
        var sb = new StringBuilder(text.Length);
        for (int i = 0; i < text.Length; i++)
        {
            char c = text[i];
            // Escape writes tabs as \t, but a raw tab is accepted too; other raw control
            // characters count as damage.
            if (char.IsControl(c) && c != '\t')
            {
                return false;
            }
            if (c != '\\')
            {
                sb.Append(c);
                continue;
            }
            // Steps to the character after the backslash; a backslash ending the line has none and
            // is refused.
            if (++i >= text.Length)
            {
                return false;
            }
            switch (text[i])
            {
                case '\\': sb.Append('\\'); break;
                case 'n': sb.Append('\n'); break;
                case 'r': sb.Append('\r'); break;
                case 't': sb.Append('\t'); break;
                case 'u' when i + 4 < text.Length && ushort.TryParse(text.AsSpan(i + 1, 4), System.Globalization.NumberStyles.HexNumber, null, out ushort code):
                    sb.Append((char)code);
                    i += 4;
                    break;
                default: return false;
            }
        }
        value = sb.ToString();
        return true;
    }
}
