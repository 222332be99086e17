namespace Greyacre.Engine.UI;

/// <summary>
/// A measure in which every character is <see cref="CharWidth"/> font sizes wide and lines are
/// <see cref="LineSpacing"/> font sizes apart; the headless default and the tests' measure.
/// </summary>
public sealed class FixedWidthTextMeasure : ITextMeasure
{
    public FixedWidthTextMeasure(float charWidth = 0.5f, float lineSpacing = 1.25f)
    {
        CharWidth = charWidth;
        LineSpacing = lineSpacing;
    }

    public float CharWidth { get; }

    public float LineSpacing { get; }

    public float Width(ReadOnlySpan<char> text, float fontSize, bool bold) => text.Length * fontSize * CharWidth;

    public float LineHeight(float fontSize) => fontSize * LineSpacing;
}
