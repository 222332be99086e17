/*
 * Checks the draw commands a UiText label produces: where its lines break, where they sit, how
 * many characters appear and which colours they take. Tests build a label in a fresh UiFixture,
 * draw it and compare the commands' text, rectangle or colour. Layout and Lines serve the wrapping
 * and alignment cases and reduce a drawing to a short string or a rectangle.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class TextLabelTests
{
    // Font size 20 with the fixture's measure: 10 units a character, lines 20 units high.
    private static List<(string Text, UiRect Rect)> Layout(string text, float width, UiTextAlign align = UiTextAlign.TopLeft, bool wrap = true)
    {
        var ui = new UiFixture();
        ui.Add(new UiText { Text = text, FontSize = 20, Align = align, Wrap = wrap, Anchoring = UiFixture.At(0, 0, width, 100) });
        var result = new List<(string, UiRect)>();
        foreach (UiDrawCommand c in ui.Draw().Commands)
        {
            result.Add((c.Text!, c.Rect));
        }
        return result;
    }

    /// <summary>
    /// Commands with the same Y form one line and are joined without a separator, since a colour
    /// change splits a line into several commands; "/" marks a step to another Y.
    /// </summary>
    private static string Lines(List<(string Text, UiRect Rect)> commands) =>
        string.Join("/", commands.GroupBy(c => c.Rect.Y).Select(g => string.Concat(g.Select(c => c.Text))));

    /// <summary>
    /// At 10 units a character "hello world" needs exactly 110, so a line as wide as the rect still
    /// fits. At 80, "one two" takes 70 and "three" moves down, with both spaces at the break
    /// dropped.
    /// </summary>
    [Theory]
    [InlineData("hello world again", 100f, "hello/world/again")]
    [InlineData("hello world", 110f, "hello world")]
    [InlineData("one two  three", 80f, "one two/three")]
    [InlineData("first\nsecond", 1000f, "first/second")]
    // A word longer than the line breaks between characters.
    [InlineData("abcdefghijkl", 50f, "abcde/fghij/kl")]
    // A word split by a style change still wraps as one word.
    [InlineData("xxx ab<color=red>cd</color>", 60f, "xxx/abcd")]
    // Bad markup shows literally and wraps like text.
    [InlineData("<color=nope>hi", 1000f, "<color=nope>hi")]
    public void Text_wraps_at_the_rect_width(string text, float width, string lines) =>
        Assert.Equal(lines, Lines(Layout(text, width)));

    /// <summary>
    /// A negative count means no limit, and a count past the end shows the whole text. The width of
    /// 60 holds "hello" (50) but not "hello world" (110).
    /// </summary>
    [Theory]
    [InlineData(-1, "hello/world")]
    [InlineData(0, "")]
    [InlineData(3, "hel")]
    [InlineData(7, "hello/wo")] // the space at the line's end is not laid out, so not counted
    [InlineData(99, "hello/world")]
    public void Only_the_visible_characters_are_drawn_where_the_whole_text_puts_them(int visible, string lines)
    {
        var ui = new UiFixture();
        ui.Add(new UiText { Text = "hello world", FontSize = 20, VisibleCharacters = visible, Anchoring = UiFixture.At(0, 0, 60, 100) });

        UiDrawCommand[] commands = [.. ui.Draw().Commands];

        Assert.Equal(lines, string.Join("/", commands.Select(c => c.Text)));
        Assert.All(commands, c => Assert.Equal(0f, c.Rect.X));
    }

    [Fact]
    public void Without_wrapping_only_line_breaks_start_lines() =>
        Assert.Equal("a long line/b", Lines(Layout("a long line\nb", 20f, wrap: false)));

    /// <summary>
    /// Six characters make a 60 by 20 line in a 200 by 100 rect. Y points up, so the top line sits
    /// at 100 - 20 = 80, and the centre is (200 - 60) / 2 = 70 by (100 - 20) / 2 = 40.
    /// </summary>
    [Theory]
    [InlineData(UiTextAlign.TopLeft, 0f, 80f)]
    [InlineData(UiTextAlign.Center, 70f, 40f)]
    [InlineData(UiTextAlign.BottomRight, 140f, 0f)]
    public void Lines_align_in_the_rect(UiTextAlign align, float x, float y)
    {
        (string _, UiRect rect) = Assert.Single(Layout("abcdef", 200f, align));
        Assert.Equal(new UiRect(x, y, 60f, 20f), rect);
    }

    [Fact]
    public void Tag_colours_keep_the_label_alpha_and_plain_text_takes_the_label_colour()
    {
        var ui = new UiFixture();
        ui.Add(new UiText { Text = "a<color=#00FF00>b", Colour = new Rgba(10, 20, 30, 128), Anchoring = UiFixture.At(0, 0, 500, 50) });

        UiDrawCommand[] commands = ui.Draw().Commands.ToArray();

        Assert.Equal(new Rgba(10, 20, 30, 128), commands[0].Colour);
        Assert.Equal(new Rgba(0, 255, 0, 128), commands[1].Colour);
    }

    [Fact]
    public void Changing_the_text_relays_it_out()
    {
        var ui = new UiFixture();
        UiText label = ui.Add(new UiText { Text = "one", Anchoring = UiFixture.At(0, 0, 500, 50) });
        // Draws "one" first, so the later draw shows "two" only if the earlier layout is not
        // reused.
        ui.Draw();

        label.Text = "two";

        Assert.Equal("two", ui.Draw().Commands[0].Text);
    }
}
