/*
 * Adds a report column for a chosen percentile, read from the statistics of each benchmark case
 * and printed in microseconds.
 */
using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Reports;
using BenchmarkDotNet.Running;

namespace Greyacre.Bench.Navigation;

/// <summary>A column with one percentile of the measured iteration times (BenchmarkDotNet lists P95 but not P99).</summary>
public sealed class PercentileColumn(int percentile) : IColumn
{
    /// <summary>
    /// Carries the percentile so that two columns with different percentiles have different ids.
    /// </summary>
    public string Id => $"{nameof(PercentileColumn)}.P{percentile}";

    public string ColumnName => $"P{percentile}";

    public bool AlwaysShow => true;

    public ColumnCategory Category => ColumnCategory.Statistics;

    /// <summary>
    /// Using the percentile as the priority puts higher percentiles after lower ones.
    /// </summary>
    public int PriorityInCategory => percentile;

    public bool IsNumeric => true;

    public UnitType UnitType => UnitType.Time;

    public string Legend => $"{percentile}th percentile of the measured iterations";

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase) =>
        GetValue(summary, benchmarkCase, SummaryStyle.Default);

    public string GetValue(Summary summary, BenchmarkCase benchmarkCase, SummaryStyle style)
    {
        var statistics = summary[benchmarkCase]?.ResultStatistics;
        // A case that produced no results has no statistics, and its cell shows NA.
        if (statistics is null)
        {
            return "NA";
        }
        double nanoseconds = statistics.Percentiles.Percentile(percentile);
        // Statistics are in nanoseconds; 16,500 becomes 16.5 us. The unit is fixed, whatever the
        // style asks for.
        return $"{nanoseconds / 1000.0:N1} us";
    }

    public bool IsAvailable(Summary summary) => true;

    public bool IsDefault(Summary summary, BenchmarkCase benchmarkCase) => false;
}
