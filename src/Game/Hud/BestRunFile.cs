using System.Globalization;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Hud;

/// <summary>
/// The best fight so far, kept in "best-run.txt" in the data folder (one "key=value" a line: seconds,
/// kills, headShots), apart from the save file, whose fields are fixed. Written through a temporary
/// file; a damaged file counts as no best run and is written over by the next.
/// </summary>
public sealed class BestRunFile(string folder, GameLog log)
{
    public const string FileName = "best-run.txt";

    private readonly string _path = Path.Combine(folder, FileName);

    public RunSummary? Read()
    {
        if (!File.Exists(_path))
        {
            return null;
        }
        try
        {
            var values = File.ReadAllLines(_path)
                .Select(l => l.Split('=', 2))
                .Where(p => p.Length == 2)
                .ToDictionary(p => p[0].Trim(), p => p[1].Trim(), StringComparer.Ordinal);
            if (float.TryParse(values.GetValueOrDefault("seconds"), NumberStyles.Float, CultureInfo.InvariantCulture, out float seconds) && float.IsFinite(seconds) && seconds >= 0f
                && int.TryParse(values.GetValueOrDefault("kills"), NumberStyles.None, CultureInfo.InvariantCulture, out int kills)
                && int.TryParse(values.GetValueOrDefault("headShots"), NumberStyles.None, CultureInfo.InvariantCulture, out int headShots))
            {
                return new RunSummary(seconds, kills, headShots);
            }
            log.Error($"The best run {_path} is damaged; the next run takes its place");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The best run {_path} cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>Keeps <paramref name="run"/> when it beats the best so far; returns the best after it.</summary>
    public RunSummary Offer(RunSummary run)
    {
        RunSummary? best = Read();
        if (best is { } kept && !run.Beats(kept))
        {
            return kept;
        }
        string temp = _path + ".tmp";
        try
        {
            File.WriteAllText(temp, string.Create(CultureInfo.InvariantCulture, $"seconds={run.Seconds:0.##}\nkills={run.Kills}\nheadShots={run.HeadShots}\n"));
            File.Move(temp, _path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"The best run cannot be kept: {_path} cannot be written: {e.Message}");
        }
        return run;
    }
}
