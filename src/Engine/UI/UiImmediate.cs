using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// Immediate-mode labels: requested anew every interface pass and drawn once, on top of every
/// canvas. Rectangles and sizes are window pixels with the origin at the top-left and y down.
/// </summary>
/// <remarks>The labels are forgotten at the start of each pass. Text takes the same markup as labels.</remarks>
public sealed class UiImmediate
{
    private readonly List<Request> _requests = [];
    private readonly List<TextLayout> _layouts = [];
    private readonly List<TextRun> _runs = [];

    /// <summary>The labels requested so far in this pass.</summary>
    public int Count => _requests.Count;

    /// <summary>Draws <paramref name="text"/> in <paramref name="windowRect"/> (pixels, top-left origin, y down) this pass.</summary>
    public void Label(UiRect windowRect, string text, UiLabelStyle style) => _requests.Add(new Request(windowRect, text ?? "", style));

    internal void Clear() => _requests.Clear();

    /// <summary>Lays out the pass's labels into <paramref name="list"/>, whose units are window pixels.</summary>
    internal void Emit(UiDrawList list, ITextMeasure measure, Vector2 windowSize)
    {
        list.Reset(1f, windowSize);
        var context = new UiDrawContext(list, measure, 1f, null);
        for (int i = 0; i < _requests.Count; i++)
        {
            if (i == _layouts.Count)
            {
                _layouts.Add(new TextLayout());
            }
            Request r = _requests[i];
            UiLabelStyle style = r.Style;
            var rect = new UiRect(r.Rect.X, windowSize.Y - r.Rect.Y - r.Rect.Height, r.Rect.Width, r.Rect.Height);
            _runs.Clear();
            RichText.Parse(r.Text, MathF.Max(style.FontSize, 1f), style.Bold, _runs);
            _layouts[i].Build(_runs, style.Wrap ? rect.Width : float.PositiveInfinity, measure, MathF.Max(style.FontSize, 1f));
            TextPlacer.Draw(context, _layouts[i], rect, style.Align, style.Colour);
        }
    }

    private readonly record struct Request(UiRect Rect, string Text, UiLabelStyle Style);
}
