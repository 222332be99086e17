/*
 * Writes small save streams by hand whose counts and lengths promise more, or whose root holds
 * less, than a real record. Build puts the shared header and library record in front and the end
 * byte behind, and each public method supplies the records between. DamagedFileTests feeds the
 * results to the save reader, which must refuse them on their claims.
 */
using System.Text;

namespace Greyacre.Game.Tests.Progress;

/// <summary>Hand-built streams that claim far more than they hold.</summary>
internal static class CraftedFiles
{
    /// <summary>A record whose achievement list claims <paramref name="count"/> entries, all null.</summary>
    public static byte[] HugeArray(int count) => Build(w =>
    {
        // The count goes in twice, as the array's length and as the run of nulls that fills it, so
        // the two agree and a few bytes stand for any number of entries.
        RootWithOneMember(w, "achievments", 4);
        w.Write("Achievement[]");
        w.Write(2);
        w.Write(2);
        w.Write((byte)9);
        w.Write(3);
        w.Write((byte)7);
        w.Write(3);
        w.Write((byte)0);
        w.Write(1);
        w.Write(count);
        w.Write((byte)4);
        w.Write("Achievement");
        w.Write(2);
        w.Write((byte)14);
        w.Write(count);
    });

    /// <summary>A root class that claims <paramref name="members"/> members.</summary>
    public static byte[] HugeMemberCount(int members) => Build(w =>
    {
        // However many members are claimed, only one name follows.
        w.Write((byte)5);
        w.Write(1);
        w.Write("GameData");
        w.Write(members);
        w.Write("gameSound");
    });

    /// <summary>A root class of the given name with no members at all.</summary>
    public static byte[] EmptyRoot(string className) => Build(w =>
    {
        w.Write((byte)5);
        w.Write(1);
        w.Write(className);
        w.Write(0);
        w.Write(2);
    });

    /// <summary>A string that claims <paramref name="bytes"/> bytes.</summary>
    public static byte[] HugeString(int bytes) => Build(w =>
    {
        RootWithOneMember(w, "name", 1);
        w.Write(2);
        w.Write((byte)6);
        w.Write(3);
        // The prefix says how many bytes to expect, but only the five of "short" follow.
        Write7BitLength(w, bytes);
        w.Write(Encoding.UTF8.GetBytes("short"));
    });

    private static void RootWithOneMember(BinaryWriter w, string member, byte kind)
    {
        w.Write((byte)5);
        w.Write(1);
        w.Write("GameData");
        w.Write(1);
        w.Write(member);
        w.Write(kind);
    }

    private static void Write7BitLength(BinaryWriter w, int value)
    {
        // Seven bits go out per byte, lowest first, with the top bit set while more follow: 300
        // becomes AC 02, and int.MaxValue takes five bytes.
        uint rest = (uint)value;
        while (rest >= 0x80)
        {
            w.Write((byte)(rest | 0x80));
            rest >>= 7;
        }
        w.Write((byte)rest);
    }

    private static byte[] Build(Action<BinaryWriter> body)
    {
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.UTF8, leaveOpen: true))
        {
            // These five writes make 17 bytes (1 + 4 × 4), the length at which DamagedFileTests
            // cuts a file after its header.
            w.Write((byte)0);
            w.Write(1);
            w.Write(-1);
            w.Write(1);
            w.Write(0);
            w.Write((byte)12);
            w.Write(2);
            w.Write("Greyacre.Game");
            body(w);
            w.Write((byte)11);
        }
        return stream.ToArray();
    }
}
