using System.Globalization;
using Greyacre.Desktop.Autoplay;
using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop.Soak;

/// <summary>
/// The levels played in turn by the bot, headless, from a fresh save: from each completed level back
/// to the menu and into the next, from the last one through the credits to the first again, for a
/// number of minutes of game time. It prints each completed level's figures with the resident memory
/// and, at the end, whether the run held: no error line, resident memory at most
/// <see cref="SoakRun.MaxGrowth"/> above what it was once every level had been played (not judged
/// when the run is too short for that), and a save file that reads back sound with
/// every played level cleared and the one after it unlocked.
/// </summary>
internal sealed class LevelSoakRun
{
    private readonly ErrorLines _errors = new();

    public static int Play(int minutes, int seed, TextWriter output, TextWriter errors) => new LevelSoakRun().Run(minutes * 60f, seed, output, errors);

    public int Run(float gameSeconds, int seed, TextWriter output, TextWriter errors)
    {
        string folder = Directory.CreateTempSubdirectory("greyacre-level-soak-").FullName;
        try
        {
            (World world, DataHandler store) = HeadlessGame.Create(seed, folder, _errors);
            var session = new AutoplaySession(world, seed, level: 1);
            session.Bot.MenuAfterCompletion = true;
            session.Bot.RetryAfterFailure = true;
            var completed = new SortedSet<int>();
            int levelsPlayed = 0;
            int levelCount = RuntimeResources.Instance!.levels.Length;
            long afterFirst = 0;
            long afterRound = 0;
            session.LevelEnded += figures =>
            {
                if (!figures.Completed)
                {
                    return;
                }
                long resident = SoakRun.ResidentBytes();
                levelsPlayed++;
                session.Bot.Level = (figures.Level % levelCount) + 1;
                completed.Add(figures.Level);
                afterFirst = afterFirst == 0 ? resident : afterFirst;
                afterRound = afterRound == 0 && completed.Count == levelCount ? resident : afterRound;
                output.WriteLine($"soak {figures}, resident memory {Mib(resident)}");
            };
            world.LoadScene(Content.GreyacreGame.StartScene);
            world.RunFrame(HeadlessGame.FrameSeconds);
            long start = SoakRun.ResidentBytes();
            for (float played = 0f; played < gameSeconds; played += HeadlessGame.FrameSeconds)
            {
                session.BeforeFrame(HeadlessGame.FrameSeconds);
                world.RunFrame(HeadlessGame.FrameSeconds);
            }
            long end = SoakRun.ResidentBytes();
            store.Flush();
            string savePath = SaveLoadManager.For(world).FilePath;
            world.End();

            string? saveFault = SaveFault(savePath, completed);
            // Each level's first play loads what it alone uses: the memory is judged from the moment every level has been played.
            double growth = afterRound == 0 ? double.NaN : (end - afterRound) / (double)afterRound;
            double sinceFirst = afterFirst == 0 ? double.NaN : (end - afterFirst) / (double)afterFirst;
            bool held = _errors.Count == 0 && !(growth > SoakRun.MaxGrowth) && saveFault is null;
            string memory = afterRound == 0
                ? "memory not judged: the run ended before every level was played"
                : string.Create(CultureInfo.InvariantCulture, $"{Mib(afterRound)} once every level was played, {Mib(end)} at the end ({growth * 100:+0.0;-0.0}%, at most {SoakRun.MaxGrowth * 100:0}%)");
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"level soak {(held ? "held" : "failed")}: {gameSeconds / 60f:0} minutes of game time, {levelsPlayed} levels completed ({string.Join(' ', completed)}), resident memory {Mib(start)} at the start, {Mib(afterFirst)} after the first level ({sinceFirst * 100:+0.0;-0.0}% to the end), {memory}, {_errors.Count} error lines, save {saveFault ?? "sound with every played level cleared and the next unlocked"}"));
            _errors.Print(errors);
            return held ? 0 : 1;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }


    /// <summary>What is wrong with the save read back, or null: every completed level cleared, the level after it unlocked.</summary>
    private static string? SaveFault(string path, IReadOnlyCollection<int> completed)
    {
        var reason = new StringWriter();
        if (!SaveTool.Read(path, reason, out GameData? data))
        {
            return "not sound: " + reason.ToString().Trim();
        }
        LevelData[] levels = data!.levels;
        foreach (int number in completed)
        {
            if (number > levels.Length || !levels[number - 1].cleared)
            {
                return $"without level {number} cleared";
            }
            if (number < levels.Length && !levels[number].unlocked)
            {
                return $"without level {number + 1} unlocked";
            }
        }
        return completed.Count == 0 ? "untested: no level was completed" : null;
    }

    private static string Mib(long bytes) => string.Create(CultureInfo.InvariantCulture, $"{bytes / (1024.0 * 1024.0):0.0} MiB");
}
