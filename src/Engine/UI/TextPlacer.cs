using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>Turns a laid-out text into text commands aligned in a rectangle (y up).</summary>
internal static class TextPlacer
{
    /// <remarks>Runs of different sizes on one line share the line's bottom edge.</remarks>
    public static void Draw(UiDrawContext context, TextLayout layout, UiRect rect, UiTextAlign align, Rgba colour)
    {
        int row = (int)align / 3;
        int column = (int)align % 3;
        float lineTop = row switch
        {
            0 => rect.Top,
            1 => rect.Center.Y + (layout.Height * 0.5f),
            _ => rect.Bottom + layout.Height,
        };
        int line = -1;
        float lineBottom = lineTop;
        float lineX = rect.X;
        // Lines stack down from the top; empty lines (no segments) are stepped over.
        foreach (TextLayout.Segment segment in layout.Segments)
        {
            while (line < segment.Line)
            {
                line++;
                TextLayout.Line l = layout.Lines[line];
                lineBottom -= l.Height;
                lineX = rect.X + (column * 0.5f * (rect.Width - l.Width));
            }
            float height = context.Measure.LineHeight(segment.Size);
            Rgba shade = segment.Colour is { } tag ? tag.WithAlpha(colour.A / 255f) : colour;
            context.AddText(new UiRect(lineX + segment.X, lineBottom, segment.Width, height), segment.Text, segment.Size, segment.Bold, shade);
        }
    }
}
