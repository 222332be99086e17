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
    private readonly Dictionary<string, int> _strings = new(StringComparer.Ordinal);
    private readonly List<Pending> _queue = [];
    private readonly Dictionary<ClassLayout, int> _metadataIds = new(ReferenceEqualityComparer.Instance);
    private int _nextId;
    private int _nextValueId;

    public ReadOnlySpan<byte> Encode(GameData data)
    {
        _writer.Reset();
        _strings.Clear();
        _queue.Clear();
        _metadataIds.Clear();
        _nextId = 3;
        _nextValueId = -1;

        _writer.Header(1);
        _writer.Library(LibraryId, SaveLayout.LibraryName);
        WriteRecord(1, SaveLayout.GameData, data);
        for (int i = 0; i < _queue.Count; i++)
        {
            WritePending(_queue[i]);
        }
        _writer.End();
        return _writer.Written;
    }

    private void WritePending(Pending item)
    {
        switch (item.Part)
        {
            case Part.Record:
                WriteRecord(item.Id, item.Type!, item.Value);
                break;
            case Part.Records:
                _writer.ClassArray(item.Id, ((object?[])item.Value).Length, BinaryKind.Class, item.Type!.ClassName, LibraryId);
                foreach (object? entry in (object?[])item.Value)
                {
                    Object(entry, Part.Record, item.Type);
                }
                break;
            case Part.Counters:
                var counters = (Dictionary<string, float>)item.Value;
                StartClass(item.Id, SaveLayout.Dictionary);
                _writer.Int32(counters.Count);
                _writer.Reference(Enqueue(counters, Part.Comparer, null));
                _writer.Int32(HashSize(counters));
                _writer.Reference(Enqueue(counters, Part.Pairs, null));
                break;
            case Part.Comparer:
                StartClass(item.Id, SaveLayout.Comparer);
                break;
            case Part.Pairs:
                WritePairs(item.Id, (Dictionary<string, float>)item.Value);
                break;
        }
    }

    /// <summary>The record's fields in table order; records it refers to are queued.</summary>
    private void WriteRecord(int id, SaveRecord type, object record)
    {
        StartClass(id, type.Layout);
        foreach (SaveField field in type.Fields)
        {
            switch (field.Kind)
            {
                case FieldKind.Boolean:
                    _writer.Boolean(field.GetBoolean(record));
                    break;
                case FieldKind.Int32:
                    _writer.Int32(field.GetInt32(record));
                    break;
                case FieldKind.Single:
                    _writer.Single(field.GetSingle(record));
                    break;
                case FieldKind.String:
                    String(field.GetString(record));
                    break;
                case FieldKind.Record:
                    Object(field.GetReference(record), Part.Record, field.Element);
                    break;
                case FieldKind.Records:
                    Object(field.GetReference(record), Part.Records, field.Element);
                    break;
                case FieldKind.Counters:
                    Object(field.GetReference(record), Part.Counters, null);
                    break;
            }
        }
    }

    /// <summary>The pairs are value types: written inline, with ids of their own below zero.</summary>
    private void WritePairs(int id, Dictionary<string, float> counters)
    {
        _writer.ClassArray(id, counters.Count, BinaryKind.SystemClass, SaveLayout.PairType, 0);
        foreach (KeyValuePair<string, float> pair in counters)
        {
            StartClass(_nextValueId--, SaveLayout.Pair);
            String(pair.Key);
            _writer.Single(pair.Value);
        }
    }

    /// <summary>The first record of a class carries its metadata; later ones point back to it.</summary>
    private void StartClass(int id, ClassLayout layout)
    {
        if (_metadataIds.TryGetValue(layout, out int metadataId))
        {
            _writer.ClassWithId(id, metadataId);
            return;
        }
        _metadataIds.Add(layout, id);
        _writer.ClassWithMembersAndTypes(id, layout, LibraryId);
    }

    private void Object(object? value, Part part, SaveRecord? type)
    {
        if (value is null)
        {
            _writer.Null();
            return;
        }
        _writer.Reference(Enqueue(value, part, type));
    }

    private int Enqueue(object value, Part part, SaveRecord? type)
    {
        int id = _nextId++;
        _queue.Add(new Pending(value, id, part, type));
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

    /// <summary>An object referred to and not yet written: what it is, and its record type for records.</summary>
    private readonly record struct Pending(object Value, int Id, Part Part, SaveRecord? Type);

    private enum Part
    {
        Record,
        Records,
        Counters,
        Comparer,
        Pairs,
    }
}
