using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop.Autoplay;

/// <summary>
/// One level played by the bot from the splash, headless: frame after frame as fast as the
/// simulation goes, in a data folder of its own whose save has the levels before it unlocked. It
/// restarts a failed attempt from its panel, and prints the level's figures and any error lines; the
/// exit code is 0 when the level was completed within <see cref="LevelLimitSeconds"/> of game time
/// (every attempt counted), 1 otherwise.
/// </summary>
internal sealed class AutoplayRun
{
    /// <summary>Game time a level may take.</summary>
    public const float LevelLimitSeconds = 600f;

    /// <summary>Frames spent before the level starts (splash, menu, loading) at most.</summary>
    private const int MenuFrameLimit = 60 * 120;

    private readonly ErrorLines _errors = new();

    public static int Play(int level, int seed, TextWriter output, TextWriter errors) => new AutoplayRun().Run(level, seed, output, errors);

    /// <summary>Unlocks the levels before <paramref name="level"/> in the loaded save, as if they had been played, so the menu offers it.</summary>
    public static void UnlockUpTo(int level)
    {
        if (DataHandler.Instance is not { } store)
        {
            return;
        }
        LevelData[] levels = store.data.levels;
        for (int i = 0; i < Math.Min(level, levels.Length); i++)
        {
            levels[i].unlocked = true;
        }
        store.Save();
    }

    private int Run(int level, int seed, TextWriter output, TextWriter errors)
    {
        string folder = Directory.CreateTempSubdirectory("greyacre-autoplay-").FullName;
        try
        {
            (World world, DataHandler store) = HeadlessGame.Create(seed, folder, _errors);
            UnlockUpTo(level);
            var session = new AutoplaySession(world, seed, level);
            // A failed attempt is restarted from its panel, as a player would, while the time allows.
            session.Bot.RetryAfterFailure = true;
            // GREYACRE_AUTOPLAY_TRACE set: a line a game second of what the bot saw, on the error stream.
            session.Trace = Environment.GetEnvironmentVariable("GREYACRE_AUTOPLAY_TRACE") is null ? null : errors;
            LevelFigures? figures = null;
            session.LevelEnded += f => figures ??= f.Completed ? f : null;
            world.LoadScene(Content.GreyacreGame.StartScene);
            for (int frame = 0; figures is null; frame++)
            {
                session.BeforeFrame(HeadlessGame.FrameSeconds);
                world.RunFrame(HeadlessGame.FrameSeconds);
                if (session.Current is { GameSeconds: > LevelLimitSeconds } late)
                {
                    figures = late;
                }
                else if (session.Current is null && frame > MenuFrameLimit)
                {
                    errors.WriteLine($"level {level}: the bot did not get from the menu into the level");
                    return 1;
                }
            }
            store.Flush();
            world.End();
            output.WriteLine(figures);
            _errors.Print(errors);
            return figures.Completed ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

}
