/*
 * Starts the built game as a child process and judges it from outside, by exit code, output
 * streams and the files it leaves. Tests that may open a window use the shared virtual display and
 * are skipped when there is none; the others run with NoDisplay. In these tests 0 means success, 2
 * a command line that is not understood, and 1 a run that could not go ahead. Each test has a
 * temporary data folder, deleted by Dispose.
 */
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests;

/// <summary>Runs the real built game as a separate process.</summary>
[Collection(DisplayCollection.Name)]
public sealed class ExecutableTests : IDisposable
{
    /// <summary>
    /// The null entries keep the child from finding an X11 or Wayland display, even when the test
    /// run itself has one.
    /// </summary>
    private static readonly Dictionary<string, string?> NoDisplay = new() { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null };

    private readonly VirtualDisplay _display;
    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so no run sees the log, save
    /// or lock of another.
    /// </summary>
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-exe-").FullName;

    public ExecutableTests(VirtualDisplay display)
    {
        _display = display;
    }

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void Runs_frames_and_writes_a_full_size_screenshot_with_a_picture_in_it()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string shot = Path.Combine(_dataDir, "last.png");

        // Clearing WAYLAND_DISPLAY leaves the virtual X display as the only one the window can
        // open on.
        DesktopProcess.Result run = DesktopProcess.Run(
            ["--frames", "30", "--screenshot", shot, "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        // Checked before the image is read, so that a failed run reports its own error text and
        // not a missing file.
        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        PngImage image = PngImage.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(CountColours(image) > 50, "the screenshot is (nearly) one flat colour");
        Assert.True(File.Exists(Path.Combine(_dataDir, "greyacre.log")), "no log file in the data folder");
    }

    [SkippableFact]
    public void An_unknown_scene_is_refused_before_the_window_opens()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");

        DesktopProcess.Result run = DesktopProcess.Run(
            ["--scene", "Nowhere", "--data-dir", _dataDir],
            new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Greyacre: --scene: there is no scene 'Nowhere' (scenes: ", run.Stderr, StringComparison.Ordinal);
    }

    [Fact]
    public void An_unknown_flag_prints_one_line_and_the_usage_and_exits_2()
    {
        DesktopProcess.Result run = DesktopProcess.Run(["--bogus"], NoDisplay);

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith("Greyacre: unknown option '--bogus'", run.Stderr, StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Stderr, StringComparison.Ordinal);
        // Complaints belong on standard error alone; help, when asked for, goes to standard
        // output.
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void Without_a_display_the_game_says_so_in_one_line_and_exits_1()
    {
        DesktopProcess.Result run = DesktopProcess.Run(["--data-dir", _dataDir], NoDisplay);

        Assert.Equal(1, run.ExitCode);
        string[] lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // One line only, which also rules out a stack trace, and it must point the user to
        // xvfb-run.
        Assert.Single(lines);
        Assert.Contains("xvfb-run", lines[0], StringComparison.Ordinal);
        Assert.Equal("", run.Stdout);
    }

    [Fact]
    public void Help_needs_no_display()
    {
        DesktopProcess.Result run = DesktopProcess.Run(["--help"], NoDisplay);

        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--screenshot FILE", run.Stdout, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_data_folder_says_so_and_exits_1()
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        // The test process plays the first copy by taking the lock itself. It holds the lock until
        // the assertions are done, so the child is the one refused.
        Assert.True(Game.Progress.SaveLock.TryAcquire(_dataDir, out Game.Progress.SaveLock? held));
        using (held)
        {
            DesktopProcess.Result run = DesktopProcess.Run(
                ["--frames", "5", "--data-dir", _dataDir],
                new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

            Assert.Equal(1, run.ExitCode);
            Assert.Single(run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The refusal has to come before any save is written, or the second copy could
            // overwrite the first one's progress.
            Assert.False(File.Exists(Path.Combine(_dataDir, "RaceGameData")), "the second copy wrote a save");
        }
    }

    /// <summary>
    /// Awkward places on the command line, run through the real game: the exit code, a fragment
    /// of the first line on standard error (empty when none is wanted) and never a stack trace.
    /// </summary>
    public static TheoryData<string, string[], int, string> AwkwardPlaces => new()
    {
        { "--data-dir on a file", ["--data-dir", "{file}"], 1, "the data folder cannot be used" },
        { "--data-dir where nothing may be made", ["--data-dir", "/proc/greyacre/data"], 1, "the data folder cannot be used" },
        { "--data-dir with spaces and other letters", ["--data-dir", "{dir}/späce ünïcode"], 0, "" },
        { "--screenshot onto a folder", ["--screenshot", "{dir}/shot.png"], 1, "the screenshot could not be written" },
        // The missing folder is made.
        { "--screenshot into a missing folder", ["--screenshot", "{dir}/missing/shot.png"], 0, "" },
    };

    [SkippableTheory]
    [MemberData(nameof(AwkwardPlaces))]
    public void An_awkward_place_on_the_command_line_gives_its_exit_code_and_at_most_a_line_never_a_trace(string what, string[] args, int expected, string fragment)
    {
        Skip.If(_display.Name is null, $"no display for the window: {_display.Problem}");
        string file = Path.Combine(_dataDir, "a file");
        // This file and the folder below are the obstacles the rows run into: a file where a data
        // folder is wanted, and a folder named shot.png where the screenshot should go.
        File.WriteAllText(file, "");
        Directory.CreateDirectory(Path.Combine(_dataDir, "shot.png"));
        string own = Path.Combine(_dataDir, "own");
        // The rows are static and cannot know this instance's temporary folder, so they carry
        // {file} and {dir}, filled in here. Three frames are enough to reach the end of a run.
        string[] command = [.. args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal).Replace("{dir}", _dataDir, StringComparison.Ordinal)), "--frames", "3"];
        // Rows about screenshots name no data folder. They get one inside the temporary folder, so
        // that their saves and logs are deleted with it.
        if (!command.Contains("--data-dir"))
        {
            command = [.. command, "--data-dir", own];
        }

        DesktopProcess.Result run = DesktopProcess.Run(command, new Dictionary<string, string?> { ["DISPLAY"] = _display.Name, ["WAYLAND_DISPLAY"] = null });

        Assert.True(run.ExitCode == expected, $"{what}: exit {run.ExitCode}: {run.Stderr}");
        string[] lines = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Lines of a .NET stack trace start with "at " after their indent.
        Assert.DoesNotContain(lines, l => l.TrimStart().StartsWith("at ", StringComparison.Ordinal));
        // An empty fragment asks for complete silence on standard error; otherwise exactly one
        // line must hold the fragment.
        if (fragment.Length == 0)
        {
            Assert.Empty(lines);
        }
        else
        {
            Assert.Contains(fragment, Assert.Single(lines), StringComparison.Ordinal);
        }
    }

    [Fact]
    public void The_save_command_makes_and_checks_a_save_without_a_display()
    {
        string save = Path.Combine(_dataDir, "copy");

        // The order matters: the first call makes the save, the second must fail because it now
        // exists, and the check then reads what the first one made.
        DesktopProcess.Result made = DesktopProcess.Run(["save", "new", save], NoDisplay);
        DesktopProcess.Result again = DesktopProcess.Run(["save", "new", save], NoDisplay);
        DesktopProcess.Result check = DesktopProcess.Run(["save", "check", save], NoDisplay);
        DesktopProcess.Result missing = DesktopProcess.Run(["save", "check", save + "-missing"], NoDisplay);
        DesktopProcess.Result bad = DesktopProcess.Run(["save", "polish", save], NoDisplay);

        Assert.Equal(0, made.ExitCode);
        Assert.NotEqual(0, again.ExitCode);
        Assert.Equal(0, check.ExitCode);
        Assert.Equal(1, missing.ExitCode);
        // The two streams are joined because the message may go to either; together they must hold
        // one line.
        Assert.Single(missing.Stdout.Split('\n', StringSplitOptions.RemoveEmptyEntries).Concat(missing.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(2, bad.ExitCode);
    }

    /// <summary>
    /// Looks at every fourth pixel in both directions, which is 320 x 180 = 57,600 samples for a
    /// 1280 x 720 image. The result can miss colours but never overstates them.
    /// </summary>
    private static int CountColours(PngImage image)
    {
        var colours = new HashSet<(byte, byte, byte)>();
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                colours.Add(image.At(x, y));
            }
        }
        return colours.Count;
    }
}
