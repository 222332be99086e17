using Greyacre.Engine.UI;
using Raylib_cs;

namespace Greyacre.Desktop.Interface;

/// <summary>
/// Text widths from the interface typeface's advance widths, measured once at a large size and
/// scaled; <see cref="InterfaceRenderer"/> places glyphs by the same advances, so drawn text is
/// exactly as wide as the layout expects at every size.
/// </summary>
internal sealed class FontTextMeasure : ITextMeasure
{
    /// <summary>Line distance in font sizes.</summary>
    public const float LineSpacing = 1.22f;

    private readonly Advances _regular;
    private readonly Advances _bold;

    public FontTextMeasure(InterfaceFont font)
    {
        _regular = new Advances(font.Get(InterfaceFont.MetricSize, bold: false));
        _bold = new Advances(font.Get(InterfaceFont.MetricSize, bold: true));
    }

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold)
    {
        Advances advances = bold ? _bold : _regular;
        float width = 0f;
        foreach (char c in text)
        {
            width += advances.Of(c);
        }
        return width * fontSize;
    }

    public float LineHeight(float fontSize) => fontSize * LineSpacing;

    /// <summary>The advance of one character in font sizes.</summary>
    public float Advance(char c, bool bold) => (bold ? _bold : _regular).Of(c);

    /// <summary>Advance widths per character in font sizes; characters the face lacks count as its '?'.</summary>
    /// <remarks>PERF: a flat table over the characters the face is loaded with; measuring runs for every label.</remarks>
    private sealed class Advances
    {
        private const int Span = 0x2200;

        private readonly float[] _widths = new float[Span];
        private readonly float _fallback;

        public unsafe Advances(Font font)
        {
            Array.Fill(_widths, float.NaN);
            float scale = 1f / font.BaseSize;
            for (int i = 0; i < font.GlyphCount; i++)
            {
                GlyphInfo glyph = font.Glyphs[i];
                float advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width + glyph.OffsetX;
                if (glyph.Value is >= 0 and < Span)
                {
                    _widths[glyph.Value] = advance * scale;
                }
            }
            _fallback = float.IsNaN(_widths['?']) ? 0.5f : _widths['?'];
        }

        public float Of(char c) => c < Span && !float.IsNaN(_widths[c]) ? _widths[c] : _fallback;
    }
}
