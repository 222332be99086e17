namespace Greyacre.Engine.UI;

/// <summary>
/// Measures text for layout. The desktop implements it with the real font; headless runs and
/// tests use <see cref="FixedWidthTextMeasure"/>. Sizes are canvas units.
/// </summary>
public interface ITextMeasure
{
    /// <summary>The advance width of <paramref name="text"/> (no line breaks) at <paramref name="fontSize"/>.</summary>
    float Width(ReadOnlySpan<char> text, float fontSize, bool bold);

    /// <summary>The distance between two lines at <paramref name="fontSize"/>.</summary>
    float LineHeight(float fontSize);
}
