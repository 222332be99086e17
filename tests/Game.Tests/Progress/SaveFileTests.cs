/*
 * Exercises SaveFile over a real temporary folder: reading back, skipping identical writes,
 * falling back to the backup and flushing. SaveFileFixture supplies the folder and collects logged
 * lines in Errors, and Reopen gives a second SaveFile over the same folder to act as another run.
 * Where disk operations must be counted or made to fail, a FaultyFileSystem is passed in.
 */
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class SaveFileTests
{
    [Fact]
    public void A_written_record_reads_back_as_a_new_equal_graph_in_a_later_run()
    {
        using var fixture = new SaveFileFixture();
        GameData played = SampleRecords.Played();

        Assert.True(fixture.File.Write(played));
        GameData sameRun = fixture.File.Read();
        // A second SaveFile has no memory of the write, so this result has to come from the disk.
        GameData nextRun = fixture.Reopen().Read();

        Assert.NotSame(played, sameRun);
        Assert.NotSame(played.achievments[0], sameRun.achievments[0]);
        Assert.Equal(SaveFileFixture.Text(played), SaveFileFixture.Text(sameRun));
        Assert.Equal(SaveFileFixture.Text(played), SaveFileFixture.Text(nextRun));
        Assert.Empty(fixture.Errors);
    }

    [Fact]
    public void Changes_made_after_a_write_are_not_in_what_is_read_back()
    {
        using var fixture = new SaveFileFixture();
        var data = new GameData();
        fixture.File.Write(data);

        // Changes the counters and a nested tier, so a copy that shared either of them with the
        // caller would be caught.
        data.playerData.playerDataDic["balance"] = 500;
        data.achievments[3].currentAmount = 2;

        GameData read = fixture.File.Read();
        Assert.Equal(0, read.playerData.playerDataDic["balance"]);
        Assert.Equal(0, read.achievments[3].currentAmount);
    }

    [Fact]
    public void A_file_changed_by_someone_else_is_decoded_again()
    {
        using var fixture = new SaveFileFixture();
        fixture.File.Write(new GameData());
        // Another SaveFile replaces the file behind the first one's back, so the first must not
        // answer from what it last wrote.
        fixture.Reopen().Write(SampleRecords.Played());

        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(fixture.File.Read()));
    }

    [Fact]
    public void An_identical_write_is_skipped_and_the_previous_write_stays_the_good_copy()
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        fixture.File.Write(new GameData());
        fixture.File.Write(SampleRecords.Played());

        fixture.File.Write(SampleRecords.Played());

        // Two of the three calls reached the disk; the third had the same content as the second.
        Assert.Equal(2, files.Writes);
        Assert.Equal(["RaceGameData", "RaceGameData.last"], fixture.Folder.Names());
        // The backup must still hold the first record. Had the identical write gone through, the
        // played record would have moved into the backup and the older state would be lost.
        GameData backup = GameDataDecoder.Decode(File.ReadAllBytes(fixture.File.BackupPath), (int)new FileInfo(fixture.File.BackupPath).Length);
        Assert.Equal(SaveFileFixture.Text(new GameData()), SaveFileFixture.Text(backup));
    }

    [Fact]
    public void A_missing_file_logs_the_missing_line_and_gives_the_defaults_written_anew()
    {
        using var fixture = new SaveFileFixture();

        GameData read = fixture.File.Read();

        Assert.Equal(["No Data File Saved; using the default record"], fixture.Errors);
        Assert.Equal(SaveFileFixture.Text(new GameData()), SaveFileFixture.Text(read));
        // Reading is not free of side effects: with no main file and no backup, it also creates
        // the main file.
        Assert.True(File.Exists(fixture.MainPath));
    }

    [Fact]
    public void A_deleted_file_falls_back_to_the_last_good_copy()
    {
        using var fixture = new SaveFileFixture();
        fixture.File.Write(SampleRecords.Played());
        // The second write moves the played record into the backup, so the two copies differ and
        // the result shows which one was read.
        fixture.File.Write(new GameData());
        File.Delete(fixture.MainPath);

        GameData read = fixture.File.Read();

        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));
        Assert.Equal(["No Data File Saved; using the last good copy"], fixture.Errors);
    }

    [Fact]
    public void Flush_forces_only_a_write_not_yet_flushed()
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        // Flushing before any write must be harmless, as the empty error list below confirms.
        fixture.File.Flush();
        fixture.File.Write(new GameData());
        fixture.File.Flush();

        // From here a flush that reaches the disk throws, so the next call stays silent only if
        // SaveFile knows the write was already flushed.
        files.Failing.Add("Flush");
        fixture.File.Flush();
        Assert.Empty(fixture.Errors);

        // A new write makes a flush due again. Its failure is logged once and does not escape to
        // the caller.
        fixture.File.Write(SampleRecords.Played());
        fixture.File.Flush();
        Assert.Single(fixture.Errors, e => e.Contains("not flushed", StringComparison.Ordinal));
    }
}
