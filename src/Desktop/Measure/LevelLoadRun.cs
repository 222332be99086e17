using System.Diagnostics;
using System.Globalization;
using Greyacre.Content.Menu;
using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop.Measure;

/// <summary>
/// Times a level's load as a player meets it: in the menu the level is chosen and play pressed,
/// and when the wait after the press ends the level selection loads the level. Measured from
/// the start of the frame in which it does (the menu torn down, the level built) to the end of
/// the level's first drawn frame; first cold (the first load in the process), then warm (again,
/// after going back to the menu).
/// </summary>
internal sealed class LevelLoadRun(World world, string scene)
{
    /// <summary>Frames the menu runs before play is pressed, so the load starts from a settled menu.</summary>
    public const int MenuFrames = 30;

    /// <summary>The longest load a player should wait through.</summary>
    public const double BudgetMilliseconds = 500.0;

    private const float FrameSeconds = 1f / 60f;

    private const float WaitFrameSeconds = DesktopGame.MaxFrameSeconds;

    /// <summary>Enough long frames for the wait even at a twentieth of the game's speed.</summary>
    private const int MaxWaitFrames = 400;

    /// <summary>Runs the two loads, <paramref name="step"/> running and drawing one frame; prints one line; returns the exit code.</summary>
    public int Run(Action<float> step, TextWriter output, TextWriter error)
    {
        int index = RuntimeResources.Instance is { } catalogue ? Array.FindIndex(catalogue.levels, l => l.sceneName == scene) : -1;
        if (index < 0 || !world.Scenes.Contains(scene))
        {
            error.WriteLine($"Greyacre: --measure-load: '{scene}' is no level scene of the game");
            return 2;
        }
        var timings = new List<Timing>();
        for (int pass = 0; pass < 2; pass++)
        {
            if (pass > 0)
            {
                world.LoadScene(MenuScene.Name);
            }
            for (int i = 0; i < MenuFrames; i++)
            {
                step(FrameSeconds);
            }
            if (Load(index, step) is not { } timing)
            {
                error.WriteLine($"Greyacre: --measure-load: the menu did not start '{scene}'");
                return 1;
            }
            timings.Add(timing);
        }
        string line = string.Create(CultureInfo.InvariantCulture,
            $"{scene}: load cold {timings[0].Total:0} ms (built {timings[0].Built:0} ms, first frame {timings[0].FirstFrame:0} ms), warm {timings[1].Total:0} ms (built {timings[1].Built:0} ms, first frame {timings[1].FirstFrame:0} ms); budget {BudgetMilliseconds:0} ms");
        output.WriteLine(line);
        world.Log.Diagnostic(line);
        return 0;
    }

    /// <summary>
    /// Presses play on level <paramref name="index"/> and runs the menu through the wait; the
    /// frame in which the selection loads the level is timed from its start, then one frame more.
    /// </summary>
    private Timing? Load(int index, Action<float> step)
    {
        if (world.FindFirst<LevelSelection>(includeInactive: true) is not { } selection)
        {
            return null;
        }
        selection.SelectLevel(index);
        selection.StartGameplay();
        if (!selection.IsStarting)
        {
            return null;
        }
        long frameStarted = 0;
        double built = -1;
        void Loaded(string name) => built = name == scene ? Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds : built;
        world.SceneLoaded += Loaded;
        try
        {
            // Long frames through the wait (it counts game time, which a missing network slows to a twentieth).
            for (int i = 0; i < MaxWaitFrames && built < 0; i++)
            {
                frameStarted = Stopwatch.GetTimestamp();
                step(WaitFrameSeconds);
            }
            if (built < 0)
            {
                return null;
            }
            // The loading frame drew the level before any of its frame work ran; the next frame is the level's first.
            step(FrameSeconds);
            double total = Stopwatch.GetElapsedTime(frameStarted).TotalMilliseconds;
            return new Timing(built, total - built, total);
        }
        finally
        {
            world.SceneLoaded -= Loaded;
        }
    }

    private readonly record struct Timing(double Built, double FirstFrame, double Total);
}
