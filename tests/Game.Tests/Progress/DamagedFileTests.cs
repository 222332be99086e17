using Greyacre.Game.Progress.SaveFormat;
using Greyacre.Game.Tests.Progress.Legacy;
using GameData = Greyacre.Game.Progress.GameData;

namespace Greyacre.Game.Tests.Progress;

public class DamagedFileTests
{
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
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_kept_aside_and_the_last_good_copy_is_used(string damage, string reason)
    {
        using var fixture = new SaveFileFixture();
        fixture.File.Write(SampleRecords.Played());
        fixture.File.Write(new GameData());
        byte[]? damaged = Damage(fixture.MainPath, damage);

        GameData read = fixture.Reopen().Read();

        string line = Assert.Single(fixture.Errors);
        Assert.Contains(reason, line, StringComparison.Ordinal);
        Assert.EndsWith("kept as RaceGameData.damaged; using the last good copy", line, StringComparison.Ordinal);
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));
        string kept = fixture.Folder.File("RaceGameData.damaged");
        if (damaged is null)
        {
            Assert.True(Directory.Exists(kept));
        }
        else
        {
            Assert.Equal(damaged, File.ReadAllBytes(kept));
        }
        Assert.Equal(Sound, File.ReadAllBytes(fixture.MainPath));
    }

    [Theory]
    [InlineData("empty")]
    [InlineData("cut in half")]
    [InlineData("root is another class")]
    public void Without_a_good_copy_a_damaged_file_gives_the_full_default_record(string damage)
    {
        using var fixture = new SaveFileFixture();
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

        Assert.True(fixture.File.Write(SampleRecords.Played()));

        Assert.Equal("not a save", File.ReadAllText(fixture.Folder.File("RaceGameData.damaged")));
        Assert.False(File.Exists(fixture.File.BackupPath));
        Assert.Contains("is damaged", Assert.Single(fixture.Errors), StringComparison.Ordinal);
    }

    private static byte[]? Damage(string path, string damage)
    {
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
            _ => null,
        };
        File.Delete(path);
        if (bytes is null)
        {
            Directory.CreateDirectory(path);
            File.WriteAllText(Path.Combine(path, "inside"), "a folder in the file's place");
        }
        else
        {
            File.WriteAllBytes(path, bytes);
        }
        return bytes;
    }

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
        new System.Runtime.Serialization.Formatters.Binary.BinaryFormatter().Serialize(stream, "GameData");
#pragma warning restore SYSLIB0011
        return stream.ToArray();
    }
}
