/*
 * Pins the save format against stored files: Encode must reproduce the bytes of each golden file,
 * and Decode must turn those bytes back into the record of the same name, compared as dump text.
 */
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class SavedFileFormatTests
{
    public static TheoryData<string> Files => new() { "default", "distinct" };

    private static GameData Record(string name) => name == "default" ? new GameData() : SampleRecords.Distinct();

    /// <summary>
    /// Looked up beside the test binaries, so the build must copy the .sav files there.
    /// </summary>
    private static byte[] Golden(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Progress", "Golden", name + ".sav"));

    [Theory]
    [MemberData(nameof(Files))]
    public void A_record_is_written_byte_for_byte_as_earlier_builds_wrote_it(string name)
    {
        Assert.Equal(Golden(name), new GameDataEncoder().Encode(Record(name)).ToArray());
    }

    [Theory]
    [MemberData(nameof(Files))]
    public void A_file_earlier_builds_wrote_reads_back_as_the_record_it_was_written_from(string name)
    {
        byte[] file = Golden(name);

        Assert.Equal(SaveDump.ToText(Record(name)), SaveDump.ToText(GameDataDecoder.Decode(file, file.Length)));
    }
}
