/*
 * Checks how the decoder fits a save with other array lengths, null parts or missing counters to
 * the current shape of GameData. Each test changes a played sample record, encodes it and decodes
 * the bytes, then compares the result with the sample or with a new GameData, which holds the
 * defaults. Resize gives the sample arrays the lengths of another build.
 */
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class ArrayLengthTests
{
    /// <summary>Lengths of the guns, levels and achievements a file from another build holds.</summary>
    public static TheoryData<int, int, int> Lengths => new()
    {
        { 3, 4, 50 },    // an older build: fewer of everything
        { 9, 12, 120 },  // a newer build: more of everything
        { 0, 0, 0 },
        { 7, 10, 97 },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void Entries_are_matched_by_index_missing_ones_come_from_the_defaults_extra_ones_are_kept(int guns, int levels, int tiers)
    {
        GameData other = SampleRecords.Played();
        // The made-up entries carry their index in the name, so an entry read back at the wrong
        // place would be noticed.
        other.gunsData = Resize(other.gunsData, guns, i => new GunsData($"Gun{i}", true, true, i, i, i, i, i));
        other.levels = Resize(other.levels, levels, _ => new LevelData(true, true));
        other.achievments = Resize(other.achievments, tiers, i => new Achievement(0, $"key{i}", "d", "brick", i, i / 2f, false, false, i));
        byte[] file = new GameDataEncoder().Encode(other).ToArray();

        GameData read = GameDataDecoder.Decode(file, file.Length);

        var defaults = new GameData();
        // Seven guns are the least a read record holds. With 3 in the file, indexes 3 to 6 come
        // from the defaults; with 9, all nine stay.
        Assert.Equal(Math.Max(guns, 7), read.gunsData.Length);
        Assert.Equal(Math.Max(levels, 10), read.levels.Length);
        Assert.Equal(Math.Max(tiers, 97), read.achievments.Length);
        for (int i = 0; i < read.achievments.Length; i++)
        {
            Achievement expected = i < tiers ? other.achievments[i] : defaults.achievments[i];
            Assert.Equal((expected.name, expected.currentAmount, expected.rewardValue), (read.achievments[i].name, read.achievments[i].currentAmount, read.achievments[i].rewardValue));
        }
        for (int i = 0; i < read.gunsData.Length; i++)
        {
            Assert.Equal((i < guns ? other.gunsData[i] : defaults.gunsData[i]).name, read.gunsData[i].name);
        }
        // Tells the two sources apart: level 1 is unlocked in the file's entries but locked in the
        // defaults, which are used when the file holds no levels.
        Assert.Equal(levels >= 2, read.levels[1].unlocked);
        Assert.Equal(12_345, read.playerData.playerDataDic["balance"]);

        byte[] rewritten = new GameDataEncoder().Encode(read).ToArray();
        // Encoding the merged record and reading it again must change nothing, extra entries
        // included.
        Assert.Equal(SaveDump.ToText(read), SaveDump.ToText(GameDataDecoder.Decode(rewritten, rewritten.Length)));
    }

    [Fact]
    public void Null_parts_and_missing_counters_are_filled_from_the_defaults()
    {
        GameData broken = SampleRecords.Played();
        broken.gunsData[2] = null!;
        broken.levels = null!;
        // Short and with gaps: index 0 and 2 are filled because they are null, 3 to 96 because
        // they are absent.
        broken.achievments = [null!, broken.achievments[1], null!];
        broken.playerData.playerDataDic.Remove("hit");
        broken.playerData.playerDataDic["extra"] = 4;
        byte[] file = new GameDataEncoder().Encode(broken).ToArray();

        GameData read = GameDataDecoder.Decode(file, file.Length);

        Assert.Equal("Ump5", read.gunsData[2].name);
        Assert.Equal(10, read.levels.Length);
        Assert.Equal(97, read.achievments.Length);
        Assert.Equal("Pick 5 Health Packs", read.achievments[0].description);
        // The order counts here. Keys from the file come first, the unknown "extra" among them,
        // and the missing "hit" is added at the end.
        Assert.Equal(["balance", "brick", "metal", "kills", "dis", "extra", "hit"], read.playerData.playerDataDic.Keys);

        broken.playerData = null!;
        file = new GameDataEncoder().Encode(broken).ToArray();
        // With no player data at all, the six default counters are what remains.
        Assert.Equal(6, GameDataDecoder.Decode(file, file.Length).playerData.playerDataDic.Count);
    }

    private static T[] Resize<T>(T[] source, int length, Func<int, T> extra)
    {
        var result = new T[length];
        for (int i = 0; i < length; i++)
        {
            // Entries are shared with the source, not copied; extra is called only for indexes
            // past its end.
            result[i] = i < source.Length ? source[i] : extra(i);
        }
        return result;
    }
}
