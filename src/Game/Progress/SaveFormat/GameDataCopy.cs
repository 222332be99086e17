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
        var copy = (GameData)Clone(SaveLayout.GameData, source);
        GameDataRepair.Complete(copy);
        return copy;
    }

    private static object Clone(SaveRecord type, object source)
    {
        // PERF: a shallow copy carries the values; only the references are walked.
        object copy = type.ShallowCopy(source);
        foreach (SaveField field in type.Fields)
        {
            switch (field.Kind)
            {
                case FieldKind.String:
                    string? text = field.GetString(source);
                    string? survived = Text(text);
                    if (!ReferenceEquals(survived, text))
                    {
                        field.SetReference(copy, survived);
                    }
                    break;
                case FieldKind.Record:
                    field.SetReference(copy, field.GetReference(source) is { } child ? Clone(field.Element!, child) : null);
                    break;
                case FieldKind.Records:
                    field.SetReference(copy, CloneAll(field.Element!, field.GetRecords(source)));
                    break;
                case FieldKind.Counters:
                    field.SetReference(copy, CloneCounters(field.GetCounters(source)));
                    break;
            }
        }
        return copy;
    }

    private static object?[]? CloneAll(SaveRecord type, object?[]? source)
    {
        if (source is null)
        {
            return null;
        }
        object?[] copy = type.NewArray(source.Length);
        for (int i = 0; i < source.Length; i++)
        {
            copy[i] = source[i] is { } item ? Clone(type, item) : null;
        }
        return copy;
    }

    /// <summary>Keys that read back alike (after <see cref="Text"/>) keep the first one's value, as a read does.</summary>
    private static Dictionary<string, float>? CloneCounters(Dictionary<string, float>? source)
    {
        if (source is null)
        {
            return null;
        }
        var copy = new Dictionary<string, float>(source.Count);
        foreach (KeyValuePair<string, float> pair in source)
        {
            copy.TryAdd(Text(pair.Key)!, pair.Value);
        }
        return copy;
    }

    /// <summary>A lone surrogate does not survive UTF-8; it reads back as the replacement character.</summary>
    private static string? Text(string? text) =>
        text is null || !text.AsSpan().ContainsAnyInRange('\uD800', '\uDFFF')
            ? text
            : Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(text));
}
