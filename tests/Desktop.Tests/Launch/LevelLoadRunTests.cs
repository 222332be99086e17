/*
 * Starts the game in its own process with --measure-load and judges it by exit code, console
 * output and greyacre.log. Both tests go through Run, which hands over the display and a temporary
 * data folder. xUnit builds a new instance for each test, so each run has its own folder and log,
 * and Dispose deletes them afterwards.
 */
using System.Text.RegularExpressions;
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Launch;

/// <summary>The timed level load: from the menu's play press to the level's first frame, in the real window.</summary>
[Collection(DisplayCollection.Name)]
public sealed partial class LevelLoadRunTests(VirtualDisplay display) : IDisposable
{
    private readonly string _dataDir = Directory.CreateTempSubdirectory("greyacre-load-").FullName;

    public void Dispose() => Directory.Delete(_dataDir, recursive: true);

    [SkippableFact]
    public void A_timed_load_plays_the_level_from_the_menu_twice_and_prints_both_times()
    {
        Skip.If(display.Name is null, $"no display for the window: {display.Problem}");

        DesktopProcess.Result run = Run("Level3");

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Stderr}");
        Assert.Matches(LoadLine(), run.Stdout);
        string log = File.ReadAllText(Path.Combine(_dataDir, "greyacre.log"));
        // The cold and the warm load each log a first frame, and the folder is new, so no earlier
        // run adds to the count.
        Assert.Equal(2, Regex.Count(log, "First frame of Level3"));
        Assert.DoesNotContain(" error ", log, StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_scene_that_is_no_level_is_refused()
    {
        Skip.If(display.Name is null, $"no display for the window: {display.Problem}");

        DesktopProcess.Result run = Run("Arena");

        Assert.Equal(2, run.ExitCode);
        Assert.Contains("--measure-load: 'Arena' is no level scene of the game", run.Stderr, StringComparison.Ordinal);
    }

    private DesktopProcess.Result Run(string scene) => DesktopProcess.Run(
        ["--measure-load", scene, "--data-dir", _dataDir],
        new Dictionary<string, string?> { ["DISPLAY"] = display.Name, ["WAYLAND_DISPLAY"] = null });

    /// <summary>
    /// Multiline lets the result stand among other output. The times match as any whole numbers, so
    /// the pattern checks the line's shape, not the speed.
    /// </summary>
    [GeneratedRegex(@"^Level3: load cold \d+ ms \(built \d+ ms, first frame \d+ ms\), warm \d+ ms \(built \d+ ms, first frame \d+ ms\); budget 500 ms$", RegexOptions.Multiline)]
    private static partial Regex LoadLine();
}
