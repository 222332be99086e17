namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Typed access to the members of one class record of a save stream; a member of another type
/// than asked for is an error.
/// </summary>
internal readonly struct RecordReader
{
    private readonly FileClass _record;

    public RecordReader(FileClass record) => _record = record;

    /// <summary>The record if it is a class named <paramref name="className"/> (any namespace and library).</summary>
    public static RecordReader? Of(object? value, string className, string where) => Of(value, className, where, -1);

    /// <summary>
    /// As <see cref="Of(object?, string, string)"/>, for entry <paramref name="entry"/> of a list when not negative.
    /// </summary>
    /// <remarks>PERF: the place is put into words only for the message, not for every entry read.</remarks>
    public static RecordReader? Of(object? value, string className, string where, int entry)
    {
        if (value is null)
        {
            return null;
        }
        if (value is not FileClass record || !IsNamed(record.TypeName, className))
        {
            throw new SaveFileException($"{(entry < 0 ? where : $"entry {entry} of the {where} list")} is not a {className}");
        }
        return new RecordReader(record);
    }

    /// <summary>Whether <paramref name="typeName"/> names the class <paramref name="className"/>, without allocating.</summary>
    public static bool IsNamed(string typeName, string className)
    {
        ReadOnlySpan<char> name = typeName;
        int open = name.IndexOf('[');
        name = open < 0 ? name : name[..open];
        int dot = name.LastIndexOfAny('.', '+');
        return name[(dot + 1)..].SequenceEqual(className);
    }

    /// <summary>The class name without its namespace, enclosing types and generic arguments.</summary>
    public static string SimpleName(string typeName)
    {
        int open = typeName.IndexOf('[');
        string name = open < 0 ? typeName : typeName[..open];
        int dot = name.LastIndexOfAny(['.', '+']);
        return dot < 0 ? name : name[(dot + 1)..];
    }

    /// <summary>What a stream's value is, for a message.</summary>
    public static string Describe(object? value) => value switch
    {
        FileClass record => SimpleName(record.TypeName),
        FileArray => "array",
        null => "null",
        _ => value.GetType().Name,
    };

    public string ClassName => SimpleName(_record.TypeName);

    public bool Has(string member) => Array.IndexOf(_record.Members, member) >= 0;

    public IEnumerable<string> MemberNames => _record.Members;

    public int MemberCount => _record.Members.Length;

    /// <summary>The record's full class name, generic arguments and all.</summary>
    public string TypeName => _record.TypeName;

    /// <summary>The member names, shared by every record of the class.</summary>
    public string[] Members => _record.Members;

    public object? Raw(string member)
    {
        int index = Array.IndexOf(_record.Members, member);
        return index < 0 ? null : _record.Values[index];
    }

    /// <summary>The value of the member at <paramref name="slot"/> of <see cref="Members"/>.</summary>
    public object? At(int slot) => _record.Values[slot];

    public float Single(string member) => Value<float>(member);

    public string? String(string member) => String(Array.IndexOf(_record.Members, member), member);

    /// <summary>The string at <paramref name="slot"/>, named <paramref name="member"/> in a message; a negative slot reads as absent.</summary>
    public string? String(int slot, string member) => (slot < 0 ? null : At(slot)) switch
    {
        null => null,
        string text => text,
        _ => throw WrongType(member),
    };

    /// <summary>The elements of a single-dimension array member of at most <paramref name="max"/> entries, or null when the member is absent or null.</summary>
    public object?[]? Elements(string member, int max) => Elements(Array.IndexOf(_record.Members, member), member, max);

    /// <summary>As <see cref="Elements(string, int)"/>, for the member at <paramref name="slot"/>.</summary>
    public object?[]? Elements(int slot, string member, int max)
    {
        object? raw = slot < 0 ? null : At(slot);
        if (raw is null)
        {
            return null;
        }
        if (raw is not FileArray array)
        {
            throw WrongType(member);
        }
        if (array.Items.Length > max)
        {
            throw new SaveFileException($"{ClassName}.{member} claims {array.Items.Length} entries (at most {max})");
        }
        return array.Items;
    }

    private T Value<T>(string member)
        where T : struct =>
        Raw(member) is T value ? value : throw WrongType(member);

    /// <summary>The value at <paramref name="slot"/>, named <paramref name="member"/> in a message.</summary>
    public T Value<T>(int slot, string member)
        where T : struct =>
        At(slot) is T value ? value : throw WrongType(member);

    private SaveFileException WrongType(string member) => new($"{ClassName}.{member} has the wrong type");
}
