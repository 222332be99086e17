using System.Formats.Nrbf;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Reads a save stream with the safe object-graph decoder and maps its records onto new
/// game records by name, field by field as <see cref="SaveLayout"/> lists them; no type
/// named by the file is ever created. Whatever the file lacks (members, entries, whole
/// arrays) comes from the defaults.
/// </summary>
internal static class GameDataDecoder
{
    private static readonly PayloadOptions Options = new();

    /// <summary>Decodes <paramref name="length"/> bytes; throws <see cref="SaveFileException"/> with the reason.</summary>
    public static GameData Decode(byte[] bytes, int length)
    {
        try
        {
            using var stream = new MemoryStream(bytes, 0, length, writable: false);
            SerializationRecord root = NrbfDecoder.Decode(stream, Options, leaveOpen: false);
            if (root is not ClassRecord rootRecord || RecordReader.SimpleName(root) != SaveLayout.GameData.ClassName)
            {
                throw new SaveFileException($"the root object is a {RecordReader.SimpleName(root)}, not a GameData");
            }
            var data = new GameData();
            Map(SaveLayout.GameData, new RecordReader(rootRecord), data);
            GameDataRepair.Complete(data);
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

    /// <summary>Sets every field the file holds onto <paramref name="target"/>; the others keep its values.</summary>
    private static void Map(SaveRecord type, RecordReader file, object target)
    {
        foreach (SaveField field in type.Fields)
        {
            string name = field.Name;
            if (!file.Has(name))
            {
                continue;
            }
            switch (field.Kind)
            {
                case FieldKind.Boolean:
                    field.SetBoolean(target, file.Boolean(name));
                    break;
                case FieldKind.Int32:
                    field.SetInt32(target, file.Int32(name));
                    break;
                case FieldKind.Single:
                    field.SetSingle(target, file.Single(name));
                    break;
                case FieldKind.String:
                    field.SetReference(target, file.String(name));
                    break;
                case FieldKind.Record:
                    field.SetReference(target, MapOne(file.Raw(name), field.Element!, field.GetReference(target), name));
                    break;
                case FieldKind.Records:
                    field.SetReference(target, MapAll(file.Elements(name), field.Element!, field.GetRecords(target)));
                    break;
                case FieldKind.Counters:
                    field.SetReference(target, file.Raw(name) switch
                    {
                        null => null,
                        ClassRecord counters => MapCounters(new RecordReader(counters)),
                        _ => throw new SaveFileException($"{name} is not a dictionary"),
                    });
                    break;
            }
        }
    }

    private static object? MapOne(object? raw, SaveRecord type, object? defaults, string where)
    {
        if (RecordReader.Of(raw, type.ClassName, where) is not { } record)
        {
            return null;
        }
        object target = defaults ?? type.Blank();
        Map(type, record, target);
        return target;
    }

    /// <summary>Maps array entries by index onto the defaults; entries past the defaults start blank.</summary>
    private static object?[]? MapAll(SerializationRecord?[]? elements, SaveRecord type, object?[]? defaults)
    {
        if (elements is null)
        {
            return null;
        }
        object?[] result = type.NewArray(elements.Length);
        for (int i = 0; i < elements.Length; i++)
        {
            if (RecordReader.Of(elements[i], type.ClassName, $"entry {i} of the {type.ClassName} list") is { } record)
            {
                object target = (defaults is not null && i < defaults.Length ? defaults[i] : null) ?? type.Blank();
                Map(type, record, target);
                result[i] = target;
            }
        }
        return result;
    }

    private static Dictionary<string, float> MapCounters(RecordReader counters)
    {
        var result = new Dictionary<string, float>();
        SerializationRecord?[] pairs = counters.Elements("KeyValuePairs") ?? [];
        foreach (SerializationRecord? element in pairs)
        {
            if (element is not ClassRecord pairRecord)
            {
                throw new SaveFileException("playerDataDic holds an entry that is not a key and value");
            }
            var pair = new RecordReader(pairRecord);
            if (pair.Has("key") && pair.String("key") is { } key)
            {
                result.TryAdd(key, pair.Has("value") ? pair.Single("value") : 0f);
            }
        }
        return result;
    }
}
