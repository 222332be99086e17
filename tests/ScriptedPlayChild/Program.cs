using Greyacre.Desktop;
using Greyacre.Desktop.Launch;
using Greyacre.Desktop.Services;
using Greyacre.Engine.Core;

namespace Greyacre.ScriptedPlayChild;

/// <summary>
/// Runs the game in its window with the game's own flags and a script: by default one that
/// completes the first level and quits once the result panel has shown for a second, so a
/// requested screenshot shows that panel. GREYACRE_SCRIPT picks another: "wave-survived" or
/// "wave-next" clear a wave level's first wave and quit as the HUD announces it; "lamp-off"
/// switches the flashlight off once it has come on; "face-objective" looks across the yard at
/// the place to reach; "enemy-aside" turns the first enemy let in out of view to the right;
/// "see-through" draws every character a hair short of solid.
/// Exit codes are the game's; 2 for a bad command line.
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
        string? script = Environment.GetEnvironmentVariable("GREYACRE_SCRIPT");
        var game = new DesktopGame(options, folder, log, world => world.SceneLoaded += _ =>
        {
            SceneObject driver = world.CreateObject("Script");
            if (script is "wave-survived" or "wave-next")
            {
                driver.Add(new WaveScript { untilNextWave = script == "wave-next" });
            }
            else if (script == "lamp-off")
            {
                driver.Add(new LampOffScript());
            }
            else if (script == "face-objective")
            {
                driver.Add(new FaceObjectiveScript());
            }
            else if (script == "enemy-aside")
            {
                driver.Add(new EnemyAsideScript());
            }
            else if (script == "see-through")
            {
                driver.Add(new SeeThroughScript());
            }
            else
            {
                driver.Add(new CompletionScript());
            }
        });
        return game.Run();
    }
}
