using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class WriteFailureTests
{
    [Theory]
    [InlineData("Write")]
    [InlineData("Move")]
    public void A_failed_write_logs_one_line_keeps_the_old_file_and_the_record_in_memory(string failing)
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        fixture.File.Write(new GameData());
        byte[] before = File.ReadAllBytes(fixture.MainPath);
        files.Failing.Add(failing);

        Assert.False(fixture.File.Write(SampleRecords.Played()));
        Assert.False(fixture.File.Write(SampleRecords.Played()));
        GameData read = fixture.File.Read();

        Assert.Contains("No space left on device", Assert.Single(fixture.Errors), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(fixture.MainPath));
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));

        files.Failing.Clear();
        Assert.True(fixture.File.Write(read));
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(fixture.Reopen().Read()));
    }

    [Fact]
    public void A_write_stopped_before_its_last_rename_is_finished_by_the_next_start()
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        fixture.File.Write(new GameData());
        files.FailMovesTo = "/RaceGameData";

        Assert.False(fixture.File.Write(SampleRecords.Played()));
        Assert.False(File.Exists(fixture.MainPath));
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(fixture.File.Read()));

        files.FailMovesTo = null;
        GameData nextStart = fixture.Reopen().Read();

        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(nextStart));
        Assert.Single(fixture.Errors);
        Assert.True(File.Exists(fixture.MainPath));
    }

    [Fact]
    public void A_data_folder_under_a_file_fails_every_write_without_crashing()
    {
        using var folder = new TempFolder();
        var errors = new List<string>();
        SaveFile file = UnderAFile(folder, errors);

        Assert.False(file.Write(SampleRecords.Played()));
        GameData read = file.Read();
        file.Flush();

        Assert.Single(errors);
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));
    }

    [Fact]
    public void A_data_folder_under_a_file_reads_as_the_defaults_and_says_why()
    {
        using var folder = new TempFolder();
        var errors = new List<string>();
        SaveFile file = UnderAFile(folder, errors);

        GameData read = file.Read();

        Assert.Equal(SaveFileFixture.Text(new GameData()), SaveFileFixture.Text(read));
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("No Data File Saved", errors[0], StringComparison.Ordinal);
        Assert.Contains("not written", errors[1], StringComparison.Ordinal);
    }

    /// <summary>A save file whose data folder would have to be inside a plain file: every write fails for real.</summary>
    private static SaveFile UnderAFile(TempFolder folder, List<string> errors)
    {
        string blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        return new SaveFile(Path.Combine(blocker, "data"), errors.Add, new ManualWallClock());
    }
}
