/*
 * Tests long unattended play in two ways. The short arena soak runs inside the test process on a
 * made-up clock, which is why the class sits in the collection that runs alone: its memory
 * readings are those of this process. The other tests start the game as a child process and judge
 * it by exit code and printed lines. The two long ones are skipped unless an environment variable
 * gives their length in minutes.
 */
using Greyacre.Desktop.Soak;
using Greyacre.Desktop.Tests.Support;

namespace Greyacre.Desktop.Tests.Soak;

[Collection(AloneCollection.Name)]
public sealed class SoakRunTests
{
    [Fact]
    public void A_short_soak_plays_the_arena_and_prints_the_memory_each_minute_and_its_verdict()
    {
        // Minutes of about 1200 frames on a clock that moves a frame's time at each look: the same run, in seconds instead of minutes.
        int calls = 0;
        var output = new StringWriter();
        var errors = new StringWriter();

        // Each look at the clock adds 1/60 s, so a "minute" of 20 s lasts 20 x 60 = 1200 looks.
        // The frame counts expected below depend on this: looking at the clock more often per
        // frame would lower them.
        int code = new SoakRun().Play(2, TimeSpan.FromSeconds(20), () => TimeSpan.FromSeconds(calls++ / 60.0), 5, output, errors);

        string[] lines = output.ToString().TrimEnd('\n').Split('\n');
        Assert.True(code == 0, output + errors.ToString());
        // One line for each of the two minutes, then the verdict.
        Assert.Equal(3, lines.Length);
        Assert.Matches(@"^soak minute 1: 1200 frames, \d+ kills? over \d+ runs?, resident memory \d+\.\d MiB, 0 error lines$", lines[0]);
        Assert.Contains("resident memory", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("soak held: 2 minutes, 2399 frames", lines[2], StringComparison.Ordinal);
        Assert.Equal("", errors.ToString());
    }

    /// <summary>The long form: set GREYACRE_SOAK_MINUTES (30 for the full run) to play that long through the real executable.</summary>
    [SkippableFact]
    public void A_long_soak_holds_its_memory_and_logs_no_error()
    {
        string? minutes = Environment.GetEnvironmentVariable("GREYACRE_SOAK_MINUTES");
        Skip.If(minutes is null, "a long run: set GREYACRE_SOAK_MINUTES to play it");

        // The limit leaves five minutes beyond the play itself: 30 minutes of soak may take 35.
        // The default limit of two minutes would kill the run.
        DesktopProcess.Result run = DesktopProcess.Run(["--soak", minutes], new Dictionary<string, string?>(), TimeSpan.FromMinutes(int.Parse(minutes, System.Globalization.CultureInfo.InvariantCulture) + 5));

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Contains("soak held", run.Stdout, StringComparison.Ordinal);
    }

    [Fact]
    public void A_short_level_soak_plays_the_levels_in_turn_from_a_fresh_save_and_reads_the_save_back()
    {
        // The soak's 3 minutes are game time, whereas the limit of 3 minutes is real time for the
        // whole process.
        DesktopProcess.Result run = DesktopProcess.Run(["--autoplay", "--soak", "3", "--seed", "7"], new Dictionary<string, string?>(), TimeSpan.FromMinutes(3));

        string[] levels = [.. run.Stdout.Split('\n').Where(line => line.StartsWith("soak level ", StringComparison.Ordinal))];
        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        // Two levels are the least that shows the run moving on from one to the next.
        Assert.True(levels.Length >= 2, run.Stdout);
        // The position in the output gives the expected number: the first line must name level 1
        // (Level1), the second level 2 (Level2), so a skipped, repeated or uncompleted level
        // fails.
        Assert.All(levels.Select((line, i) => (line, i)), entry => Assert.StartsWith($"soak level {entry.i + 1} (Level{entry.i + 1}): completed in ", entry.line, StringComparison.Ordinal));
        Assert.Contains("level soak held: 3 minutes of game time", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("memory not judged", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("0 error lines, save sound with every played level cleared and the next unlocked", run.Stdout, StringComparison.Ordinal);
    }

    /// <summary>The long form with the bot: set GREYACRE_SOAK_MINUTES (30 for the full run) to play every level in turn that long in game time.</summary>
    [SkippableFact]
    public void A_long_level_soak_plays_every_level_in_turn_holding_its_memory_and_its_save()
    {
        string? minutes = Environment.GetEnvironmentVariable("GREYACRE_SOAK_MINUTES");
        Skip.If(minutes is null, "a long run: set GREYACRE_SOAK_MINUTES to play it");

        // The minutes count game time, so this real-time limit does not grow with them.
        DesktopProcess.Result run = DesktopProcess.Run(["--autoplay", "--soak", minutes, "--seed", "7"], new Dictionary<string, string?>(), TimeSpan.FromMinutes(30));

        Assert.True(run.ExitCode == 0, run.Stdout + run.Stderr);
        Assert.Contains("level soak held", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("levels completed (1 2 3 4 5 6 7 8 9 10)", run.Stdout, StringComparison.Ordinal);
        Assert.Contains("once every level was played", run.Stdout, StringComparison.Ordinal);
    }
}
