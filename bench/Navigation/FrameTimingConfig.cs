using BenchmarkDotNet.Columns;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Engines;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.Emit;

namespace Greyacre.Bench.Navigation;

/// <summary>
/// Times single operations (one frame, one path search) as separate iterations, so the mean, P95
/// and P99 are of individual frames rather than of averaged batches. Steady allocation is printed
/// by each benchmark's setup (see <see cref="SteadyAllocation"/>).
/// Runs in process: the bench project's assembly name differs from its project file's name.
/// </summary>
public sealed class FrameTimingConfig : ManualConfig
{
    public FrameTimingConfig()
    {
        AddJob(Job.Default
            .WithStrategy(RunStrategy.Monitoring)
            .WithLaunchCount(1)
            .WithWarmupCount(20)
            .WithIterationCount(300)
            // A game that allocates nothing runs no collection between frames; a forced one would
            // leave every measured frame with cold caches.
            .WithGcForce(false)
            .WithToolchain(InProcessEmitToolchain.Instance)
            .WithId("Frames"));
        AddColumn(StatisticColumn.Mean, StatisticColumn.Median, StatisticColumn.P95, new PercentileColumn(99), StatisticColumn.Max);
    }
}
