namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Makes a record graph whole: whatever is missing (the player record, the counters, an
/// array, entries past the end of a short array, null entries) is filled from the
/// defaults; entries past the defaults are kept.
/// </summary>
internal static class GameDataRepair
{
    /// <summary>The counters every record holds.</summary>
    public static readonly string[] CounterKeys = ["balance", "brick", "metal", "kills", "dis", "hit"];

    /// <summary>Fills what is missing; true when anything was.</summary>
    public static bool Complete(GameData data)
    {
        // PERF: the defaults are built only when something is missing.
        GameData? defaults = null;
        bool filled = data.playerData is null;
        data.playerData ??= BlankPlayer();
        if (data.playerData.playerDataDic is null)
        {
            data.playerData.playerDataDic = BlankPlayer().playerDataDic;
            filled = true;
        }
        else
        {
            foreach (string key in CounterKeys)
            {
                filled |= data.playerData.playerDataDic.TryAdd(key, 0f);
            }
        }
        data.gunsData = Complete(data.gunsData, 7, ref defaults, static d => d.gunsData, BlankGun, ref filled);
        data.levels = Complete(data.levels, 10, ref defaults, static d => d.levels, BlankLevel, ref filled);
        data.achievments = Complete(data.achievments, AchievementCatalogue.Count, ref defaults, static d => d.achievments, BlankAchievement, ref filled);
        return filled;
    }

    public static PlayerData BlankPlayer() => new(0, 0, 0, 0);

    public static GunsData BlankGun() => new("", false, false, 0, 0, 0, 0, 0);

    public static LevelData BlankLevel() => new(false, false);

    public static Achievement BlankAchievement() => new(0, "", "", "", 0, 0, false, false, 0);

    private static T[] Complete<T>(T?[]? entries, int defaultLength, ref GameData? defaults, Func<GameData, T[]> select, Func<T> blank, ref bool filled)
        where T : class
    {
        if (entries is null)
        {
            filled = true;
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
                filled = true;
            }
        }
        return result!;
    }
}
