using System.Formats.Nrbf;
using System.Reflection.Metadata;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Typed access to the members of one decoded class record; a member of another type than
/// asked for is an error.
/// </summary>
internal readonly struct RecordReader
{
    private readonly ClassRecord _record;

    public RecordReader(ClassRecord record) => _record = record;

    /// <summary>The record if it is a class named <paramref name="className"/> (any namespace and library).</summary>
    public static RecordReader? Of(object? value, string className, string where)
    {
        if (value is null)
        {
            return null;
        }
        if (value is not ClassRecord record || SimpleName(record) != className)
        {
            throw new SaveFileException($"{where} is not a {className}");
        }
        return new RecordReader(record);
    }

    public static string SimpleName(SerializationRecord record)
    {
        string name = record.TypeName.Name;
        int dot = name.LastIndexOfAny(['.', '+']);
        return dot < 0 ? name : name[(dot + 1)..];
    }

    public string ClassName => SimpleName(_record);

    public bool Has(string member) => _record.HasMember(member);

    public IEnumerable<string> MemberNames => _record.MemberNames;

    /// <summary>The record's full class name, generic arguments and all.</summary>
    public TypeName TypeName => _record.TypeName;

    public object? Raw(string member) => _record.HasMember(member) ? _record.GetRawValue(member) : null;

    public int Int32(string member) => Value<int>(member);

    public float Single(string member) => Value<float>(member);

    public bool Boolean(string member) => Value<bool>(member);

    public string? String(string member) => _record.GetRawValue(member) switch
    {
        null => null,
        string text => text,
        _ => throw WrongType(member),
    };

    /// <summary>The elements of a single-dimension array member of at most <paramref name="max"/> entries, or null when the member is absent or null.</summary>
    public SerializationRecord?[]? Elements(string member, int max)
    {
        object? raw = Raw(member);
        if (raw is null)
        {
            return null;
        }
        if (raw is not SZArrayRecord<SerializationRecord> array)
        {
            throw WrongType(member);
        }
        if (array.Length > max)
        {
            throw new SaveFileException($"{ClassName}.{member} claims {array.Length} entries (at most {max})");
        }
        return array.GetArray();
    }

    private T Value<T>(string member)
        where T : struct =>
        _record.GetRawValue(member) is T value ? value : throw WrongType(member);

    private SaveFileException WrongType(string member) => new($"{ClassName}.{member} has the wrong type");
}
