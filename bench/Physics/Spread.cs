using System.Diagnostics;

namespace Greyacre.Bench.Physics;

/// <summary>Times single calls with a stopwatch and prints their mean and 99th percentile, which averaged iterations hide.</summary>
internal static class Spread
{
    public static void Report(string name, int calls, Action<int> call)
    {
        var times = new double[calls];
        for (int round = 0; round < 3; round++)
        {
            for (int i = 0; i < calls; i++)
            {
                call(i); // warm the code and caches first
            }
            Thread.Sleep(300); // let the tiered compiler swap in optimised code
        }
        for (int i = 0; i < calls; i++)
        {
            long start = Stopwatch.GetTimestamp();
            call(i);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMicroseconds;
        }
        Array.Sort(times);
        Console.WriteLine($"// spread {name}: mean {times.Average():F2} us, p99 {times[(int)(calls * 0.99)]:F2} us");
    }
}
