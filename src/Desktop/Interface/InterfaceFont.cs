using Raylib_cs;

namespace Greyacre.Desktop.Interface;

/// <summary>
/// The interface typeface (Inter, regular and bold) rasterised at a ladder of pixel sizes close
/// enough together that text drawn at any size comes from an atlas at most a step larger, scaled
/// down a little and so still crisp; the window library's own font stands in when a face cannot be read.
/// </summary>
/// <remarks>
/// Sizes are loaded on first use and kept (at most <see cref="MaxSizes"/>; the least recently used
/// goes). PERF: text that grows or shrinks (an opening panel) reuses the ladder's atlases instead
/// of rasterising the face at every size it passes. Needs an open window; dispose before it closes.
/// </remarks>
internal sealed class InterfaceFont : IDisposable
{
    /// <summary>The size the advance widths are measured at.</summary>
    public const int MetricSize = 64;

    private const int MaxSizes = 48;

    /// <summary>The pixel sizes atlases are made at: exact at small sizes, about an eighth apart above.</summary>
    private static readonly int[] Ladder = [6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 18, 20, 22, 24, 27, 30, 34, 38, 43, 48, 54, 61, 68, 77, 86, 97, 109, 122, 137, 154, 173, 186, 200];

    private readonly byte[]? _regular;
    private readonly byte[]? _bold;
    private readonly Dictionary<(int Size, bool Bold), (Font Font, long Used)> _fonts = [];
    private long _uses;

    public InterfaceFont()
    {
        _regular = ReadFace("Inter-Regular.ttf");
        _bold = ReadFace("Inter-Bold.ttf") ?? _regular;
    }

    /// <summary>Every character the faces are rasterised with: printable ASCII, Latin-1 and a few marks.</summary>
    public static int[] Codepoints { get; } =
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), 0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2191, 0x2193, 0x2190, 0x2192];

    /// <summary>True when the real typeface was found; false means the fallback font draws.</summary>
    public bool HasTypeface => _regular is not null;

    /// <summary>The face's atlas for text drawn at <paramref name="pixelSize"/>: the ladder step at or just above it.</summary>
    public Font Get(float pixelSize, bool bold)
    {
        if (_regular is null)
        {
            return Raylib.GetFontDefault();
        }
        int size = Step(pixelSize);
        var key = (size, bold);
        if (_fonts.TryGetValue(key, out (Font Font, long Used) entry))
        {
            _fonts[key] = (entry.Font, ++_uses);
            return entry.Font;
        }
        if (_fonts.Count >= MaxSizes)
        {
            var oldest = _fonts.MinBy(pair => pair.Value.Used);
            Raylib.UnloadFont(oldest.Value.Font);
            _fonts.Remove(oldest.Key);
        }
        Font font = Raylib.LoadFontFromMemory(".ttf", bold ? _bold! : _regular, size, Codepoints, Codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        _fonts[key] = (font, ++_uses);
        return font;
    }

    public void Dispose()
    {
        foreach ((Font font, long _) in _fonts.Values)
        {
            Raylib.UnloadFont(font);
        }
        _fonts.Clear();
    }

    /// <summary>The smallest ladder size at least <paramref name="pixelSize"/> (rounded), or the largest.</summary>
    public static int Step(float pixelSize)
    {
        int wanted = (int)MathF.Round(pixelSize);
        foreach (int size in Ladder)
        {
            if (size >= wanted)
            {
                return size;
            }
        }
        return Ladder[^1];
    }

    private static byte[]? ReadFace(string file)
    {
        using Stream? stream = typeof(InterfaceFont).Assembly.GetManifestResourceStream("Fonts/" + file);
        if (stream is null)
        {
            return null;
        }
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
