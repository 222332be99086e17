/*
 * Covers SaveLock.TryAcquire where the lock file cannot be made as usual: with its name taken by a
 * folder, and on a read-only disk. The result and the lock are separate answers, so true can come
 * with a null lock.
 */
using Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Progress;

public class SaveLockTests
{
    [Fact]
    public void A_folder_in_the_locks_place_moves_the_lock_to_its_second_name_and_still_keeps_a_second_copy_off()
    {
        using var folder = new TempFolder();
        // A folder cannot be opened as the lock file, which forces the fallback name.
        Directory.CreateDirectory(folder.File(SaveLock.FileName));

        Assert.True(SaveLock.TryAcquire(folder.Path, out SaveLock? first));
        using (first)
        {
            Assert.Equal(folder.File(SaveLock.FallbackFileName), first!.Path);
            Assert.False(SaveLock.TryAcquire(folder.Path, out _));
        }
        Assert.True(SaveLock.TryAcquire(folder.Path, out SaveLock? again));
        again!.Dispose();
    }

    [SkippableFact]
    public void A_folder_that_cannot_be_written_is_not_taken_for_a_running_copy()
    {
        using SmallDisk? disk = SmallDisk.TryMount(64, out string why);
        Skip.If(disk is null, why);
        disk.SetReadOnly(true);

        Assert.True(SaveLock.TryAcquire(disk.Path, out SaveLock? none));

        // True with no lock lets the game start unlocked, while false is kept for a folder another
        // copy holds.
        Assert.Null(none);
        Assert.False(SaveLock.CanWrite(disk.Path));
        disk.SetReadOnly(false);
        Assert.True(SaveLock.CanWrite(disk.Path));
    }
}
