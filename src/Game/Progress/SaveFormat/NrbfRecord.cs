/*
 * Names the bytes that NrbfWriter puts in front of records and in type information; they are fixed
 * by the format, so changing one makes saves unreadable.
 */
namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>Record type bytes of the binary object-graph format that the save file uses.</summary>
internal static class NrbfRecord
{
    public const byte SerializedStreamHeader = 0;
    public const byte ClassWithId = 1;
    public const byte SystemClassWithMembersAndTypes = 4;
    public const byte ClassWithMembersAndTypes = 5;
    public const byte BinaryObjectString = 6;
    public const byte BinaryArray = 7;
    public const byte MemberReference = 9;
    public const byte ObjectNull = 10;
    public const byte MessageEnd = 11;
    public const byte BinaryLibrary = 12;

    /// <summary>
    /// Type codes are numbered apart from record codes, so 1 occurs in both.
    /// </summary>
    public const byte PrimitiveBoolean = 1;
    public const byte PrimitiveInt32 = 8;
    public const byte PrimitiveSingle = 11;
}
