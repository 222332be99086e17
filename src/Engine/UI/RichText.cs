using System.Globalization;
using System.Text;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// Splits label text with rich-text tags into styled runs. Tags: <c>&lt;color=#RRGGBB&gt;</c>
/// (or <c>#RRGGBBAA</c>, or a colour name such as <c>red</c>), <c>&lt;b&gt;</c> and
/// <c>&lt;size=N&gt;</c>, each closed by <c>&lt;/color&gt;</c>, <c>&lt;/b&gt;</c>, <c>&lt;/size&gt;</c>.
/// </summary>
/// <remarks>
/// Never throws on malformed markup. The rules:
/// <list type="bullet">
/// <item>An unknown tag, a tag with a bad value (<c>&lt;color=nope&gt;</c>, <c>&lt;size=0&gt;</c>),
/// a lone <c>&lt;</c> and a closing tag with nothing open to close are shown literally.</item>
/// <item>An unclosed tag applies to the end of the text.</item>
/// <item>A closing tag closes the most recent open tag of its kind, even out of nesting order.</item>
/// </list>
/// Tag and colour names ignore case; values may be quoted. Sizes run from 1 to 500.
/// </remarks>
public static class RichText
{
    private const int MaxTagLength = 32;
    private const float MaxSize = 500f;

    private static readonly Dictionary<string, Rgba> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["black"] = new(0, 0, 0), ["white"] = new(255, 255, 255), ["red"] = new(255, 0, 0),
        ["green"] = new(0, 128, 0), ["lime"] = new(0, 255, 0), ["blue"] = new(0, 0, 255),
        ["yellow"] = new(255, 255, 0), ["cyan"] = new(0, 255, 255), ["magenta"] = new(255, 0, 255),
        ["orange"] = new(255, 165, 0), ["purple"] = new(128, 0, 128), ["brown"] = new(165, 42, 42),
        ["grey"] = new(128, 128, 128), ["gray"] = new(128, 128, 128), ["silver"] = new(192, 192, 192),
        ["navy"] = new(0, 0, 128), ["teal"] = new(0, 128, 128), ["olive"] = new(128, 128, 0),
        ["maroon"] = new(128, 0, 0),
    };

    private enum TagKind
    {
        Colour,
        Bold,
        Size,
    }

    /// <summary>Appends the runs of <paramref name="text"/> to <paramref name="runs"/>; text outside tags uses the given size and face.</summary>
    public static void Parse(string text, float size, bool bold, List<TextRun> runs)
    {
        var open = new List<Tag>();
        var pending = new StringBuilder();
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<' && TryReadTag(text, i, out Tag tag, out int next))
            {
                int match = tag.Closing ? LastOpen(open, tag.Kind) : -1;
                if (!tag.Closing || match >= 0)
                {
                    Flush(pending, open, size, bold, runs);
                    if (tag.Closing)
                    {
                        open.RemoveAt(match);
                    }
                    else
                    {
                        open.Add(tag);
                    }
                    i = next;
                    continue;
                }
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(pending, open, size, bold, runs);
    }

    private static int LastOpen(List<Tag> open, TagKind kind)
    {
        for (int i = open.Count - 1; i >= 0; i--)
        {
            if (open[i].Kind == kind)
            {
                return i;
            }
        }
        return -1;
    }

    private static void Flush(StringBuilder pending, List<Tag> open, float size, bool bold, List<TextRun> runs)
    {
        if (pending.Length == 0)
        {
            return;
        }
        Rgba? colour = null;
        foreach (Tag t in open)
        {
            colour = t.Kind == TagKind.Colour ? t.Colour : colour;
            size = t.Kind == TagKind.Size ? t.Size : size;
            bold |= t.Kind == TagKind.Bold;
        }
        runs.Add(new TextRun(pending.ToString(), colour, size, bold));
        pending.Clear();
    }

    private static bool TryReadTag(string text, int start, out Tag tag, out int next)
    {
        tag = default;
        next = start;
        int end = text.IndexOf('>', start + 1, Math.Min(MaxTagLength, text.Length - start - 1));
        if (end < 0)
        {
            return false;
        }
        ReadOnlySpan<char> body = text.AsSpan(start + 1, end - start - 1);
        bool closing = body.StartsWith("/");
        if (closing)
        {
            body = body[1..];
        }
        int eq = body.IndexOf('=');
        ReadOnlySpan<char> name = eq < 0 ? body : body[..eq];
        ReadOnlySpan<char> value = eq < 0 ? [] : body[(eq + 1)..].Trim().Trim('"');
        if (!TryMakeTag(name, value, eq >= 0, closing, out tag))
        {
            return false;
        }
        next = end + 1;
        return true;
    }

    private static bool TryMakeTag(ReadOnlySpan<char> name, ReadOnlySpan<char> value, bool hasValue, bool closing, out Tag tag)
    {
        tag = default;
        if (closing)
        {
            TagKind? kind = name.Equals("color", StringComparison.OrdinalIgnoreCase) ? TagKind.Colour
                : name.Equals("b", StringComparison.OrdinalIgnoreCase) ? TagKind.Bold
                : name.Equals("size", StringComparison.OrdinalIgnoreCase) ? TagKind.Size : null;
            tag = new Tag(kind ?? default, true, default, 0f);
            return kind is not null && !hasValue;
        }
        if (name.Equals("b", StringComparison.OrdinalIgnoreCase) && !hasValue)
        {
            tag = new Tag(TagKind.Bold, false, default, 0f);
            return true;
        }
        if (name.Equals("color", StringComparison.OrdinalIgnoreCase) && TryParseColour(value, out Rgba colour))
        {
            tag = new Tag(TagKind.Colour, false, colour, 0f);
            return true;
        }
        if (name.Equals("size", StringComparison.OrdinalIgnoreCase)
            && float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out float size) && size >= 1f && size <= MaxSize)
        {
            tag = new Tag(TagKind.Size, false, default, size);
            return true;
        }
        return false;
    }

    private static bool TryParseColour(ReadOnlySpan<char> value, out Rgba colour)
    {
        if (value.StartsWith("#"))
        {
            return Rgba.TryParseHex(value, out colour);
        }
        return Names.GetAlternateLookup<ReadOnlySpan<char>>().TryGetValue(value, out colour);
    }

    private readonly record struct Tag(TagKind Kind, bool Closing, Rgba Colour, float Size);
}
