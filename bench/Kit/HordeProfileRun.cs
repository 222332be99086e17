using System.Diagnostics;
using System.Globalization;

namespace Greyacre.Bench.Kit;

/// <summary>
/// Runs the piled-up horde fight's frame outside the harness, for a profiler to watch:
/// <c>dotnet run -c Release --project bench -- --profile-horde 3000 400</c> (frames, then zombies, 200 unless given).
/// </summary>
internal static class HordeProfileRun
{
    public const string Flag = "--profile-horde";

    public static void Run(string frames, string? zombies)
    {
        var horde = new HordeFightBenchmark { Zombies = zombies is null ? 200 : int.Parse(zombies, CultureInfo.InvariantCulture) };
        horde.Setup();
        int count = int.Parse(frames, CultureInfo.InvariantCulture);
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            horde.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        double mean = times.Average();
        Array.Sort(times);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{mean:0.000} ms per frame over {count} frames: p50 {At(times, 0.50):0.000}, p95 {At(times, 0.95):0.000}, p99 {At(times, 0.99):0.000}, max {times[^1]:0.000} ms"));
        horde.Cleanup();
    }

    private static double At(double[] sorted, double quantile) => sorted[Math.Min(sorted.Length - 1, (int)(quantile * sorted.Length))];
}
