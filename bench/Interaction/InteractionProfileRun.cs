using System.Diagnostics;
using System.Globalization;

namespace Greyacre.Bench.Interaction;

/// <summary>
/// Runs the interaction frame outside the harness, without and with the interactables, and
/// prints the medians and their difference, the interaction work; also for a profiler to watch:
/// <c>dotnet run -c Release --project bench -- --profile-interaction 6000</c>. A first pass of
/// each is run unmeasured, so that every method is at its final compilation.
/// </summary>
internal static class InteractionProfileRun
{
    public const string Flag = "--profile-interaction";

    public static void Run(string frames)
    {
        int count = int.Parse(frames, CultureInfo.InvariantCulture);
        Median(false, count);
        Median(true, count);
        double without = Median(false, count);
        double with = Median(true, count);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"frame p50 without interaction {without:0.0} us, with {with:0.0} us: the interaction work {with - without:0.0} us"));
    }

    private static double Median(bool withInteraction, int count)
    {
        var bench = new InteractionFrameBenchmark { WithInteraction = withInteraction };
        bench.Setup();
        var times = new double[count];
        for (int i = 0; i < count; i++)
        {
            long start = Stopwatch.GetTimestamp();
            bench.Frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        return times[count / 2];
    }
}
