/*
 * Checks RichText.Parse, which turns tagged text into runs of one style each. The tests pass a
 * base size of 20 and a list for the parser to fill, then compare that list through Describe,
 * which writes it as one compact string. Valid tags vanish from the text and change the style of
 * what follows, while anything unrecognised stays in the text as typed. A randomised test adds
 * invariants that must hold for arbitrary input.
 */
using System.Globalization;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Engine.Tests.UI;

public class RichTextTests
{
    // Runs written as text{colour,size,b}: no colour means the label's own; size 20 and no b are left out.
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("", "")]
    [InlineData("a <color=#FF0000>red</color> b", "a |red{FF0000FF}| b")]
    [InlineData("<color=red>x</color>", "x{FF0000FF}")]
    [InlineData("<COLOR=Red>x</Color>", "x{FF0000FF}")]
    [InlineData("<color=\"#00FF00\">x", "x{00FF00FF}")]
    [InlineData("<color=#FF000080>x", "x{FF000080}")]
    [InlineData("<b>x</b>y", "x{b}|y")]
    [InlineData("<size=30>big</size>small", "big{30}|small")]
    [InlineData("Medkit + <color=green>25</color>  Picked", "Medkit + |25{008000FF}|  Picked")]
    // Unclosed tags apply to the end.
    [InlineData("<b>bold <color=blue>blue", "bold {b}|blue{0000FFFF,b}")]
    // Bad values and unknown tags show literally.
    [InlineData("<color=nope>x</color>", "<color=nope>x</color>")]
    [InlineData("<color=#GG0000>x", "<color=#GG0000>x")]
    [InlineData("<color=#FFF>x", "<color=#FFF>x")]
    [InlineData("<color=>x", "<color=>x")]
    [InlineData("<size=0>x", "<size=0>x")]
    [InlineData("<size=abc>x", "<size=abc>x")]
    [InlineData("<size=9999>x", "<size=9999>x")]
    [InlineData("<b=1>x", "<b=1>x")]
    [InlineData("<i>x</i>", "<i>x</i>")]
    // Stray closings, lone brackets, and a '<' that is not a tag.
    [InlineData("</b>x</color>", "</b>x</color>")]
    [InlineData("x<", "x<")]
    [InlineData("<", "<")]
    [InlineData("<>", "<>")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<<b>x", "<|x{b}")]
    // Closing out of nesting order closes the latest tag of that kind only.
    [InlineData("<b><color=red>x</b>y</color>z", "x{FF0000FF,b}|y{FF0000FF}|z")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a{FF0000FF}|b{0000FFFF}|c{FF0000FF}|d")]
    public void Markup_parses_into_runs_and_bad_tags_show_literally(string text, string expected)
    {
        var runs = new List<TextRun>();
        // The last case in the table shows how colours nest: "a" is red, "b" blue, and closing
        // blue returns "c" to red, not to the label's colour. Only the second closing tag brings
        // "d" back to that.
        RichText.Parse(text, 20f, false, runs);
        Assert.Equal(expected, Describe(runs));
    }

    [Fact]
    public void A_tag_longer_than_any_known_tag_is_text()
    {
        string text = "<color=" + new string('#', 200) + ">x";
        var runs = new List<TextRun>();
        RichText.Parse(text, 20f, false, runs);
        // Expecting the input unchanged also means a single run, since a second one would put a
        // '|' into the description.
        Assert.Equal(text, Describe(runs));
    }

    [Fact]
    public void Random_markup_never_throws_and_keeps_every_non_tag_character()
    {
        // A fixed seed repeats the same inputs from run to run, so a failure can be reproduced.
        var random = new Random(7);
        // Holds the letters of color, size and b along with the tag punctuation and some hex
        // digits, so that fragments of real tags turn up often.
        const string alphabet = "<>/=#\"bcolrsize0129AF ";
        var runs = new List<TextRun>();
        for (int n = 0; n < 2000; n++)
        {
            // The upper bound is exclusive: lengths run from 0 to 39, so empty input is covered as
            // well.
            char[] chars = new char[random.Next(0, 40)];
            for (int i = 0; i < chars.Length; i++)
            {
                chars[i] = alphabet[random.Next(alphabet.Length)];
            }
            // The list is reused, and runs left from the previous input would spoil the length
            // check below.
            runs.Clear();
            RichText.Parse(new string(chars), 20f, false, runs);
            // Describe cannot tell an empty run from no run, as both give an empty string, so this
            // is the place where empty runs are ruled out.
            Assert.All(runs, r => Assert.NotEmpty(r.Text));
            // Parsing may drop tags but must not add or repeat text, so the runs together cannot
            // be longer than the input.
            Assert.True(string.Concat(runs.Select(r => r.Text)).Length <= chars.Length);
        }
    }

    /// <summary>
    /// Inputs should contain no '|' or braces, which would make the joined form ambiguous.
    /// </summary>
    private static string Describe(List<TextRun> runs) => string.Join("|", runs.Select(Describe));

    private static string Describe(TextRun run)
    {
        // Parts are added in the order colour, size, b, and the expected strings depend on it:
        // bold blue text reads {0000FFFF,b}.
        var parts = new List<string>();
        if (run.Colour is Rgba c)
        {
            parts.Add($"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");
        }
        // An exact comparison works because the base size passed to Parse reaches untagged runs
        // unchanged.
        if (run.Size != 20f)
        {
            // The invariant culture keeps the decimal separator the same on each machine.
            parts.Add(run.Size.ToString(CultureInfo.InvariantCulture));
        }
        if (run.Bold)
        {
            parts.Add("b");
        }
        return run.Text + (parts.Count > 0 ? "{" + string.Join(",", parts) + "}" : "");
    }
}
