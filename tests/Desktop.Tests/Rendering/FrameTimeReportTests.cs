/*
 * Feeds known frame times to FrameTimeReport and checks its percentiles and its one-line summary.
 */
using Greyacre.Desktop.Rendering;

namespace Greyacre.Desktop.Tests.Rendering;

public sealed class FrameTimeReportTests
{
    [Theory]
    [InlineData(50, 50.0)] // Nearest rank over 1..100 ms.
    [InlineData(95, 95.0)]
    [InlineData(99, 99.0)]
    [InlineData(100, 100.0)]
    public void Percentiles_take_the_nearest_rank(double percent, double expected)
    {
        var report = new FrameTimeReport();
        // Times go in from 100 down to 1, so a percentile that relied on the order of arrival
        // would be wrong.
        foreach (int ms in Enumerable.Range(1, 100).Reverse())
        {
            report.Add(ms);
        }

        Assert.Equal(expected, report.Percentile(percent));
    }

    [Fact]
    public void The_summary_names_the_scene_and_gives_the_figures_in_one_line()
    {
        var report = new FrameTimeReport();
        report.Add(10.0, 4.0, 3.0);
        report.Add(20.0, 6.0, 5.0);

        string line = report.Summary("Crowd", 300L * 1024 * 1024, 27);

        // The picture time is what update and draw leave over: 10 - 4 - 3 = 3 and 20 - 6 - 5 = 9,
        // mean 6. With two frames p50 takes the first and p95 the second.
        Assert.Equal("Crowd: 2 frames, p50 10.00 ms, p95 20.00 ms, p99 20.00 ms, max 20.00 ms, peak resident memory 300 MB, 27 draw calls; mean frame: update 5.00 ms, draw 4.00 ms, picture 6.00 ms", line);
        Assert.Equal(0, new FrameTimeReport().Percentile(99));
        Assert.True(FrameTimeReport.PeakResidentBytes() > 0);
    }
}
