using System.Text;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// A deep copy of a record graph equal to what writing it and reading it back gives:
/// made whole like a read, and texts as they survive the file's UTF-8.
/// </summary>
internal static class GameDataCopy
{
    public static GameData Clone(GameData source)
    {
        // PERF: built field by field; the default constructor would build 97 tiers only to drop them.
        var copy = (GameData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(GameData));
        copy.playerData = source.playerData is { } player ? Clone(player) : null!;
        copy.gunsData = CloneAll(source.gunsData, Clone)!;
        copy.levels = CloneAll(source.levels, static l => new LevelData(l.unlocked, l.cleared))!;
        copy.gameSound = source.gameSound;
        copy.gameInit = source.gameInit;
        copy.achievments = CloneAll(source.achievments, Clone)!;
        GameDataRepair.Complete(copy);
        return copy;
    }

    private static PlayerData Clone(PlayerData source)
    {
        var copy = (PlayerData)System.Runtime.CompilerServices.RuntimeHelpers.GetUninitializedObject(typeof(PlayerData));
        copy.selectedWeapon = source.selectedWeapon;
        if (source.playerDataDic is { } counters)
        {
            copy.playerDataDic = new Dictionary<string, float>(counters.Count);
            foreach (KeyValuePair<string, float> pair in counters)
            {
                copy.playerDataDic.TryAdd(Text(pair.Key)!, pair.Value);
            }
        }
        return copy;
    }

    private static GunsData Clone(GunsData g) =>
        new(Text(g.name)!, g.unlocked, g.bought, g.cashPrice, g.scrapMetalPrice, g.gunDamage, g.range, g.capacity);

    private static Achievement Clone(Achievement a) =>
        new(a.id, Text(a.name)!, Text(a.description)!, Text(a.imageName)!, a.scoreAmount, a.currentAmount, a.completed, a.doItInSingleGo, a.rewardValue)
        {
            claimed = a.claimed,
            asc = a.asc,
        };

    private static T?[]? CloneAll<T>(T?[]? source, Func<T, T> clone)
        where T : class
    {
        if (source is null)
        {
            return null;
        }
        var copy = new T?[source.Length];
        for (int i = 0; i < source.Length; i++)
        {
            copy[i] = source[i] is { } item ? clone(item) : null;
        }
        return copy;
    }

    /// <summary>A lone surrogate does not survive UTF-8; it reads back as the replacement character.</summary>
    private static string? Text(string? text) =>
        text is null || !text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')
            ? text
            : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
