/*
 * Encodes a save graph breadth first into a reused buffer. Encode writes the header, the library
 * and the root, whose references only reserve an id and queue their target; the loop then writes
 * each queued object, which may queue more. Strings are the exception, being written in place when
 * first met. The id counters, string table, metadata table and queue describe one stream and must
 * be reset together before the next.
 */
namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Writes a <see cref="GameData"/> graph as one binary object-graph stream, laid out as the
/// platform's legacy formatter lays it out: the root first, then every referenced object in
/// the order it was first met; repeated strings are written once and referenced afterwards.
/// </summary>
/// <remarks>Reusable and not thread-safe; the encoded bytes stay valid until the next call.</remarks>
internal sealed class GameDataEncoder
{
    /// <summary>
    /// Shares one number space with the objects: the root is 1 and this is 2, so the counter for
    /// the rest starts at 3.
    /// </summary>
    private const int LibraryId = 2;

    // PERF: all working state is kept between calls, so an encode allocates nothing.
    private readonly NrbfWriter _writer = new();
    /// <summary>
    /// Maps each text already written to its id.
    /// </summary>
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    private readonly List<Pending> _queue = [];
    /// <summary>
    /// Holds, per shape, the id of the record that carried its metadata. Zero means none yet, which
    /// works because no record gets id 0.
    /// </summary>
    private readonly int[] _metadataIds = new int[(int)Shape.Count];
    private int _nextId;
    private int _nextValueId;

    public ReadOnlySpan<byte> Encode(GameData data)
    {
        _writer.Reset();
        _strings.Clear();
        _queue.Clear();
        // A leftover id would make the new stream point to metadata that only the previous one
        // contained.
        Array.Clear(_metadataIds);
        _nextId = 3;
        _nextValueId = -1;

        _writer.Header(1);
        _writer.Library(LibraryId, SaveLayout.LibraryName);
        StartClass(1, Shape.GameData, SaveLayout.GameData);
        // The calls down to the achievements give the root's values in the member order of its
        // layout; the values carry no names, so a swap would shift them to other members. With
        // nothing null, the four references get ids 3 to 6.
        Object(data.playerData, Shape.PlayerData);
        Object(data.gunsData, Shape.GunsArray);
        Object(data.levels, Shape.LevelsArray);
        _writer.Boolean(data.gameSound);
        _writer.Boolean(data.gameInit);
        Object(data.achievments, Shape.AchievementArray);

        // The queue grows while it is being worked through, so the count is read again each time;
        // a foreach would throw on the first addition.
        for (int i = 0; i < _queue.Count; i++)
        {
            WritePending(_queue[i]);
        }
        _writer.End();
        return _writer.Written;
    }

    private void WritePending(Pending item)
    {
        switch (item.Shape)
        {
            case Shape.PlayerData:
                var player = (PlayerData)item.Value;
                StartClass(item.Id, Shape.PlayerData, SaveLayout.PlayerData);
                // As in each class record here, the values must follow StartClass directly and
                // match the layout in number, order and type.
                _writer.Int32(player.selectedWeapon);
                Object(player.playerDataDic, Shape.Dictionary);
                break;
            case Shape.GunsArray:
                Elements((GunsData?[])item.Value, item.Id, "GunsData", Shape.Gun);
                break;
            case Shape.LevelsArray:
                Elements((LevelData?[])item.Value, item.Id, "LevelData", Shape.Level);
                break;
            case Shape.AchievementArray:
                Elements((Achievement?[])item.Value, item.Id, "Achievement", Shape.Achievement);
                break;
            case Shape.Gun:
                var gun = (GunsData)item.Value;
                StartClass(item.Id, Shape.Gun, SaveLayout.GunsData);
                String(gun.name);
                _writer.Int32(gun.cashPrice);
                _writer.Int32(gun.scrapMetalPrice);
                _writer.Boolean(gun.unlocked);
                _writer.Boolean(gun.bought);
                _writer.Int32(gun.gunDamage);
                _writer.Int32(gun.range);
                _writer.Int32(gun.capacity);
                break;
            case Shape.Level:
                var level = (LevelData)item.Value;
                StartClass(item.Id, Shape.Level, SaveLayout.LevelData);
                _writer.Boolean(level.unlocked);
                _writer.Boolean(level.cleared);
                break;
            case Shape.Achievement:
                WriteAchievement(item.Id, (Achievement)item.Value);
                break;
            case Shape.Dictionary:
                var counters = (Dictionary<string, float>)item.Value;
                StartClass(item.Id, Shape.Dictionary, SaveLayout.Dictionary);
                _writer.Int32(counters.Count);
                // The dictionary is queued twice under different shapes, so its comparer and its
                // pair array become separate objects with consecutive ids.
                _writer.Reference(Enqueue(counters, Shape.Comparer));
                // EnsureCapacity(0) only reports the capacity, so encoding leaves the dictionary
                // unchanged.
                _writer.Int32(HashSize(counters));
                _writer.Reference(Enqueue(counters, Shape.Pairs));
                break;
            case Shape.Comparer:
                // No values are written after the start of this record; the queued dictionary only
                // fills the slot.
                StartClass(item.Id, Shape.Comparer, SaveLayout.Comparer);
                break;
            case Shape.Pairs:
                WritePairs(item.Id, (Dictionary<string, float>)item.Value);
                break;
        }
    }

    private void WriteAchievement(int id, Achievement entry)
    {
        StartClass(id, Shape.Achievement, SaveLayout.Achievement);
        _writer.Int32(entry.id);
        String(entry.name);
        String(entry.description);
        String(entry.imageName);
        _writer.Single(entry.scoreAmount);
        _writer.Single(entry.currentAmount);
        _writer.Boolean(entry.completed);
        _writer.Boolean(entry.doItInSingleGo);
        _writer.Boolean(entry.claimed);
        _writer.Int32(entry.rewardValue);
        _writer.Boolean(entry.asc);
    }

    /// <summary>The pairs are value types: written inline, with ids of their own below zero.</summary>
    private void WritePairs(int id, Dictionary<string, float> counters)
    {
        // The library id 0 is never written, because type information for a system class holds the
        // name alone.
        _writer.ClassArray(id, counters.Count, BinaryKind.SystemClass, SaveLayout.PairType, 0);
        foreach (KeyValuePair<string, float> pair in counters)
        {
            // The first pair gets -1 and carries the metadata; the next ones get -2, -3 and so on
            // and point back to -1.
            StartClass(_nextValueId--, Shape.Pair, SaveLayout.Pair);
            String(pair.Key);
            _writer.Single(pair.Value);
        }
    }

    private void Elements<T>(T?[] items, int id, string elementType, Shape shape)
        where T : class
    {
        _writer.ClassArray(id, items.Length, BinaryKind.Class, elementType, LibraryId);
        foreach (T? item in items)
        {
            // Each null element takes a null record of its own, so the records that follow always
            // match the length written above.
            Object(item, shape);
        }
    }

    /// <summary>The first record of a class carries its metadata; later ones point back to it.</summary>
    private void StartClass(int id, Shape shape, ClassLayout layout)
    {
        int metadataId = _metadataIds[(int)shape];
        if (metadataId != 0)
        {
            _writer.ClassWithId(id, metadataId);
            return;
        }
        _metadataIds[(int)shape] = id;
        _writer.ClassWithMembersAndTypes(id, layout, LibraryId);
    }

    private void Object(object? value, Shape shape)
    {
        if (value is null)
        {
            _writer.Null();
            return;
        }
        _writer.Reference(Enqueue(value, shape));
    }

    private int Enqueue(object value, Shape shape)
    {
        // The id is given out before the object is written, which lets a reference precede its
        // target. Repeats are not looked for: an object reachable twice is written twice, under
        // two ids.
        int id = _nextId++;
        _queue.Add(new Pending(value, id, shape));
        return id;
    }

    private void String(string? value)
    {
        if (value is null)
        {
            _writer.Null();
        }
        else if (_strings.TryGetValue(value, out int id))
        {
            _writer.Reference(id);
        }
        else
        {
            // Strings draw from the same counter as queued objects, so their ids fall between
            // those of the objects.
            id = _nextId++;
            _strings.Add(value, id);
            _writer.StringObject(id, value);
        }
    }

    /// <summary>The bucket count the dictionary reports; a reader sizes its table from it.</summary>
    private static int HashSize(Dictionary<string, float> counters) => counters.EnsureCapacity(0);

    private readonly record struct Pending(object Value, int Id, Shape Shape);

    private enum Shape
    {
        GameData,
        PlayerData,
        GunsArray,
        LevelsArray,
        AchievementArray,
        Gun,
        Level,
        Achievement,
        Dictionary,
        Comparer,
        Pairs,
        Pair,
        /// <summary>
        /// Not a shape: it sizes the metadata table and must stay last, or a shape after it would
        /// index past the end.
        /// </summary>
        Count,
    }
}
