/*
 * Checks with real child processes what one process cannot show: that saves survive a kill and
 * that the save lock holds between running copies. ChildProcess starts a helper in "write" or
 * "lock" mode on a temporary folder, and the tests follow it through the lines it prints. The kill
 * test reuses one folder for all its rounds, so each child carries on from the file the previous
 * one left.
 */
using System.Globalization;
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class ProcessTests
{
    /// <summary>
    /// Upper limit for each wait on a child, so that one that hangs fails the test instead of
    /// blocking the run.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    /// <summary>
    /// A child saves a changing record without end and is killed at a random moment, again
    /// and again over one folder. Set GREYACRE_CRASH_ROUNDS for a longer run.
    /// </summary>
    [Fact]
    public void A_process_killed_at_any_moment_of_a_stream_of_saves_leaves_a_sound_file_no_older_than_its_last_save()
    {
        int rounds = int.TryParse(Environment.GetEnvironmentVariable("GREYACRE_CRASH_ROUNDS"), out int n) ? n : 20;
        using var folder = new TempFolder();
        // The fixed seed repeats the same delays in every run, though the point in a save that a
        // kill hits still depends on scheduling.
        var random = new Random(7);
        int previous = 0;
        long saves = 0;
        for (int round = 0; round < rounds; round++)
        {
            int lastSaved = -1;
            using (var child = ChildProcess.StartWatching(line => lastSaved = int.Parse(line, CultureInfo.InvariantCulture), "write", folder.Path))
            {
                // Waits for the first reported save, so there is a completed one to lose before
                // the random delay starts.
                Assert.True(child.WaitFor(() => lastSaved >= 0, Patience), $"round {round}: the child saved nothing");
                Thread.Sleep(random.Next(0, 60));
                child.Process.Kill();
                child.Process.WaitForExit();
            }

            var errors = new List<string>();
            GameData read = new SaveFile(folder.Path, errors.Add, new ManualWallClock()).Read();

            Assert.Empty(errors);
            int balance = (int)read.playerData.playerDataDic["balance"];
            // A child may finish a save and die before reporting it, so after a report of 41 the
            // file may hold 41 or 42. It may not fall below the previous round's balance either.
            Assert.InRange(balance, Math.Max(lastSaved, previous), lastSaved + 1);
            // The balance determines the other two values, so a mix of two saves would show. With
            // 97 achievements, balance 1000 means entry 30 has amount 1000 and a description of
            // 100 characters.
            Achievement changed = read.achievments[balance % read.achievments.Length];
            Assert.Equal((balance, balance % 300), ((int)changed.currentAmount, changed.description.Length));
            byte[] backup = File.ReadAllBytes(folder.File(SaveFile.FileName + ".last"));
            Assert.InRange(GameDataDecoder.Decode(backup, backup.Length).playerData.playerDataDic["balance"], 0, balance);
            saves += balance - previous;
            previous = balance;
        }
        Console.WriteLine($"crash injection: {rounds} kills over {saves} saves, none lost");
    }

    [Fact]
    public void A_second_running_copy_cannot_take_the_save_lock_until_the_first_lets_go()
    {
        using var folder = new TempFolder();
        Assert.True(SaveLock.TryAcquire(folder.Path, out SaveLock? mine));

        using (var second = ChildProcess.Start("lock", folder.Path))
        {
            Assert.Equal("held", second.ReadLine(Patience));
            Assert.True(second.Process.WaitForExit(Patience));
            Assert.Equal(3, second.Process.ExitCode);
        }
        Assert.False(SaveLock.TryAcquire(folder.Path, out _));

        mine!.Dispose();
        using var third = ChildProcess.Start("lock", folder.Path);
        Assert.Equal("locked", third.ReadLine(Patience));
        Assert.False(SaveLock.TryAcquire(folder.Path, out _));
        // The child keeps the lock until it gets a line on its input, then exits, which frees the
        // lock for the last attempt.
        third.Process.StandardInput.WriteLine();
        Assert.True(third.Process.WaitForExit(Patience));
        Assert.True(SaveLock.TryAcquire(folder.Path, out SaveLock? again));
        again!.Dispose();
    }
}
