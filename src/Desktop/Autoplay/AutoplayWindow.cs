using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Services;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Desktop.Autoplay;

/// <summary>
/// The bot playing in the window, for a person to watch: from the splash through the menu into the
/// chosen level, restarting a failed attempt while the level's time allows; it prints the figures and
/// closes the game two seconds after the level is completed or its time is up.
/// </summary>
internal static class AutoplayWindow
{
    private const float ShownSeconds = 2f;

    public static int Run(LaunchOptions options, DataFolder folder, ILogSink log, TextWriter output)
    {
        int seed = options.Seed ?? 1;
        AutoplaySession? session = null;
        LevelFigures? figures = null;
        float shown = 0f;
        World? world = null;
        var game = new DesktopGame(options, folder, log, prepare: w =>
        {
            world = w;
            AutoplayRun.UnlockUpTo(options.AutoplayLevel);
            session = new AutoplaySession(w, seed, options.AutoplayLevel);
            session.Bot.RetryAfterFailure = true;
            session.LevelEnded += f => figures ??= f.Completed ? f : null;
        }, beforeFrame: seconds =>
        {
            if (figures is null && session!.Current is { GameSeconds: > AutoplayRun.LevelLimitSeconds } late)
            {
                figures = late;
            }
            if (figures is not null)
            {
                shown += seconds;
                if (shown >= ShownSeconds && shown - seconds < ShownSeconds)
                {
                    output.WriteLine(figures);
                    world!.Services.Get<IApplication>().Quit();
                }
                return;
            }
            session!.BeforeFrame(seconds);
        });
        int code = game.Run();
        return code != 0 ? code : figures is { Completed: true } ? 0 : 1;
    }
}
