namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Makes a record graph whole: whatever is missing (the player record, the counters, an
/// array, entries past the end of a short array, null entries) is filled from the
/// defaults; entries past the defaults are kept.
/// </summary>
internal static class GameDataRepair
{
    public static void Complete(GameData data)
    {
        // PERF: the defaults are built only when something is missing.
        GameData? defaults = null;
        data.playerData ??= BlankPlayer();
        if (data.playerData.playerDataDic is null)
        {
            data.playerData.playerDataDic = BlankPlayer().playerDataDic;
        }
        else
        {
            AddMissingCounters(data.playerData.playerDataDic);
        }
        data.gunsData = Complete(data.gunsData, 7, ref defaults, static d => d.gunsData, BlankGun);
        data.levels = Complete(data.levels, 10, ref defaults, static d => d.levels, BlankLevel);
        data.achievments = Complete(data.achievments, AchievementCatalogue.Count, ref defaults, static d => d.achievments, BlankAchievement);
    }

    public static PlayerData BlankPlayer() => new(0, 0, 0, 0);

    public static GunsData BlankGun() => new("", false, false, 0, 0, 0, 0, 0);

    public static LevelData BlankLevel() => new(false, false);

    public static Achievement BlankAchievement() => new(0, "", "", "", 0, 0, false, false, 0);

    private static void AddMissingCounters(Dictionary<string, float> counters)
    {
        ReadOnlySpan<string> keys = ["balance", "brick", "metal", "kills", "dis", "hit"];
        foreach (string key in keys)
        {
            counters.TryAdd(key, 0f);
        }
    }

    private static T[] Complete<T>(T?[]? entries, int defaultLength, ref GameData? defaults, Func<GameData, T[]> select, Func<T> blank)
        where T : class
    {
        if (entries is null)
        {
            return select(defaults ??= new GameData());
        }
        T?[] result = entries;
        if (entries.Length < defaultLength)
        {
            result = new T?[defaultLength];
            entries.CopyTo(result, 0);
        }
        for (int i = 0; i < result.Length; i++)
        {
            if (result[i] is null)
            {
                T[] fill = select(defaults ??= new GameData());
                result[i] = i < fill.Length ? fill[i] : blank();
            }
        }
        return result!;
    }
}
