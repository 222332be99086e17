using System.Reflection.Metadata;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Reads a save stream with our object-graph reader (<see cref="NrbfReader"/>) and maps its records onto new
/// game records by name, field by field as <see cref="SaveLayout"/> lists them; no type
/// named by the file is ever created.
/// </summary>
/// <remarks>
/// Every member of the file must map: a member no record has, a record of another class
/// than its field holds, a repeated counter or a list longer than any build writes makes
/// the file damaged. What the file lacks (members, entries, whole arrays, as an older
/// build leaves them) comes from the defaults, and the caller is told.
/// </remarks>
internal static class GameDataDecoder
{
    /// <summary>How many times its default length a list of the file may be.</summary>
    public const int MaxLengthFactor = 4;

    [ThreadStatic]
    private static GameDataEncoder? _sizer;

    /// <summary>Decodes <paramref name="length"/> bytes; throws <see cref="SaveFileException"/> with the reason.</summary>
    public static GameData Decode(byte[] bytes, int length) => Decode(bytes, length, out _);

    /// <summary>
    /// Decodes <paramref name="length"/> bytes of <paramref name="bytes"/>; <paramref name="repaired"/>
    /// says what was filled from the defaults, null when the file held everything.
    /// </summary>
    public static GameData Decode(byte[] bytes, int length, out string? repaired)
    {
        try
        {
            object root = NrbfReader.Read(bytes.AsSpan(0, length));
            if (root is not FileClass rootRecord || !RecordReader.IsNamed(rootRecord.TypeName, SaveLayout.GameData.ClassName))
            {
                throw new SaveFileException($"the root object is a {RecordReader.Describe(root)}, not a GameData");
            }
            var data = new GameData();
            var mapping = new Mapping();
            SortedSet<string> missing = mapping.Missing;
            Map(SaveLayout.GameData, new RecordReader(rootRecord), data, mapping);
            if (GameDataRepair.Complete(data))
            {
                missing.Add("entries");
            }
            CheckWritable(data);
            repaired = missing.Count == 0 ? null : "missing " + string.Join(", ", missing);
            return data;
        }
        catch (SaveFileException)
        {
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new SaveFileException($"the stream cannot be decoded ({e.GetType().Name}: {e.Message})", e);
        }
    }

    /// <summary>
    /// Sets every field the file holds onto <paramref name="target"/>; the others keep its
    /// values and are named in the mapping's missing list.
    /// </summary>
    private static void Map(SaveRecord type, RecordReader file, object target, Mapping mapping)
    {
        int[] slots = mapping.SlotsOf(type, file);
        SaveField[] fields = type.Fields;
        for (int i = 0; i < fields.Length; i++)
        {
            SaveField field = fields[i];
            int slot = slots[i];
            string name = field.Name;
            if (slot < 0)
            {
                mapping.Missing.Add($"{type.ClassName}.{name}");
                continue;
            }
            switch (field.Kind)
            {
                case FieldKind.Boolean:
                    field.SetBoolean(target, file.Value<bool>(slot, name));
                    break;
                case FieldKind.Int32:
                    field.SetInt32(target, file.Value<int>(slot, name));
                    break;
                case FieldKind.Single:
                    field.SetSingle(target, file.Value<float>(slot, name));
                    break;
                case FieldKind.String:
                    field.SetReference(target, file.String(slot, name));
                    break;
                case FieldKind.Record:
                    field.SetReference(target, MapOne(file.At(slot), field.Element!, field.GetReference(target), name, mapping));
                    break;
                case FieldKind.Records:
                    object?[]? defaults = field.GetRecords(target);
                    int max = MaxLengthFactor * (defaults?.Length ?? 1);
                    field.SetReference(target, MapAll(file.Elements(slot, name, max), field.Element!, defaults, mapping));
                    break;
                case FieldKind.Counters:
                    field.SetReference(target, file.At(slot) is { } counters ? MapCounters(counters, name) : null);
                    break;
            }
        }
    }

    /// <summary>One decode's state: what the file lacks, and where a class's members sit for each record type.</summary>
    private sealed class Mapping
    {
        public readonly SortedSet<string> Missing = new(StringComparer.Ordinal);

        // PERF: the records of one class share their member list, so it is matched against the fields once.
        private readonly Dictionary<string[], (SaveRecord Type, int[] Slots)> _slots = new(ReferenceEqualityComparer.Instance);

        /// <summary>For each field of <paramref name="type"/>, its member's index in <paramref name="file"/>, or -1; every member must be a field.</summary>
        public int[] SlotsOf(SaveRecord type, RecordReader file)
        {
            string[] members = file.Members;
            if (_slots.TryGetValue(members, out var known) && ReferenceEquals(known.Type, type))
            {
                return known.Slots;
            }
            foreach (string member in members)
            {
                if (!HasField(type, member))
                {
                    throw new SaveFileException($"{type.ClassName} has no member {member}");
                }
            }
            if (members.Length == 0 && type.Fields.Length > 0)
            {
                throw new SaveFileException($"the {type.ClassName} holds none of its members");
            }
            var slots = new int[type.Fields.Length];
            for (int i = 0; i < slots.Length; i++)
            {
                slots[i] = Array.IndexOf(members, type.Fields[i].Name);
            }
            _slots[members] = (type, slots);
            return slots;
        }
    }

    private static object? MapOne(object? raw, SaveRecord type, object? defaults, string where, Mapping mapping)
    {
        if (RecordReader.Of(raw, type.ClassName, where) is not { } record)
        {
            return null;
        }
        object target = defaults ?? type.Blank();
        Map(type, record, target, mapping);
        return target;
    }

    /// <summary>Maps array entries by index onto the defaults; entries past the defaults start blank.</summary>
    private static object?[]? MapAll(object?[]? elements, SaveRecord type, object?[]? defaults, Mapping mapping)
    {
        if (elements is null)
        {
            return null;
        }
        object?[] result = type.NewArray(elements.Length);
        for (int i = 0; i < elements.Length; i++)
        {
            if (RecordReader.Of(elements[i], type.ClassName, type.ClassName, i) is { } record)
            {
                object target = (defaults is not null && i < defaults.Length ? defaults[i] : null) ?? type.Blank();
                Map(type, record, target, mapping);
                result[i] = target;
            }
        }
        return result;
    }

    /// <summary>The counters as the platform dictionary writes itself: its class, its members, one pair per key.</summary>
    private static Dictionary<string, float> MapCounters(object raw, string name)
    {
        if (raw is not FileClass record || !IsCounterType(record.TypeName, "System.Collections.Generic.Dictionary`2"))
        {
            throw new SaveFileException($"{name} is not a dictionary of counters");
        }
        var counters = new RecordReader(record);
        foreach (string member in counters.MemberNames)
        {
            if (member is not ("Version" or "Comparer" or "HashSize" or "KeyValuePairs"))
            {
                throw new SaveFileException($"{name} has no member {member}");
            }
        }
        var result = new Dictionary<string, float>();
        // An empty dictionary writes no pairs at all.
        int max = MaxLengthFactor * GameDataRepair.CounterKeys.Length;
        object?[] pairs = counters.Has("KeyValuePairs") ? counters.Elements("KeyValuePairs", max) ?? [] : [];
        // PERF: the pairs share one class record, so its name is judged once.
        string? pairType = null;
        foreach (object? element in pairs)
        {
            if (element is not FileClass pairRecord ||
                (!ReferenceEquals(pairRecord.TypeName, pairType) && !IsCounterType(pairType = pairRecord.TypeName, "System.Collections.Generic.KeyValuePair`2")))
            {
                throw new SaveFileException($"{name} holds an entry that is not a key and value");
            }
            var pair = new RecordReader(pairRecord);
            if (pair.MemberCount != 2 || !pair.Has("key") || !pair.Has("value") || pair.String("key") is not { } key)
            {
                throw new SaveFileException($"{name} holds an entry without its key and value");
            }
            if (!result.TryAdd(key, pair.Single("value")))
            {
                throw new SaveFileException($"{name} holds the key \"{key}\" twice");
            }
        }
        return result;
    }

    /// <summary>True for <paramref name="generic"/> over a string and a float.</summary>
    private static bool IsCounterType(string name, string generic)
    {
        // PERF: the names our encoder writes are known without parsing them.
        if (name is SaveLayout.DictionaryType or SaveLayout.PairType)
        {
            return name.StartsWith(generic, StringComparison.Ordinal);
        }
        if (!TypeName.TryParse(name, out TypeName? type) || !type.IsConstructedGenericType || type.GetGenericTypeDefinition().FullName != generic)
        {
            return false;
        }
        var arguments = type.GetGenericArguments();
        return arguments.Length == 2 && arguments[0].FullName == "System.String" && arguments[1].FullName == "System.Single";
    }

    private static bool HasField(SaveRecord type, string member)
    {
        foreach (SaveField field in type.Fields)
        {
            if (field.Name == member)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>A record that could never be saved again is damaged, however it was read.</summary>
    private static void CheckWritable(GameData data)
    {
        // PERF: one encoder for every check, so a read does not pay for a fresh encoder's buffers.
        int size = (_sizer ??= new GameDataEncoder()).Encode(data).Length;
        if (size > SaveFile.MaxBytes)
        {
            throw new SaveFileException($"the record it holds takes {size} bytes to write, more than the {SaveFile.MaxBytes} a save file may hold");
        }
    }
}
