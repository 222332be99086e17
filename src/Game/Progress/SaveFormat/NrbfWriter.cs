using System.Buffers.Binary;
using System.Text;

namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// Appends binary object-graph records to a reusable buffer: the header, libraries,
/// class and array records, strings, references, nulls and primitive values.
/// </summary>
/// <remarks>Only the record kinds the save file uses; ids and layout are the caller's.</remarks>
internal sealed class NrbfWriter
{
    private byte[] _buffer = new byte[16 * 1024];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => _buffer.AsSpan(0, Length);

    public void Reset() => Length = 0;

    public void Header(int rootId)
    {
        Byte(NrbfRecord.SerializedStreamHeader);
        Int32(rootId);
        Int32(-1);
        Int32(1);
        Int32(0);
    }

    public void Library(int id, string name)
    {
        Byte(NrbfRecord.BinaryLibrary);
        Int32(id);
        String(name);
    }

    /// <summary>Starts a class record that carries its member names and types; the member values follow.</summary>
    public void ClassWithMembersAndTypes(int id, ClassLayout layout, int libraryId)
    {
        Byte(layout.IsSystem ? NrbfRecord.SystemClassWithMembersAndTypes : NrbfRecord.ClassWithMembersAndTypes);
        Int32(id);
        String(layout.Name);
        Int32(layout.Members.Length);
        foreach (MemberLayout member in layout.Members)
        {
            String(member.Name);
        }
        foreach (MemberLayout member in layout.Members)
        {
            Byte((byte)member.Kind);
        }
        foreach (MemberLayout member in layout.Members)
        {
            TypeInfo(member.Kind, member.Primitive, member.TypeName, libraryId);
        }
        if (!layout.IsSystem)
        {
            Int32(libraryId);
        }
    }

    /// <summary>Starts a class record that reuses the metadata of the earlier record <paramref name="metadataId"/>.</summary>
    public void ClassWithId(int id, int metadataId)
    {
        Byte(NrbfRecord.ClassWithId);
        Int32(id);
        Int32(metadataId);
    }

    /// <summary>Starts a single-dimension array of a class; the elements follow.</summary>
    public void ClassArray(int id, int length, BinaryKind elementKind, string elementType, int libraryId)
    {
        Byte(NrbfRecord.BinaryArray);
        Int32(id);
        Byte(0);
        Int32(1);
        Int32(length);
        Byte((byte)elementKind);
        TypeInfo(elementKind, 0, elementType, libraryId);
    }

    public void StringObject(int id, string value)
    {
        Byte(NrbfRecord.BinaryObjectString);
        Int32(id);
        String(value);
    }

    public void Reference(int id)
    {
        Byte(NrbfRecord.MemberReference);
        Int32(id);
    }

    public void Null() => Byte(NrbfRecord.ObjectNull);

    public void End() => Byte(NrbfRecord.MessageEnd);

    public void Boolean(bool value) => Byte(value ? (byte)1 : (byte)0);

    public void Int32(int value) => BinaryPrimitives.WriteInt32LittleEndian(Grow(4), value);

    public void Single(float value) => BinaryPrimitives.WriteSingleLittleEndian(Grow(4), value);

    private void TypeInfo(BinaryKind kind, byte primitive, string? typeName, int libraryId)
    {
        switch (kind)
        {
            case BinaryKind.Primitive:
                Byte(primitive);
                break;
            case BinaryKind.SystemClass:
                String(typeName!);
                break;
            case BinaryKind.Class:
                String(typeName!);
                Int32(libraryId);
                break;
        }
    }

    /// <summary>A length-prefixed UTF-8 string: the byte count in 7-bit groups, then the bytes.</summary>
    private void String(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        uint rest = (uint)count;
        while (rest >= 0x80)
        {
            Byte((byte)(rest | 0x80));
            rest >>= 7;
        }
        Byte((byte)rest);
        Encoding.UTF8.GetBytes(value, Grow(count));
    }

    private void Byte(byte value) => Grow(1)[0] = value;

    private Span<byte> Grow(int count)
    {
        if (Length + count > _buffer.Length)
        {
            Array.Resize(ref _buffer, Math.Max(_buffer.Length * 2, Length + count));
        }
        Span<byte> span = _buffer.AsSpan(Length, count);
        Length += count;
        return span;
    }
}
