using System.Diagnostics;
using System.Globalization;

namespace Greyacre.Bench.Kit;

/// <summary>
/// Runs the horde fight's frame outside the harness, for a profiler to watch:
/// <c>dotnet run -c Release --project bench -- --profile-horde 3000</c>.
/// </summary>
internal static class HordeProfileRun
{
    public const string Flag = "--profile-horde";

    public static void Run(string frames)
    {
        var horde = new HordeFightBenchmark();
        horde.Setup();
        int count = int.Parse(frames, CultureInfo.InvariantCulture);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < count; i++)
        {
            horde.Frame();
        }
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{clock.Elapsed.TotalMilliseconds / count:0.000} ms per frame over {count} frames"));
    }
}
