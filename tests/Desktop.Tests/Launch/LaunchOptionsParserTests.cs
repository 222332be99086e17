/*
 * Pins down the command line grammar of LaunchOptionsParser with two tables, one of accepted lines
 * with the options they give and one of rejected lines with their exact error. Split turns each
 * line into arguments before TryParse sees it. No window or process is started.
 */
using Greyacre.Desktop.Launch;

namespace Greyacre.Desktop.Tests.Launch;

public sealed class LaunchOptionsParserTests
{
    private static readonly LaunchOptions Defaults = new();

    /// <summary>
    /// Each row states its difference from the defaults, and the whole result is compared. A flag
    /// that also changed some other option would fail its row.
    /// </summary>
    public static TheoryData<string, LaunchOptions> Accepted => new()
    {
        // nothing given: a 1280 x 720 window
        { "", Defaults },
        { "--help", Defaults with { ShowHelp = true } },
        { "-h", Defaults with { ShowHelp = true } },
        { "--fullscreen", Defaults with { Fullscreen = true } },
        // the later of two conflicting switches wins
        { "--fullscreen --windowed", Defaults with { Fullscreen = false } },
        { "--width 1920 --height 1080", Defaults with { Width = 1920, Height = 1080 } },
        // smallest sizes allowed
        { "--width 320 --height 240", Defaults with { Width = 320, Height = 240 } },
        { "--data-dir /tmp/somewhere", Defaults with { DataDir = "/tmp/somewhere" } },
        { "--scene Test --seed -42", Defaults with { Scene = "Test", Seed = -42 } },
        { "--frames 30 --screenshot out/last.PNG", Defaults with { Frames = 30, Screenshot = "out/last.PNG" } },
        { "--bench-frames 600 --scene Crowd", Defaults with { BenchFrames = 600, Scene = "Crowd" } },
        { "--scene Menu --screen Settings", Defaults with { Scene = "Menu", Screen = "Settings" } },
        { "--offline", Defaults with { Offline = true } },
        { "--soak 30", Defaults with { SoakMinutes = 30 } },
        { "--measure-load Level3", Defaults with { MeasureLoad = "Level3" } },
        // a repeated flag keeps its last value
        { "--width 800 --width 1024", Defaults with { Width = 1024 } },
        // a value may itself look like a flag's name
        { "--scene --offline", Defaults with { Scene = "--offline" } },
    };

    /// <summary>
    /// Messages are compared in full, so a change of wording or of a limit must be made here too.
    /// Several rows sit just outside a limit: 319 is refused where 320 is accepted above.
    /// 4294967296 is 2 to the power 32, too large for a 32-bit number, and must give the ordinary
    /// message, not an overflow. 1e3 is refused although it would mean 1000, which is in range.
    /// </summary>
    public static TheoryData<string, string> Rejected => new()
    {
        { "--bogus", "unknown option '--bogus'" },
        { "level1", "unexpected argument 'level1'" },
        { "--width", "--width needs a value" },
        { "--width wide", "--width needs a whole number from 320 to 16384, not 'wide'" },
        { "--width 319", "--width needs a whole number from 320 to 16384, not '319'" },
        { "--height 99999", "--height needs a whole number from 240 to 16384, not '99999'" },
        { "--width 1e3", "--width needs a whole number from 320 to 16384, not '1e3'" },
        { "--frames 0", "--frames needs a whole number of at least 1, not '0'" },
        { "--seed 4294967296", "--seed needs a whole number, not '4294967296'" },
        { "--screenshot shot.jpg", "--screenshot needs a file name ending in .png, not 'shot.jpg'" },
        { "--screenshot .png", "--screenshot needs a file name ending in .png, not '.png'" },
        { "--data-dir", "--data-dir needs a value" },
        { "--measure-load", "--measure-load needs a value" },
        { "--soak 0", "--soak needs a whole number of minutes from 1 to 10080, not '0'" },
        { "--soak -5", "--soak needs a whole number of minutes from 1 to 10080, not '-5'" },
        { "--soak 99999999999", "--soak needs a whole number of minutes from 1 to 10080, not '99999999999'" },
        { "--soak half", "--soak needs a whole number of minutes from 1 to 10080, not 'half'" },
        // the first problem is the one reported
        { "--frames x --bogus", "--frames needs a whole number of at least 1, not 'x'" },
    };

    [Theory]
    [MemberData(nameof(Accepted))]
    public void Accepts(string commandLine, LaunchOptions expected)
    {
        // The parser's error doubles as the assertion message, so a wrongly refused row shows the
        // reason.
        Assert.True(LaunchOptionsParser.TryParse(Split(commandLine), out LaunchOptions options, out string error), error);
        Assert.Equal(expected, options);
    }

    [Theory]
    [MemberData(nameof(Rejected))]
    public void Rejects_with_one_line(string commandLine, string expectedError)
    {
        Assert.False(LaunchOptionsParser.TryParse(Split(commandLine), out _, out string error));
        Assert.Equal(expectedError, error);
    }

    [Fact]
    public void An_empty_value_is_rejected()
    {
        // Passed as an array because Split drops empty entries and could not express this case. An
        // empty value has a different message from a missing one.
        Assert.False(LaunchOptionsParser.TryParse(["--scene", ""], out _, out string error));
        Assert.Equal("--scene needs a non-empty value, not ''", error);
    }

    /// <summary>
    /// There is no quoting, so a value in the tables cannot contain a space. The empty line becomes
    /// an empty array, meaning no arguments.
    /// </summary>
    private static string[] Split(string commandLine) => commandLine.Split(' ', StringSplitOptions.RemoveEmptyEntries);
}
