/*
 * Checks the analytics log through the files it leaves on disk. The host's clock is set by hand,
 * so time stamps and line lengths are exact and the tests can compare whole files or count the
 * bytes up to a rotation.
 */
using Greyacre.Game.Platform;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Platform;

public sealed class LocalAnalyticsTests
{
    [Fact]
    public void Screen_views_are_appended_one_time_stamped_line_each()
    {
        using var host = new HeadlessHost();
        var analytics = new LocalAnalytics(host.DataPath, host.Clock, host.World.Log);

        analytics.LogScreenView("Levels");
        host.Clock.Advance(TimeSpan.FromSeconds(61));
        // The line break comes out as a question mark, so a screen name cannot start a log line of
        // its own.
        analytics.LogScreenView("Shop\nscreen view forged");

        Assert.Equal(
            "2024-01-01 12:00:00 +00:00 screen Levels\n2024-01-01 12:01:01 +00:00 screen Shop?screen view forged\n",
            File.ReadAllText(analytics.FilePath, System.Text.Encoding.Latin1));
    }

    [Fact]
    public void A_full_log_moves_to_the_rotated_file_and_a_new_one_begins()
    {
        using var host = new HeadlessHost();
        // A line here is 42 bytes with its line break: two make 84, a third would make 126.
        // Screen2 and Screen4 therefore each start a new file, and the second move replaces the
        // rotated file that held Screen0 and Screen1.
        var analytics = new LocalAnalytics(host.DataPath, host.Clock, host.World.Log, maxBytes: 100);

        for (int i = 0; i < 5; i++)
        {
            analytics.LogScreenView("Screen" + i);
        }

        // Two lines fit in 100 bytes: the oldest pair has been dropped, the rotated file holds the next.
        Assert.Equal(["Screen2", "Screen3"], File.ReadAllLines(analytics.RotatedPath).Select(l => l.Split(' ')[^1]));
        Assert.Equal(["Screen4"], File.ReadAllLines(analytics.FilePath).Select(l => l.Split(' ')[^1]));
    }

    [Fact]
    public void A_log_that_cannot_be_written_costs_one_error_line_and_the_game_goes_on()
    {
        using var host = new HeadlessHost();
        // The folder is not created, so both writes below fail, yet only the first may log an
        // error.
        var analytics = new LocalAnalytics(Path.Combine(host.DataPath, "missing"), host.Clock, host.World.Log);
        host.Log.ExpectError("Analytics cannot write");

        analytics.LogScreenView("Menu");
        analytics.LogScreenView("Levels");

        Assert.Single(host.Log.Errors);
    }
}
