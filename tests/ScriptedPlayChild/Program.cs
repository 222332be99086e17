using Greyacre.Desktop;
using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Services;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Runs the game in its window with the game's own flags and a script that completes the first
/// level: it quits once the result panel has shown for a second, so a requested screenshot
/// shows that panel. Exit codes are the game's; 2 for a bad command line.
/// </summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        if (!LaunchOptionsParser.TryParse(args, out LaunchOptions options, out string error))
        {
            Console.Error.WriteLine(error);
            return 2;
        }
        var folder = new DataFolder(DataFolderLocation.Resolve(options.DataDir));
        using var log = new LogFile(folder.LogFile);
        RaylibTraceLog.RouteTo(log);
        var game = new DesktopGame(options, folder, log, world => world.SceneLoaded += _ => world.CreateObject("Completion Script").Add(new CompletionScript()));
        return game.Run();
    }
}
