using System.Buffers.Binary;
using System.Text;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Reads a binary object-graph stream into plain class and array records (<see cref="FileClass"/>,
/// <see cref="FileArray"/>), strings and boxed primitives, with every reference resolved; no type
/// named by the stream is created. Reads what our encoder and the platform's legacy formatter
/// write: classes with their member types, repeated classes, strings, single arrays, references,
/// nulls and typed primitives.
/// </summary>
/// <remarks>
/// PERF: one pass over the bytes with no intermediate objects beyond the records themselves, so a
/// start-up read costs a fraction of the general decoder's. Anything else, or anything cut short,
/// throws <see cref="SaveFileException"/>.
/// </remarks>
internal ref struct NrbfReader
{
    private const int MaxDepth = 64;
    private static readonly object True = true;
    private static readonly object False = false;
    private static readonly object ZeroSingle = 0f;

    /// <summary>What a reference record reads as until its object is known; the id is in <see cref="_referenced"/>.</summary>
    private static readonly object ReferenceMark = new();

    // PERF: the small counts and flags a save is full of, boxed once.
    private static readonly object[] SmallInts = [.. Enumerable.Range(0, 256).Select(static i => (object)i)];

    private readonly ReadOnlySpan<byte> _bytes;

    /// <summary>Objects by id: writers number them from 1 up, so most sit in a list; others (value records) in a map.</summary>
    private readonly List<object?> _numbered;
    private readonly Dictionary<int, object> _others = [];
    private readonly Dictionary<int, ClassShape> _shapes = [];

    /// <summary>Slots holding a reference to an object that may come later, filled in at the end.</summary>
    private readonly List<(object?[] Values, int Index, int Id)> _references;
    private int _at;
    private int _depth;

    /// <summary>The id of the reference just read, returned as <see cref="ReferenceMark"/>.</summary>
    private int _referenced;

    private NrbfReader(ReadOnlySpan<byte> bytes)
    {
        _bytes = bytes;
        // PERF: sized from the stream (a record takes some tens of bytes), so they seldom grow.
        int expected = Math.Clamp(bytes.Length / 32, 16, 4096);
        _numbered = new(expected);
        _references = new(expected);
    }

    /// <summary>The root record of the stream.</summary>
    public static object Read(ReadOnlySpan<byte> bytes)
    {
        var reader = new NrbfReader(bytes);
        return reader.ReadStream();
    }

    private object ReadStream()
    {
        if (Byte() != NrbfRecord.SerializedStreamHeader)
        {
            throw Fault("it does not start with a stream header");
        }
        int rootId = Int32();
        Int32();
        if (Int32() != 1 || Int32() != 0)
        {
            throw Fault("its format version is not 1.0");
        }
        while (true)
        {
            byte kind = Byte();
            if (kind == NrbfRecord.MessageEnd)
            {
                break;
            }
            Record(kind);
        }
        if (_at != _bytes.Length)
        {
            throw Fault("bytes follow its end");
        }
        foreach ((object?[] values, int index, int id) in _references)
        {
            values[index] = Find(id) ?? throw Fault($"it refers to the missing object {id}");
        }
        return Find(rootId) ?? throw Fault("its root object is missing");
    }

    /// <summary>One record of type <paramref name="kind"/>; its value, or a pending reference.</summary>
    private object? Record(byte kind)
    {
        if (++_depth > MaxDepth)
        {
            throw Fault("it nests too deep");
        }
        try
        {
            switch (kind)
            {
                case NrbfRecord.BinaryLibrary:
                    Int32();
                    String();
                    return Record(Byte());
                case NrbfRecord.ClassWithMembersAndTypes:
                {
                    ClassShape shape = ReadShape(withLibrary: true);
                    return Class(shape, shape.Id);
                }
                case NrbfRecord.SystemClassWithMembersAndTypes:
                {
                    ClassShape shape = ReadShape(withLibrary: false);
                    return Class(shape, shape.Id);
                }
                case NrbfRecord.ClassWithId:
                {
                    int id = Int32();
                    ClassShape shape = _shapes.TryGetValue(Int32(), out ClassShape? known) ? known : throw Fault("a class refers to metadata it lacks");
                    return Class(shape, id);
                }
                case NrbfRecord.BinaryObjectString:
                {
                    int id = Int32();
                    return Keep(id, String());
                }
                case NrbfRecord.BinaryArray:
                    return BinaryArray();
                case ArraySingleObject:
                case ArraySingleString:
                {
                    int id = Int32();
                    return Keep(id, Elements(Length()));
                }
                case ArraySinglePrimitive:
                {
                    int id = Int32();
                    int length = Length();
                    byte primitive = Byte();
                    var array = new FileArray(new object?[length]);
                    for (int i = 0; i < length; i++)
                    {
                        array.Items[i] = Primitive(primitive);
                    }
                    return Keep(id, array);
                }
                case MemberPrimitiveTyped:
                    return Primitive(Byte());
                case NrbfRecord.MemberReference:
                    _referenced = Int32();
                    return ReferenceMark;
                case NrbfRecord.ObjectNull:
                    return null;
                default:
                    throw Fault($"it holds a record of unknown type {kind}");
            }
        }
        finally
        {
            _depth--;
        }
    }

    private ClassShape ReadShape(bool withLibrary)
    {
        int id = Int32();
        string name = String();
        int count = Length();
        string[] members = new string[count];
        for (int i = 0; i < count; i++)
        {
            members[i] = String();
        }
        var kinds = new byte[count];
        for (int i = 0; i < count; i++)
        {
            kinds[i] = Byte();
        }
        var primitives = new byte[count];
        for (int i = 0; i < count; i++)
        {
            primitives[i] = AdditionalInfo(kinds[i]);
        }
        if (withLibrary)
        {
            Int32();
        }
        if (!Distinct(members))
        {
            throw Fault($"the class {name} names a member twice");
        }
        var shape = new ClassShape(id, name, members, kinds, primitives);
        _shapes[id] = shape;
        return shape;
    }

    /// <summary>Skips the extra type information of a member or element kind; for a primitive, its primitive type.</summary>
    private byte AdditionalInfo(byte kind)
    {
        switch (kind)
        {
            case (byte)BinaryKind.Primitive:
            case PrimitiveArray:
                return Byte();
            case (byte)BinaryKind.SystemClass:
                String();
                return 0;
            case (byte)BinaryKind.Class:
                String();
                Int32();
                return 0;
            case (byte)BinaryKind.String or ObjectKind or ObjectArray or StringArray:
                return 0;
            default:
                throw Fault($"a member has unknown type {kind}");
        }
    }

    private FileClass Class(ClassShape shape, int id)
    {
        var values = new object?[shape.Members.Length];
        var record = new FileClass(shape.Name, shape.Members, values);
        Keep(id, record);
        for (int i = 0; i < values.Length; i++)
        {
            if (shape.Kinds[i] == (byte)BinaryKind.Primitive)
            {
                values[i] = Primitive(shape.Primitives[i]);
            }
            else
            {
                Place(values, i, Value());
            }
        }
        return record;
    }

    private FileArray BinaryArray()
    {
        int id = Int32();
        if (Byte() != 0 || Int32() != 1)
        {
            throw Fault("it holds an array of more than one dimension");
        }
        int length = Length();
        byte kind = Byte();
        byte primitive = AdditionalInfo(kind);
        if (kind == (byte)BinaryKind.Primitive)
        {
            var values = new FileArray(new object?[length]);
            Keep(id, values);
            for (int i = 0; i < length; i++)
            {
                values.Items[i] = Primitive(primitive);
            }
            return values;
        }
        return Keep(id, Elements(length));
    }

    /// <summary>The elements of an array of references: records, with runs of nulls.</summary>
    private FileArray Elements(int length)
    {
        var array = new FileArray(new object?[length]);
        for (int i = 0; i < length;)
        {
            byte kind = Byte();
            int nulls = kind switch
            {
                NullMultiple256 => Byte(),
                NullMultiple => Int32(),
                _ => -1,
            };
            if (nulls < 0)
            {
                Place(array.Items, i++, Record(kind));
                continue;
            }
            if (nulls > length - i)
            {
                throw Fault("an array holds more nulls than entries");
            }
            i += nulls;
        }
        return array;
    }

    private object? Value() => Record(Byte());

    private static bool Distinct(string[] names)
    {
        if (names.Length > 16)
        {
            return new HashSet<string>(names, StringComparer.Ordinal).Count == names.Length;
        }
        for (int i = 1; i < names.Length; i++)
        {
            for (int j = 0; j < i; j++)
            {
                if (names[i] == names[j])
                {
                    return false;
                }
            }
        }
        return true;
    }

    /// <summary>Puts a value in its slot; a reference waits for the end, when every object is known.</summary>
    private void Place(object?[] values, int index, object? value)
    {
        if (ReferenceEquals(value, ReferenceMark))
        {
            _references.Add((values, index, _referenced));
        }
        else
        {
            values[index] = value;
        }
    }

    private T Keep<T>(int id, T record)
        where T : class
    {
        bool fresh;
        if (id > 0 && id <= _bytes.Length)
        {
            while (_numbered.Count <= id)
            {
                _numbered.Add(null);
            }
            fresh = _numbered[id] is null;
            _numbered[id] = record;
        }
        else
        {
            fresh = _others.TryAdd(id, record);
        }
        return fresh ? record : throw Fault($"two objects have the id {id}");
    }

    private object? Find(int id) =>
        id > 0 && id < _numbered.Count ? _numbered[id] : _others.GetValueOrDefault(id);

    private object Primitive(byte type) => type switch
    {
        NrbfRecord.PrimitiveBoolean => Byte() switch
        {
            0 => False,
            1 => True,
            _ => throw Fault("a boolean is neither 0 nor 1"),
        },
        NrbfRecord.PrimitiveInt32 => Boxed(Int32()),
        NrbfRecord.PrimitiveSingle => BinaryPrimitives.ReadSingleLittleEndian(Take(4)) is var single && single == 0f && !float.IsNegative(single) ? ZeroSingle : single,
        PrimitiveByte => Byte(),
        PrimitiveInt64 => BinaryPrimitives.ReadInt64LittleEndian(Take(8)),
        PrimitiveDouble => BinaryPrimitives.ReadDoubleLittleEndian(Take(8)),
        PrimitiveInt16 => BinaryPrimitives.ReadInt16LittleEndian(Take(2)),
        _ => throw Fault($"it holds a primitive of type {type} that no save has"),
    };

    private static object Boxed(int value) => (uint)value < SmallInts.Length ? SmallInts[value] : value;

    /// <summary>A count, which cannot exceed the bytes left (every entry takes at least one).</summary>
    private int Length()
    {
        int count = Int32();
        return count >= 0 && count <= _bytes.Length - _at ? count : throw Fault($"it claims {count} entries in {_bytes.Length - _at} bytes");
    }

    private string String()
    {
        int length = 0;
        for (int shift = 0; ; shift += 7)
        {
            if (shift > 28)
            {
                throw Fault("a string's length is malformed");
            }
            byte part = Byte();
            length |= (part & 0x7F) << shift;
            if ((part & 0x80) == 0)
            {
                break;
            }
        }
        if (length < 0 || length > _bytes.Length - _at)
        {
            throw Fault($"a string claims {length} bytes");
        }
        return Encoding.UTF8.GetString(Take(length));
    }

    private byte Byte() => Take(1)[0];

    private int Int32() => BinaryPrimitives.ReadInt32LittleEndian(Take(4));

    private ReadOnlySpan<byte> Take(int count)
    {
        if (count > _bytes.Length - _at)
        {
            throw Fault("it ends early");
        }
        ReadOnlySpan<byte> span = _bytes.Slice(_at, count);
        _at += count;
        return span;
    }

    private static SaveFileException Fault(string what) => new($"the stream cannot be decoded ({what})");

    // Record, member and primitive type bytes our encoder does not write but the legacy formatter may.
    private const byte MemberPrimitiveTyped = 8;
    private const byte NullMultiple256 = 13;
    private const byte NullMultiple = 14;
    private const byte ArraySinglePrimitive = 15;
    private const byte ArraySingleObject = 16;
    private const byte ArraySingleString = 17;
    private const byte ObjectKind = 2;
    private const byte ObjectArray = 5;
    private const byte StringArray = 6;
    private const byte PrimitiveArray = 7;
    private const byte PrimitiveByte = 2;
    private const byte PrimitiveDouble = 6;
    private const byte PrimitiveInt16 = 7;
    private const byte PrimitiveInt64 = 9;

    /// <summary>A class's members as its first record describes them, for the records that repeat it.</summary>
    private sealed record ClassShape(int Id, string Name, string[] Members, byte[] Kinds, byte[] Primitives);

}

/// <summary>A class record of a save stream: its type name as written, its members and their values.</summary>
internal sealed record FileClass(string TypeName, string[] Members, object?[] Values);

/// <summary>A single-dimension array of a save stream.</summary>
internal sealed record FileArray(object?[] Items);
