using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// Styled runs broken into lines: at line breaks, and when wrapping, before a word that would
/// pass the width. A word wider than a whole line is broken between characters. Spaces at the
/// end of a line do not count toward its width, and a wrapped line drops its leading spaces.
/// </summary>
/// <remarks>A word is a stretch without spaces or line breaks, even across style changes.</remarks>
internal sealed class TextLayout
{
    private readonly List<Piece> _pieces = [];
    private float _x;
    private float _lineHeight;
    private int _lineStart;
    private bool _wrapped;
    private bool _continuesWord;

    public List<Segment> Segments { get; } = [];

    public List<Line> Lines { get; } = [];

    public float Height { get; private set; }

    /// <summary>Lays out <paramref name="runs"/> in lines at most <paramref name="maxWidth"/> wide (infinity for no wrapping).</summary>
    public void Build(List<TextRun> runs, float maxWidth, ITextMeasure measure, float baseSize)
    {
        Segments.Clear();
        Lines.Clear();
        _pieces.Clear();
        Height = 0f;
        _x = 0f;
        _lineHeight = 0f;
        _lineStart = 0;
        _wrapped = false;
        _continuesWord = false;
        for (int r = 0; r < runs.Count; r++)
        {
            TextRun run = runs[r];
            int i = 0;
            while (i < run.Text.Length)
            {
                char c = run.Text[i];
                if (c == '\n')
                {
                    EndLine(measure.LineHeight(run.Size), wrapping: false);
                    i++;
                }
                else if (c == ' ')
                {
                    int end = Scan(run.Text, i, space: true);
                    _continuesWord = false;
                    if (!(_wrapped && _pieces.Count == _lineStart))
                    {
                        AddPiece(r, run, i, end - i, measure, isSpace: true);
                    }
                    i = end;
                }
                else
                {
                    i = AddWord(runs, r, i, maxWidth, measure, baseSize);
                }
            }
        }
        EndLine(measure.LineHeight(baseSize), wrapping: false);
        MergeSegments(runs);
    }

    private static int Scan(string text, int i, bool space)
    {
        while (i < text.Length && text[i] != '\n' && (text[i] == ' ') == space)
        {
            i++;
        }
        return i;
    }

    // The width of the word starting at runs[r][i], continuing into following runs.
    private static float MeasureWord(List<TextRun> runs, int r, int i, ITextMeasure measure)
    {
        float width = 0f;
        for (; r < runs.Count; r++, i = 0)
        {
            TextRun run = runs[r];
            int end = Scan(run.Text, i, space: false);
            width += measure.Width(run.Text.AsSpan(i, end - i), run.Size, run.Bold);
            if (end < run.Text.Length)
            {
                break;
            }
        }
        return width;
    }

    // Places the word (or the part of it in this run) starting at runs[r][i]; returns where it ends.
    private int AddWord(List<TextRun> runs, int r, int i, float maxWidth, ITextMeasure measure, float baseSize)
    {
        TextRun run = runs[r];
        int end = Scan(run.Text, i, space: false);
        bool continues = _continuesWord;
        _continuesWord = end == run.Text.Length;
        float width = continues ? measure.Width(run.Text.AsSpan(i, end - i), run.Size, run.Bold) : MeasureWord(runs, r, i, measure);
        if (!continues && _x + width > maxWidth && _pieces.Count > _lineStart)
        {
            EndLine(measure.LineHeight(baseSize), wrapping: true);
        }
        if (_x + width > maxWidth)
        {
            return AddBroken(r, run, i, end, maxWidth, measure);
        }
        AddPiece(r, run, i, end - i, measure, isSpace: false);
        return end;
    }

    private int AddBroken(int r, TextRun run, int start, int end, float maxWidth, ITextMeasure measure)
    {
        for (int i = start; i < end; i++)
        {
            float w = measure.Width(run.Text.AsSpan(i, 1), run.Size, run.Bold);
            if (_x + w > maxWidth && _pieces.Count > _lineStart)
            {
                EndLine(measure.LineHeight(run.Size), wrapping: true);
            }
            AddPiece(r, run, i, 1, measure, isSpace: false);
        }
        return end;
    }

    private void AddPiece(int r, TextRun run, int start, int length, ITextMeasure measure, bool isSpace)
    {
        float width = measure.Width(run.Text.AsSpan(start, length), run.Size, run.Bold);
        _pieces.Add(new Piece(r, start, length, _x, width, Lines.Count, isSpace));
        _x += width;
        _lineHeight = MathF.Max(_lineHeight, measure.LineHeight(run.Size));
    }

    private void EndLine(float emptyHeight, bool wrapping)
    {
        _wrapped = wrapping;
        _continuesWord &= wrapping;
        int last = _pieces.Count;
        while (last > _lineStart && _pieces[last - 1].IsSpace)
        {
            last--;
        }
        _pieces.RemoveRange(last, _pieces.Count - last);
        float width = last > _lineStart ? _pieces[last - 1].X + _pieces[last - 1].Width : 0f;
        float height = _lineHeight > 0f ? _lineHeight : emptyHeight;
        Lines.Add(new Line(width, height));
        Height += height;
        _lineStart = _pieces.Count;
        _x = 0f;
        _lineHeight = 0f;
    }

    private void MergeSegments(List<TextRun> runs)
    {
        int i = 0;
        while (i < _pieces.Count)
        {
            Piece first = _pieces[i];
            int end = first.Start + first.Length;
            float width = first.Width;
            int j = i + 1;
            while (j < _pieces.Count && _pieces[j].Run == first.Run && _pieces[j].Line == first.Line && _pieces[j].Start == end)
            {
                end += _pieces[j].Length;
                width += _pieces[j].Width;
                j++;
            }
            TextRun run = runs[first.Run];
            Segments.Add(new Segment(run.Text[first.Start..end], run.Colour, run.Size, run.Bold, first.X, width, first.Line));
            i = j;
        }
    }

    /// <summary>Text of one style on one line; <see cref="X"/> from the line's start.</summary>
    public readonly record struct Segment(string Text, Rgba? Colour, float Size, bool Bold, float X, float Width, int Line);

    /// <summary>A line's width (trailing spaces excluded) and height.</summary>
    public readonly record struct Line(float Width, float Height);

    private readonly record struct Piece(int Run, int Start, int Length, float X, float Width, int Line, bool IsSpace);
}
