using System.Globalization;

namespace Greyacre.Bench.Waves;

/// <summary>
/// Runs the wave benchmark's set-up and then top-up ticks outside the harness, for a profiler to watch:
/// <c>dotnet run -c Release --project bench -- --profile-waves 2000</c> (ticks).
/// </summary>
internal static class WaveProfileRun
{
    public const string Flag = "--profile-waves";

    public static void Run(string ticks)
    {
        var waves = new WaveTopUpBenchmark();
        waves.Setup();
        int count = int.Parse(ticks, CultureInfo.InvariantCulture);
        for (int i = 0; i < count; i++)
        {
            waves.KillThree();
            waves.TopUpTick();
        }
    }
}
