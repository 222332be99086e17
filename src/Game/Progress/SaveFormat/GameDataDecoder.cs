/*
 * Turns the bytes of a save into a complete GameData, or throws SaveFileException. Decode parses
 * the stream and checks the root's class, Map copies the members over a freshly built GameData
 * through RecordReader, and GameDataRepair.Complete then fills whatever is still null or too
 * short. The mapping methods may therefore return null or leave null entries, but their result is
 * not fit for use until Complete has run.
 */
using System.Formats.Nrbf;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Reads a save stream with the safe object-graph decoder and maps its records onto new
/// game records by name; no type named by the file is ever created. Whatever the file
/// lacks (members, entries, whole arrays) comes from the defaults.
/// </summary>
internal static class GameDataDecoder
{
    private static readonly PayloadOptions Options = new();

    /// <summary>Decodes <paramref name="length"/> bytes; throws <see cref="SaveFileException"/> with the reason.</summary>
    public static GameData Decode(byte[] bytes, int length)
    {
        try
        {
            // Only the first length bytes count; the array may be a larger reused buffer with old
            // data behind them.
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, Options, leaveOpen: false);
            // The name is compared without namespace or library, so a GameData from another
            // assembly is accepted.
            if (root is not ClassRecord rootRecord || RecordReader.SimpleName(root) != "GameData")
            {
                throw new SaveFileException($"the root object is a {RecordReader.SimpleName(root)}, not a GameData");
            }
            GameData data = Map(new RecordReader(rootRecord));
            GameDataRepair.Complete(data);
            return data;
        }
        catch (SaveFileException)
        {
            // Passed on as it is, so that the handler below does not wrap a precise reason in a
            // general one.
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Failures of the decoder and of the mapping reach the caller as one exception type,
            // with the cause kept inside; only running out of memory passes through unchanged.
            throw new SaveFileException($"the stream cannot be decoded ({e.GetType().Name}: {e.Message})", e);
        }
    }

    private static GameData Map(RecordReader root)
    {
        // The defaults serve as the mapping target, so a member missing from the file simply keeps
        // the value it has here.
        var data = new GameData();
        data.playerData = MapPlayer(root.Raw("playerData"), data.playerData)!;
        // An absent array and a null one both give null here, which replaces the default array
        // until Complete supplies a new one.
        data.gunsData = MapAll(root.Elements("gunsData"), data.gunsData, GameDataRepair.BlankGun, "GunsData", MapGun)!;
        data.levels = MapAll(root.Elements("levels"), data.levels, GameDataRepair.BlankLevel, "LevelData", MapLevel)!;
        data.gameSound = root.Boolean("gameSound", data.gameSound);
        data.gameInit = root.Boolean("gameInit", data.gameInit);
        data.achievments = MapAll(root.Elements("achievments"), data.achievments, GameDataRepair.BlankAchievement, "Achievement", MapAchievement)!;
        return data;
    }

    /// <summary>
    /// Fills target in place and returns it, or returns null when the file has no player; a record
    /// of another class throws.
    /// </summary>
    private static PlayerData? MapPlayer(object? raw, PlayerData target)
    {
        if (RecordReader.Of(raw, "PlayerData", "playerData") is not { } player)
        {
            return null;
        }
        target.selectedWeapon = player.Int32("selectedWeapon", target.selectedWeapon);
        // Raw gives null for an absent member as well, so Has is needed to tell them apart: absent
        // keeps the target's counters, while an explicit null clears them for Complete to rebuild.
        if (player.Has("playerDataDic"))
        {
            target.playerDataDic = player.Raw("playerDataDic") switch
            {
                null => null!,
                ClassRecord counters => MapCounters(new RecordReader(counters)),
                _ => throw new SaveFileException("playerDataDic is not a dictionary"),
            };
        }
        return target;
    }

    private static Dictionary<string, float> MapCounters(RecordReader counters)
    {
        var result = new Dictionary<string, float>();
        // Without pairs the result is empty, and Complete later adds the standard counters at
        // zero.
        SerializationRecord?[] pairs = counters.Elements("KeyValuePairs") ?? [];
        foreach (SerializationRecord? element in pairs)
        {
            if (element is not ClassRecord pairRecord)
            {
                throw new SaveFileException("playerDataDic holds an entry that is not a key and value");
            }
            var pair = new RecordReader(pairRecord);
            if (pair.String("key", null) is { } key)
            {
                // The first of two equal keys wins: "kills" with 5 and then "kills" with 9 gives
                // 5. Pairs without a key are skipped, and a missing value counts as 0.
                result.TryAdd(key, pair.Single("value", 0f));
            }
        }
        return result;
    }

    /// <summary>Maps array entries by index onto the defaults; entries past the defaults start blank.</summary>
    private static T?[]? MapAll<T>(SerializationRecord?[]? elements, T[] defaults, Func<T> blank, string className, Action<RecordReader, T> map)
        where T : class
    {
        if (elements is null)
        {
            return null;
        }
        var result = new T?[elements.Length];
        for (int i = 0; i < elements.Length; i++)
        {
            if (RecordReader.Of(elements[i], className, $"entry {i} of the {className} list") is { } record)
            {
                /// <summary>
                /// Default entries are reused and changed, not copied. With 10 defaults and 12
                /// entries in the file, 0 to 9 start from defaults and 10 and 11 from blanks; with
                /// 8 entries the result has 8, and Complete lengthens it. Null entries stay null
                /// until then.
                /// </summary>
                T target = i < defaults.Length ? defaults[i] : blank();
                map(record, target);
                result[i] = target;
            }
        }
        return result;
    }

    private static void MapGun(RecordReader r, GunsData gun)
    {
        // The fallback covers only an absent member; a null name in the file is stored as null,
        // and Complete does not replace it.
        gun.name = r.String("name", gun.name)!;
        gun.cashPrice = r.Int32("cashPrice", gun.cashPrice);
        gun.scrapMetalPrice = r.Int32("scrapMetalPrice", gun.scrapMetalPrice);
        gun.unlocked = r.Boolean("unlocked", gun.unlocked);
        gun.bought = r.Boolean("bought", gun.bought);
        gun.gunDamage = r.Int32("gunDamage", gun.gunDamage);
        gun.range = r.Int32("range", gun.range);
        gun.capacity = r.Int32("capacity", gun.capacity);
    }

    private static void MapLevel(RecordReader r, LevelData level)
    {
        level.unlocked = r.Boolean("unlocked", level.unlocked);
        level.cleared = r.Boolean("cleared", level.cleared);
    }

    /// <summary>
    /// For an entry past the defaults the fallbacks are those of a blank, so its absent members
    /// become zero, false or empty text.
    /// </summary>
    private static void MapAchievement(RecordReader r, Achievement entry)
    {
        entry.id = r.Int32("id", entry.id);
        entry.name = r.String("name", entry.name)!;
        entry.description = r.String("description", entry.description)!;
        entry.imageName = r.String("imageName", entry.imageName)!;
        entry.scoreAmount = r.Single("scoreAmount", entry.scoreAmount);
        entry.currentAmount = r.Single("currentAmount", entry.currentAmount);
        entry.completed = r.Boolean("completed", entry.completed);
        entry.doItInSingleGo = r.Boolean("doItInSingleGo", entry.doItInSingleGo);
        entry.claimed = r.Boolean("claimed", entry.claimed);
        entry.rewardValue = r.Int32("rewardValue", entry.rewardValue);
        entry.asc = r.Boolean("asc", entry.asc);
    }
}
