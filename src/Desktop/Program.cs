using Greyacre.Desktop.Autoplay;
using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Services;
using Greyacre.Desktop.Soak;
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop;

/// <summary>
/// Entry point. Exit codes: 0 done, 1 no display or window, 2 bad command line, 3 crashed
/// (a crash report is written to the data folder).
/// </summary>
internal static class Program
{
    /// <summary>
    /// Commands that run without a window, named by the first argument and given the
    /// arguments after it. They are dispatched before anything looks for a display or
    /// touches the window library.
    /// </summary>
    private static readonly Dictionary<string, Func<string[], TextWriter, TextWriter, int>> WindowlessCommands = new(StringComparer.Ordinal)
    {
        ["save"] = SaveTool.Run,
    };

    private static int Main(string[] args)
    {
        if (args.Length > 0 && WindowlessCommands.TryGetValue(args[0], out var command))
        {
            return command(args[1..], Console.Out, Console.Error);
        }
        if (!LaunchOptionsParser.TryParse(args, out LaunchOptions options, out string error))
        {
            return Usage(error);
        }
        if (options.ShowHelp)
        {
            Console.Out.Write(LaunchOptionsParser.Usage);
            return 0;
        }
        if (options.Autoplay && options.SoakMinutes is { } levelMinutes)
        {
            return LevelSoakRun.Play(levelMinutes, options.Seed ?? 1, Console.Out, Console.Error);
        }
        if (options.Autoplay && options.Headless)
        {
            return AutoplayRun.Play(options.AutoplayLevel, options.Seed ?? 1, Console.Out, Console.Error);
        }
        if (options.SoakMinutes is { } minutes)
        {
            return SoakRun.Play(minutes, options.Seed ?? 1, Console.Out, Console.Error);
        }
        if (DisplayProbe.FindProblem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }
        if (options.Autoplay && options.DataDir is null)
        {
            // The bot plays in a folder of its own, so the player's save is never touched.
            string own = Directory.CreateTempSubdirectory("greyacre-autoplay-").FullName;
            try
            {
                return Main([.. args, "--data-dir", own]);
            }
            finally
            {
                Directory.Delete(own, recursive: true);
            }
        }
        DataFolder folder;
        try
        {
            folder = new DataFolder(DataFolderLocation.Resolve(options.DataDir));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Greyacre: the data folder cannot be used: {e.Message}");
            return 1;
        }
        // A second running copy must never write the same save file.
        if (!SaveLock.TryAcquire(folder.Path, out SaveLock? saveLock))
        {
            Console.Error.WriteLine(SaveLock.HeldMessage(folder.Path));
            return 1;
        }
        if (saveLock is null && !SaveLock.CanWrite(folder.Path))
        {
            // The game still runs: the record lives in memory and every failed save says so in the log.
            Console.Error.WriteLine($"Greyacre: the data folder {folder.Path} cannot be written; progress will not be saved this time");
        }
        using (saveLock)
        {
            return RunGuarded(options, folder);
        }
    }

    private static int RunGuarded(LaunchOptions options, DataFolder folder)
    {
        using var log = new LogFile(folder.LogFile);
        AppDomain.CurrentDomain.UnhandledException += (_, e) => ReportCrash(folder, log, (Exception)e.ExceptionObject);
        Log.Outside = log;
        try
        {
            RaylibTraceLog.RouteTo(log);
            if (options.Autoplay)
            {
                return AutoplayWindow.Run(options, folder, log, Console.Out);
            }
            var game = new DesktopGame(options, folder, log);
            if (!DesktopGame.SceneNames.Contains(game.StartScene))
            {
                return Usage($"--scene: there is no scene '{game.StartScene}' (scenes: {string.Join(", ", DesktopGame.SceneNames.Order())})");
            }
            return game.Run();
        }
        catch (Exception e)
        {
            ReportCrash(folder, log, e);
            return 3;
        }
        finally
        {
            Log.Outside = null;
        }
    }

    private static int Usage(string error)
    {
        Console.Error.WriteLine($"Greyacre: {error}");
        Console.Error.WriteLine();
        Console.Error.Write(LaunchOptionsParser.Usage);
        return 2;
    }

    private static void ReportCrash(DataFolder folder, LogFile log, Exception e)
    {
        log.Write(LogLevel.Error, $"Crashed: {e}");
        try
        {
            string report = CrashReport.Write(folder.Path, e, DateTime.Now);
            Console.Error.WriteLine($"Greyacre crashed: {e.Message}. The report is in {report}");
        }
        catch (Exception writeFailure) when (writeFailure is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"Greyacre crashed: {e}");
        }
    }
}
