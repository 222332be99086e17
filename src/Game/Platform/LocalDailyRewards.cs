using System.Globalization;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Platform;

/// <summary>
/// The daily rewards as a local seven-day calendar kept in "daily-rewards.txt" in the data folder:
/// one claim per calendar day of the wall clock; the day number counts up from 1 and starts
/// again after 7. A clock set back before the last claim's date claims nothing until that date
/// has passed. A claim is written before it is paid, so a claim that cannot be kept is refused.
/// </summary>
public sealed class LocalDailyRewards : IDailyRewards
{
    public const string FileName = "daily-rewards.txt";
    public const int Days = 7;

    /// <summary>The reward of each day of the week, day 1 first.</summary>
    public static readonly DailyReward[] Calendar =
    [
        new("balance", 100),
        new("brick", 1),
        new("balance", 250),
        new("brick", 2),
        new("balance", 500),
        new("brick", 3),
        new("Pistol", 1),
    ];

    private readonly string _path;
    private readonly IWallClock _clock;
    private readonly GameLog _log;
    private int _lastDay;
    private DateOnly? _lastDate;

    public LocalDailyRewards(string folder, IWallClock clock, GameLog log)
    {
        _path = Path.Combine(folder, FileName);
        _clock = clock;
        _log = log;
        Read();
    }

    public event Action<int>? Claimed;

    public int NextDay => (_lastDay % Days) + 1;

    public bool CanClaim => _lastDate is not { } last || Today > last;

    private DateOnly Today => DateOnly.FromDateTime(_clock.Now.DateTime);

    public DailyReward RewardOf(int day) => Calendar[(((day - 1) % Days) + Days) % Days];

    public bool Claim()
    {
        if (!CanClaim)
        {
            return false;
        }
        int day = NextDay;
        DateOnly today = Today;
        if (!Write(day, today))
        {
            return false;
        }
        (_lastDay, _lastDate) = (day, today);
        Claimed?.Invoke(day);
        return true;
    }

    private void Read()
    {
        if (!File.Exists(_path))
        {
            return;
        }
        try
        {
            string[] lines = File.ReadAllLines(_path);
            string? day = lines.FirstOrDefault(l => l.StartsWith("day=", StringComparison.Ordinal))?[4..];
            string? date = lines.FirstOrDefault(l => l.StartsWith("claimed=", StringComparison.Ordinal))?[8..];
            if (int.TryParse(day, NumberStyles.None, CultureInfo.InvariantCulture, out int d) && d is >= 1 and <= Days
                && DateOnly.TryParseExact(date, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateOnly when))
            {
                (_lastDay, _lastDate) = (d, when);
            }
            else
            {
                _log.Error($"The daily-reward calendar {_path} is damaged; it starts again at day 1");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The daily-reward calendar {_path} cannot be read: {e.Message}");
        }
    }

    private bool Write(int day, DateOnly date)
    {
        string temp = _path + ".tmp";
        try
        {
            File.WriteAllText(temp, $"day={day}\nclaimed={date.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture)}\n");
            File.Move(temp, _path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Error($"The daily reward cannot be claimed: {_path} cannot be written: {e.Message}");
            return false;
        }
    }
}
