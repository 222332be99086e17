using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class ProcessTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public void A_process_killed_in_the_middle_of_a_stream_of_saves_leaves_a_sound_file()
    {
        using var folder = new TempFolder();
        var random = new Random(7);
        for (int round = 0; round < 4; round++)
        {
            int before = Balance(folder);
            using (var child = ChildProcess.Start("write", folder.Path))
            {
                Assert.NotNull(child.ReadLine(Patience));
                Thread.Sleep(random.Next(20, 200));
                child.Process.Kill();
                child.Process.WaitForExit();
            }

            var errors = new List<string>();
            GameData read = new SaveFile(folder.Path, errors.Add, new ManualWallClock()).Read();

            Assert.Empty(errors);
            Assert.True(read.playerData.playerDataDic["balance"] > before, $"round {round}: nothing was saved");
        }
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
        third.Process.StandardInput.WriteLine();
        Assert.True(third.Process.WaitForExit(Patience));
        Assert.True(SaveLock.TryAcquire(folder.Path, out SaveLock? again));
        again!.Dispose();
    }

    private static int Balance(TempFolder folder)
    {
        string path = folder.File(SaveFile.FileName);
        if (!File.Exists(path))
        {
            return 0;
        }
        byte[] bytes = File.ReadAllBytes(path);
        return (int)GameDataDecoder.Decode(bytes, bytes.Length).playerData.playerDataDic["balance"];
    }
}
