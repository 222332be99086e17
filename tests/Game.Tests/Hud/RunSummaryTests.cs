/*
 * Checks how a RunSummary is worded and which run a BestRunFile keeps on disk.
 */
using Greyacre.Game.Hud;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Hud;

public sealed class RunSummaryTests
{
    /// <summary>
    /// Part seconds are dropped, so 42.9 reads 0:42, and 125 is 2 × 60 + 5. Only a count of 1 is
    /// singular; 0 takes the plural.
    /// </summary>
    [Theory]
    [InlineData(42.9f, 1, 0, "0:42 survived, 1 kill, 0 head shots")]
    [InlineData(125f, 2, 1, "2:05 survived, 2 kills, 1 head shot")]
    [InlineData(0f, 0, 3, "0:00 survived, 0 kills, 3 head shots")]
    public void A_run_reads_with_minutes_and_plurals_right(float seconds, int kills, int headShots, string expected) =>
        Assert.Equal(expected, new RunSummary(seconds, kills, headShots).ToString());

    [Fact]
    public void The_best_run_file_keeps_the_better_run_and_starts_over_from_a_damaged_file()
    {
        using var host = new HeadlessHost();
        var file = new BestRunFile(host.DataPath, host.World.Log);
        // Kills decide first, so 90 seconds with 3 kills loses to 30 with 4. At 4 kills each, 31
        // seconds beats 30 despite fewer head shots. Offer returns whichever run stands
        // afterwards.
        RunSummary first = file.Offer(new RunSummary(30f, 4, 1));
        RunSummary worse = file.Offer(new RunSummary(90f, 3, 3));
        RunSummary longer = file.Offer(new RunSummary(31f, 4, 0));
        RunSummary? read = new BestRunFile(host.DataPath, host.World.Log).Read();
        // Seconds that are no number make Read log an error and return null, after which even a
        // run without kills becomes the best.
        File.WriteAllText(Path.Combine(host.DataPath, BestRunFile.FileName), "seconds=lots\n");
        host.Log.ExpectError("The best run");
        RunSummary? damaged = file.Read();
        RunSummary after = file.Offer(new RunSummary(5f, 0, 0));

        Assert.Equal((new RunSummary(30f, 4, 1), new RunSummary(30f, 4, 1)), (first, worse));
        Assert.Equal(new RunSummary(31f, 4, 0), longer);
        Assert.Equal(longer, read);
        Assert.Null(damaged);
        Assert.Equal(new RunSummary(5f, 0, 0), after);
    }
}
