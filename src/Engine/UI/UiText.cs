using Greyacre.Engine.Core;

namespace Greyacre.Engine.UI;

/// <summary>
/// A text label: rich-text markup (see <see cref="RichText"/>), a font size in canvas units,
/// alignment in its rectangle and optional word wrapping at the rectangle's width. Text that
/// does not fit overflows the rectangle; it is clipped only by clipping parents.
/// </summary>
/// <remarks>The parsed runs and the line layout are cached and redone only when the text, the
/// size, the face, the wrap width or the measure change; colour and alignment changes are free.</remarks>
public class UiText : UiElement
{
    private readonly List<TextRun> _runs = [];
    private readonly TextLayout _layout = new();
    private string _text = "";
    private float _fontSize = 24f;
    private bool _bold;
    private bool _richText = true;
    private bool _wrap = true;
    private bool _runsDirty = true;
    private float _layoutWidth = float.NaN;
    private ITextMeasure? _layoutMeasure;

    public UiText(string name = "")
        : base(name)
    {
    }

    /// <summary>The shown text, with markup; null is taken as empty.</summary>
    public string Text
    {
        get => _text;
        set => Set(ref _text, value ?? "");
    }

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Font size in canvas units; values below 1 (or NaN) are taken as 1.</summary>
    public float FontSize
    {
        get => _fontSize;
        set => Set(ref _fontSize, value >= 1f ? value : 1f);
    }

    public bool Bold
    {
        get => _bold;
        set => Set(ref _bold, value);
    }

    /// <summary>Whether tags are read as markup; when off, the text shows exactly as written.</summary>
    public bool RichText
    {
        get => _richText;
        set => Set(ref _richText, value);
    }

    /// <summary>Whether lines wrap at the rectangle's width; off, only line breaks start lines.</summary>
    public bool Wrap
    {
        get => _wrap;
        set => Set(ref _wrap, value);
    }

    public UiTextAlign Align { get; set; } = UiTextAlign.TopLeft;

    /// <summary>
    /// How many characters are drawn, from the start, counting the characters laid out (line-end
    /// spaces fall away); negative draws all. The layout is that of the whole text, so revealed
    /// words keep their places, and changing it lays nothing out again.
    /// </summary>
    public int VisibleCharacters { get; set; } = -1;

    /// <summary>The height the text takes at the current width, laid out with <paramref name="measure"/>.</summary>
    public float MeasureHeight(ITextMeasure measure) => GetLayout(measure).Height;

    protected override void DrawSelf(UiDrawContext context) =>
        TextPlacer.Draw(context, GetLayout(context.Measure), Rect, Align, Colour, VisibleCharacters);

    private TextLayout GetLayout(ITextMeasure measure)
    {
        float width = _wrap ? Rect.Width : float.PositiveInfinity;
        if (_runsDirty)
        {
            _runs.Clear();
            if (_richText)
            {
                UI.RichText.Parse(_text, _fontSize, _bold, _runs);
            }
            else if (_text.Length > 0)
            {
                _runs.Add(new TextRun(_text, null, _fontSize, _bold));
            }
        }
        if (_runsDirty || width != _layoutWidth || measure != _layoutMeasure)
        {
            _layout.Build(_runs, width, measure, _fontSize);
            _runsDirty = false;
            _layoutWidth = width;
            _layoutMeasure = measure;
        }
        return _layout;
    }

    private void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            _runsDirty = true;
        }
    }
}
