using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>Turns a laid-out text into text commands aligned in a rectangle (y up).</summary>
internal static class TextPlacer
{
    /// <remarks>Runs of different sizes on one line share the line's bottom edge. A non-negative <paramref name="visible"/> draws that many characters.</remarks>
    public static void Draw(UiDrawContext context, TextLayout layout, UiRect rect, UiTextAlign align, Rgba colour, int visible = -1)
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
            if (visible == 0)
            {
                return;
            }
            string text = segment.Text;
            if (visible > 0)
            {
                if (visible < text.Length)
                {
                    text = text[..visible];
                }
                visible = Math.Max(visible - segment.Text.Length, 0);
            }
            float height = context.Measure.LineHeight(segment.Size);
            Rgba shade = segment.Colour is { } tag ? tag.WithAlpha(colour.A / 255f) : colour;
            context.AddText(new UiRect(lineX + segment.X, lineBottom, segment.Width, height), text, segment.Size, segment.Bold, shade);
        }
    }
}
