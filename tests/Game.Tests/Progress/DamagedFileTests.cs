/*
 * Checks what the save file does when its main file cannot be used: it is set aside under another
 * name, one error line gives the reason, and play goes on from the last good copy or, without one,
 * from the default record. Damage puts a named kind of damage in the main file's place, mostly by
 * altering the bytes of Sound or taking a stream from CraftedFiles. A reopened file then reads it,
 * and the tests compare the record, the log and the files left in the folder. Files of an older
 * layout are repaired instead, with the first original kept.
 */
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.Game.Tests.Progress.Legacy;
using GameData = Greyacre.Game.Progress.GameData;

namespace Greyacre.Game.Tests.Progress;

public class DamagedFileTests
{
    /// <summary>
    /// All tests share this array, so the helpers work on copies. It also serves as the expected
    /// content of a restored main file, which relies on encoding the same record to the same bytes
    /// each time.
    /// </summary>
    private static readonly byte[] Sound = new GameDataEncoder().Encode(SampleRecords.Played()).ToArray();

    /// <summary>Each damage, and a fragment of the reason its error line must give.</summary>
    public static TheoryData<string, string> Damages => new()
    {
        { "empty", "cannot be decoded" },
        { "cut after the header", "cannot be decoded" },
        { "cut in half", "cannot be decoded" },
        { "last byte missing", "cannot be decoded" },
        { "first byte flipped", "cannot be decoded" },
        { "library record flipped", "cannot be decoded" },
        { "end record flipped", "cannot be decoded" },
        { "plain text", "cannot be decoded" },
        { "root is a string", "not a GameData" },
        { "root is another class", "not a GameData" },
        { "huge array", "claims 100000000 entries" },
        { "huge member count", "cannot be decoded" },
        { "huge string", "cannot be decoded" },
        { "over 1 MiB", "more than the 1048576" },
        { "a folder", "cannot be read" },
        // Files that decode but do not map: each once read as progress reset to the defaults.
        { "a member name flipped", "GameData has no member playezData" },
        { "a counter's key member renamed", "holds an entry without its key and value" },
        { "the counters point at the root", "playerDataDic is not a dictionary of counters" },
        { "a counter key twice", "holds the key \"brick\" twice" },
        { "an empty root from another namespace", "the GameData holds none of its members" },
        { "a gun list longer than any build writes", "GameData.gunsData claims 29 entries (at most 28)" },
        { "a record the defaults fill past the cap", "more than the 1048576 a save file may hold" },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used(string damage, string reason)
    {
        using var fixture = new SaveFileFixture();
        // Two writes are needed: the second turns the played record into the last good copy and
        // leaves the defaults in the main file. Reading the played record back then proves it came
        // from the copy.
        fixture.File.Write(SampleRecords.Played());
        fixture.File.Write(new GameData());
        byte[]? damaged = Damage(fixture.MainPath, damage);

        GameData read = fixture.Reopen().Read();

        string line = Assert.Single(fixture.Errors);
        Assert.True(line.Contains(reason, StringComparison.Ordinal), line);
        Assert.EndsWith("kept as RaceGameData.damaged; using the last good copy", line, StringComparison.Ordinal);
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));
        string kept = fixture.Folder.File("RaceGameData.damaged");
        // Null stands for the folder case, where there are no bytes to compare and the folder
        // itself must have been moved.
        if (damaged is null)
        {
            Assert.True(Directory.Exists(kept));
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(kept));
        }
        // Reading also repairs: the main file holds the good copy's bytes again.
        Assert.Equal(Sound, File.ReadAllBytes(fixture.MainPath));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut in half")]
    [InlineData("root is another class")]
    public void Without_a_good_copy_a_damaged_file_gives_the_full_default_record(string damage)
    {
        using var fixture = new SaveFileFixture();
        // A single write leaves no earlier version behind, so there is no good copy to fall back
        // on.
        fixture.File.Write(SampleRecords.Played());
        Damage(fixture.MainPath, damage);

        GameData read = fixture.Reopen().Read();

        Assert.EndsWith("kept as RaceGameData.damaged; using the default record", Assert.Single(fixture.Errors), StringComparison.Ordinal);
        Assert.Equal(SaveFileFixture.Text(new GameData()), SaveFileFixture.Text(read));
    }

    [Fact]
    public void A_later_damaged_file_never_replaces_an_earlier_one()
    {
        using var fixture = new SaveFileFixture();
        File.WriteAllText(fixture.MainPath, "first");
        fixture.Reopen().Read();
        // The stamp in the kept name is in UTC: 23:30:05 at two hours behind UTC is 01:30:05 on
        // the next day. The first file finds the plain name free and needs no stamp; the third
        // meets the same stamp as the second, since the clock stands still, and gets -2.
        fixture.Clock.Now = new DateTimeOffset(2025, 3, 9, 23, 30, 5, TimeSpan.FromHours(-2));
        File.WriteAllText(fixture.MainPath, "second");
        fixture.Reopen().Read();
        File.WriteAllText(fixture.MainPath, "third");
        fixture.Reopen().Read();

        Assert.Equal("first", File.ReadAllText(fixture.Folder.File("RaceGameData.damaged")));
        Assert.Equal("second", File.ReadAllText(fixture.Folder.File("RaceGameData.damaged.20250310-013005")));
        Assert.Equal("third", File.ReadAllText(fixture.Folder.File("RaceGameData.damaged.20250310-013005-2")));
    }

    [Fact]
    public void A_damaged_file_found_before_the_first_write_is_kept_aside_not_overwritten()
    {
        using var fixture = new SaveFileFixture();
        File.WriteAllText(fixture.MainPath, "not a save");

        // Nothing has been read yet, so Write itself has to examine the file it is about to
        // replace.
        Assert.True(fixture.File.Write(SampleRecords.Played()));

        Assert.Equal("not a save", File.ReadAllText(fixture.Folder.File("RaceGameData.damaged")));
        // The damaged file must not become the backup, or it would later pass for the last good
        // copy.
        Assert.False(File.Exists(fixture.File.BackupPath));
        Assert.Contains("is damaged", Assert.Single(fixture.Errors), StringComparison.Ordinal);
    }

    [SkippableFact]
    public void A_pipe_in_the_files_place_is_kept_aside_at_once_and_the_last_good_copy_used()
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes as Linux has them");
        using var fixture = new SaveFileFixture();
        fixture.File.Write(SampleRecords.Played());
        fixture.File.Write(new GameData());
        // The name has to be free, since mkfifo refuses a path that exists.
        File.Delete(fixture.MainPath);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [fixture.MainPath]))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe for reading blocks until someone writes to it, so a reader that simply
        // opened this path would hang here instead of failing.
        GameData read = fixture.Reopen().Read();

        Assert.EndsWith("kept as RaceGameData.damaged; using the last good copy", Assert.Single(fixture.Errors), StringComparison.Ordinal);
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));
        Assert.Equal(Sound, File.ReadAllBytes(fixture.MainPath));
    }

    [Fact]
    public void A_file_of_an_older_layout_is_filled_from_the_defaults_and_its_first_original_kept()
    {
        using var fixture = new SaveFileFixture();
        // Such a file decodes properly but is short: 50 achievements, which the read fills up to
        // 97 from the defaults while the balance stays as saved.
        byte[] older = Encode(d => d.achievments = d.achievments[..50]);
        File.WriteAllBytes(fixture.MainPath, older);

        GameData read = fixture.File.Read();

        Assert.Equal(97, read.achievments.Length);
        Assert.Equal(12_345, read.playerData.playerDataDic["balance"]);
        string line = Assert.Single(fixture.Errors);
        Assert.Contains("written by another build (missing entries)", line, StringComparison.Ordinal);
        Assert.EndsWith("the original is kept as RaceGameData.before-repair", line, StringComparison.Ordinal);
        string original = fixture.Folder.File("RaceGameData.before-repair");
        Assert.Equal(older, File.ReadAllBytes(original));

        // A second short file, different from the first, shows that the kept original is not
        // overwritten.
        File.WriteAllBytes(fixture.MainPath, Encode(d => d.levels = d.levels[..3]));
        fixture.Reopen().Read();

        Assert.EndsWith("an earlier original is kept as RaceGameData.before-repair", fixture.Errors[^1], StringComparison.Ordinal);
        Assert.Equal(older, File.ReadAllBytes(original));
    }

    /// <summary>
    /// Puts the named damage at the path and returns the bytes written, or null when a folder was
    /// made instead. A name without a case of its own, such as "a folder", ends up as the folder.
    /// </summary>
    private static byte[]? Damage(string path, string damage)
    {
        // The text patterns start with the string's length byte: \n is 10, the length of
        // playerData, so playerDataDic with its 13 letters does not match. Each replacement is as
        // long as what it replaces, which keeps the rest of the stream readable and leaves the
        // changed name as the only damage.
        byte[]? bytes = damage switch
        {
            "empty" => [],
            "cut after the header" => Sound[..17],
            "cut in half" => Sound[..(Sound.Length / 2)],
            "last byte missing" => Sound[..^1],
            "first byte flipped" => Flip(0),
            "library record flipped" => Flip(17),
            "end record flipped" => Flip(Sound.Length - 1),
            "plain text" => "balance=100"u8.ToArray(),
            "root is a string" => LegacyString(),
            "root is another class" => LegacyFormatter.WriteUnbound(new Legacy.LevelData { unlocked = true }),
            "huge array" => CraftedFiles.HugeArray(100_000_000),
            "huge member count" => CraftedFiles.HugeMemberCount(int.MaxValue),
            "huge string" => CraftedFiles.HugeString(int.MaxValue),
            "over 1 MiB" => [.. Sound, .. new byte[SaveFile.MaxBytes]],
            "a member name flipped" => Replace(Sound, "\nplayerData"u8.ToArray(), "\nplayezData"u8.ToArray()),
            "a counter's key member renamed" => Replace(Sound, "\u0003key"u8.ToArray(), "\u0003kex"u8.ToArray()),
            "the counters point at the root" => Replace(Sound, [3, 0, 0, 0, 9, 7, 0, 0, 0], [3, 0, 0, 0, 9, 1, 0, 0, 0]),
            "a counter key twice" => Replace(Sound, "\u0005metal"u8.ToArray(), "\u0005brick"u8.ToArray()),
            "an empty root from another namespace" => CraftedFiles.EmptyRoot("Elsewhere.GameData"),
            "a gun list longer than any build writes" => Encode(d => d.gunsData = [.. Enumerable.Range(0, 29).Select(_ => GameDataRepair.BlankGun())]),
            "a record the defaults fill past the cap" => FilledPastTheCap(),
            _ => null,
        };
        // A folder cannot be created where a file of that name still stands.
        File.Delete(path);
        if (bytes is null)
        {
            Directory.CreateDirectory(path);
            // With a file inside, the folder is not empty and cannot be removed by a plain
            // directory delete.
            File.WriteAllText(Path.Combine(path, "inside"), "a folder in the file's place");
        }
        else
        {
            File.WriteAllBytes(path, bytes);
        }
        return bytes;
    }

    /// <summary>
    /// Goes through the real encoder, so the result is a well-formed stream and only the record's
    /// content is unusual.
    /// </summary>
    private static byte[] Encode(Action<GameData> change)
    {
        GameData data = SampleRecords.Played();
        change(data);
        return new GameDataEncoder().Encode(data).ToArray();
    }

    /// <summary>Every occurrence of each <c>from</c> replaced by the <c>to</c> after it; each must occur.</summary>
    private static byte[] Replace(byte[] bytes, params ReadOnlySpan<byte[]> pairs)
    {
        // The copy keeps Sound intact for the other tests.
        byte[] copy = [.. bytes];
        for (int p = 0; p < pairs.Length; p += 2)
        {
            (byte[] from, byte[] to) = (pairs[p], pairs[p + 1]);
            int found = 0;
            // IndexOf counts from the start of the slice, so at + 1 is added back: after a match
            // at 40, a hit at 9 in the rest lies at 50. A result of -1 ends the loop.
            for (int at = copy.AsSpan().IndexOf(from); at >= 0; at = copy.AsSpan(at + 1).IndexOf(from) is int next and >= 0 ? at + 1 + next : -1)
            {
                to.CopyTo(copy, at);
                found++;
            }
            // Should the encoder's output change so that a pattern no longer occurs, the test
            // stops here rather than reading an undamaged file.
            Assert.True(found > 0, "the pattern is not in the file");
        }
        return copy;
    }

    /// <summary>A file just under the cap with no achievements: the 97 default ones push the record over it.</summary>
    private static byte[] FilledPastTheCap()
    {
        // Measures the record without achievements first, then stretches one gun name, at one byte
        // per x, over the space left. The size is only near the target, because the old name goes
        // and the longer name needs a longer length prefix; the 16 spare bytes leave room for
        // that.
        int rest = Encode(d => d.achievments = []).Length;
        byte[] file = Encode(d =>
        {
            d.achievments = [];
            d.gunsData[0].name = new string('x', SaveFile.MaxBytes - rest - 16);
        });
        // The file itself must be within the cap, so that the refusal can only come from the
        // record after the defaults are added.
        Assert.InRange(file.Length, SaveFile.MaxBytes - 64, SaveFile.MaxBytes);
        return file;
    }

    /// <summary>
    /// Changes only the lowest bit, so the byte moves by one: 11 becomes 10.
    /// </summary>
    private static byte[] Flip(int at)
    {
        byte[] copy = [.. Sound];
        copy[at] ^= 0x01;
        return copy;
    }

    private static byte[] LegacyString()
    {
        using var stream = new MemoryStream();
#pragma warning disable SYSLIB0011
        // A valid stream whose root is a string that merely reads "GameData", so the reader has to
        // check the root's type and not just find the name. The formatter is obsolete, hence the
        // warning switched off around this one call.
        new System.Runtime.Serialization.Formatters.Binary.BinaryFormatter().Serialize(stream, "GameData");
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }
}
