/*
 * Checks what SaveFile does when the disk refuses a write: Write returns false, a run of failed
 * writes logs one line, Read goes on serving the newest record from memory, and files already
 * stored stay decodable. The faults come from FaultyFileSystem, which fails chosen operations,
 * from UnderAFile, whose data folder cannot exist, and from SmallDisk, a real mounted disk that is
 * filled or made read-only. Where old files matter, good records are written first and the fault
 * is switched on afterwards.
 */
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
        // The second failure is what tests the logging: one line per failed write would make two
        // and break Assert.Single below.
        Assert.False(fixture.File.Write(SampleRecords.Played()));
        GameData read = fixture.File.Read();

        Assert.Contains("No space left on device", Assert.Single(fixture.Errors), StringComparison.Ordinal);
        Assert.Equal(before, File.ReadAllBytes(fixture.MainPath));
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(read));

        files.Failing.Clear();
        Assert.True(fixture.File.Write(read));
        // Asks a reopened file, because fixture.File already held this record in memory before the
        // write succeeded.
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(fixture.Reopen().Read()));
    }

    [Theory]
    [InlineData("HalfWrite")]
    [InlineData("Move")]
    public void After_a_failed_write_the_file_and_its_last_good_copy_are_both_still_sound(string failing)
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        // Each good write turns the previous file into the backup, so after these three the main
        // file holds Played and the backup holds Distinct.
        GameData[] earlier = [new GameData(), SampleRecords.Distinct(), SampleRecords.Played()];
        foreach (GameData data in earlier)
        {
            Assert.True(fixture.File.Write(data));
        }
        files.Failing.Add(failing);

        Assert.False(fixture.File.Write(new GameData { gameInit = true }));

        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(Decode(fixture.MainPath)));
        Assert.Equal(SaveFileFixture.Text(GameDataCopy.Clone(SampleRecords.Distinct())), SaveFileFixture.Text(Decode(fixture.File.BackupPath)));
        files.Failing.Clear();
        Assert.True(fixture.File.Write(new GameData { gameInit = true }));
        // The main file from before the failure, Played, has now become the backup in place of
        // Distinct; the failed attempt left no trace in the rotation.
        Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(Decode(fixture.File.BackupPath)));
    }

    [Fact]
    public void A_write_stopped_before_its_last_rename_is_finished_by_the_next_start()
    {
        var files = new FaultyFileSystem();
        using var fixture = new SaveFileFixture(files);
        fixture.File.Write(new GameData());
        files.FailMovesTo = "/RaceGameData";

        Assert.False(fixture.File.Write(SampleRecords.Played()));
        // The old main file is already gone at this point, so the next start cannot simply read
        // it; the new record has to be recovered from what the stopped write left behind.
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
        // Nothing ever reached the disk, so this record can only come from memory. The Flush after
        // it must neither throw nor log a second line.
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
        // Read alone produces both lines, in this order: no saved data, then a failed write.
        Assert.Equal(2, errors.Count);
        Assert.StartsWith("No Data File Saved", errors[0], StringComparison.Ordinal);
        Assert.Contains("not written", errors[1], StringComparison.Ordinal);
    }

    /// <summary>A full disk, then a read-only one, in the middle of play: one line for each run of failures, nothing sound lost.</summary>
    [SkippableFact]
    public void On_a_full_or_read_only_disk_the_game_goes_on_in_memory_and_the_files_on_it_stay_sound()
    {
        using SmallDisk? disk = SmallDisk.TryMount(96, out string why);
        Skip.If(disk is null, why);
        var errors = new List<string>();
        var file = new SaveFile(disk.Path, errors.Add, new ManualWallClock());
        Assert.True(file.Write(new GameData()));
        Assert.True(file.Write(SampleRecords.Played()));
        // The two writes above leave Played in the main file and the defaults in the backup.
        string lastGood = SaveFileFixture.Text(new GameData());

        foreach (Action<SmallDisk> fail in new Action<SmallDisk>[] { d => d.Fill(), d => d.SetReadOnly(true) })
        {
            fail(disk);
            GameData playing = file.Read();
            for (int frame = 0; frame < 5; frame++)
            {
                // Each pass adds 1 to the record the last Read returned, so five passes add up to
                // 5 only if failed writes are kept in memory. Falling back to the file would
                // return Played each time and leave a difference of 0.
                playing.playerData.playerDataDic["dis"] += 1;
                Assert.False(file.Write(playing));
                playing = file.Read();
            }

            Assert.Single(errors);
            Assert.Equal(5, playing.playerData.playerDataDic["dis"] - SampleRecords.Played().playerData.playerDataDic["dis"], 3);
            Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(Decode(file.FilePath)));
            Assert.Equal(lastGood, SaveFileFixture.Text(Decode(file.BackupPath)));

            // The disk must be writable before the filler can be deleted. After the read-only case
            // there is no filler, which File.Delete accepts.
            disk.SetReadOnly(false);
            disk.Empty();
            errors.Clear();
            Assert.True(file.Write(SampleRecords.Played()));
            Assert.Empty(errors);
            Assert.Equal(SaveFileFixture.Text(SampleRecords.Played()), SaveFileFixture.Text(Decode(file.FilePath)));
            // The main file was already Played before this write, so the backup now holds Played
            // for the next round.
            lastGood = SaveFileFixture.Text(SampleRecords.Played());
        }
    }

    private static GameData Decode(string path)
    {
        byte[] bytes = File.ReadAllBytes(path);
        return GameDataDecoder.Decode(bytes, bytes.Length);
    }

    /// <summary>A save file whose data folder would have to be inside a plain file: every write fails for real.</summary>
    private static SaveFile UnderAFile(TempFolder folder, List<string> errors)
    {
        // A path below a plain file cannot be created by any user, root included, which file
        // permissions would not guarantee.
        string blocker = folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        return new SaveFile(Path.Combine(blocker, "data"), errors.Add, new ManualWallClock());
    }
}
