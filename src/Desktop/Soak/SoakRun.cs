using System.Diagnostics;
using System.Globalization;
using Greyacre.Content.Arena;
using Greyacre.Desktop.Autoplay;
using Greyacre.Engine.Core;
using Greyacre.Game.Hud;

namespace Greyacre.Desktop.Soak;

/// <summary>
/// The arena played headless by an <see cref="AutoPlayer"/> for a number of minutes, frame
/// after frame as fast as the machine goes, in a data folder of its own. It prints the
/// resident memory each minute and, at the end, whether the run held: no error line and
/// no growth past <see cref="MaxGrowth"/> from the end of the first minute.
/// </summary>
internal sealed class SoakRun
{
    /// <summary>The most the resident memory may grow after the first minute.</summary>
    public const double MaxGrowth = 0.05;

    private readonly ErrorLines _errors = new();

    /// <summary>Runs <paramref name="minutes"/> minutes of the wall clock; the exit code is 0 when the run held, 1 otherwise.</summary>
    public static int Play(int minutes, int seed, TextWriter output, TextWriter errors)
    {
        var clock = Stopwatch.StartNew();
        return new SoakRun().Play(minutes, TimeSpan.FromMinutes(1), () => clock.Elapsed, seed, output, errors);
    }

    /// <summary>The run with its own minute and clock, so a test can run a short one.</summary>
    public int Play(int minutes, TimeSpan minute, Func<TimeSpan> elapsed, int seed, TextWriter output, TextWriter errors)
    {
        string folder = Directory.CreateTempSubdirectory("greyacre-soak-").FullName;
        try
        {
            World world = HeadlessGame.Create(seed, folder, _errors).World;
            world.LoadScene(ArenaScene.Name);
            var player = new AutoPlayer(seed);
            var tally = new RunTally();
            long frames = 0;
            long firstMinute = 0;
            long resident = 0;
            for (int done = 1; done <= minutes; done++)
            {
                while (elapsed() < minute * done)
                {
                    player.Drive(world.Input);
                    world.RunFrame(HeadlessGame.FrameSeconds);
                    tally.Follow(world.FindFirst<PlayerCanvas>()?.Kills ?? 0);
                    frames++;
                }
                resident = ResidentBytes();
                firstMinute = done == 1 ? resident : firstMinute;
                output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak minute {done}: {frames} frames, {tally.Kills} kills over {tally.Runs} runs, resident memory {resident / (1024.0 * 1024.0):0.0} MiB, {_errors.Count} error lines"));
            }
            world.End();
            double growth = firstMinute == 0 ? 0 : (resident - firstMinute) / (double)firstMinute;
            bool held = _errors.Count == 0 && growth <= MaxGrowth;
            output.WriteLine(string.Create(CultureInfo.InvariantCulture, $"soak {(held ? "held" : "failed")}: {minutes} minutes, {frames} frames, {tally.Kills} kills over {tally.Runs} runs, memory {growth * 100:+0.0;-0.0}% after the first minute (at most {MaxGrowth * 100:0}%), {_errors.Count} error lines"));
            _errors.Print(errors);
            return held ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }


    /// <summary>After a full collection, so what is measured is what the run holds on to.</summary>
    internal static long ResidentBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = Process.GetCurrentProcess();
        return process.WorkingSet64;
    }

    /// <summary>Kills over every run: the count shown falls back to 0 when a run starts again.</summary>
    private sealed class RunTally
    {
        private int _shown;

        public long Kills { get; private set; }

        public int Runs { get; private set; } = 1;

        public void Follow(int shown)
        {
            if (shown < _shown)
            {
                Runs++;
                _shown = 0;
            }
            Kills += shown - _shown;
            _shown = shown;
        }
    }
}
