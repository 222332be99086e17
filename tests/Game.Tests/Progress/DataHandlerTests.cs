/*
 * Runs ProgressBootstrap.Install and the DataHandler it returns inside a HeadlessHost, checking
 * both the record in memory and the save file under the host's data path. Whatever a test needs at
 * start, such as a save or a service, has to be in place before Install. OnDisk decodes the file
 * apart from the store, which tells a saved change from one that stayed in memory. Whole records
 * are compared as SaveDump text. DataHandler.Instance and SaveLoadManager follow the current
 * world, so MakeCurrent decides which store or file they reach.
 */
using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Progress;

public sealed class DataHandlerTests
{
    private static string SavePath(HeadlessHost host) => Path.Combine(host.DataPath, "RaceGameData");

    /// <summary>
    /// Decodes the raw bytes without going through the store or SaveFile, so reading triggers no
    /// repair, fallback or rewrite that could hide what was saved.
    /// </summary>
    private static GameData OnDisk(HeadlessHost host)
    {
        byte[] bytes = File.ReadAllBytes(SavePath(host));
        return GameDataDecoder.Decode(bytes, bytes.Length);
    }

    [Fact]
    public void The_first_start_writes_the_defaults_and_holds_them()
    {
        using var host = new HeadlessHost();
        var screen = new HeadlessDevice();
        // The screen must be registered before Install, because the frame rate and sleep setting
        // asserted below are applied during that call.
        host.World.Services.Register<IScreen>(screen);

        DataHandler store = ProgressBootstrap.Install(host.World);

        Assert.Equal((60, true), (screen.TargetFrameRate, screen.NeverSleep));
        Assert.True(store.Owner.Persistent);
        Assert.Same(store, DataHandler.Instance);
        Assert.Equal(SaveDump.ToText(new GameData()), SaveDump.ToText(store.data));
        Assert.Equal(SaveDump.ToText(new GameData()), SaveDump.ToText(OnDisk(host)));
        Assert.Empty(host.Log.Errors);
    }

    [Fact]
    public void A_start_with_a_save_leaves_the_file_untouched_and_holds_its_progress()
    {
        using var host = new HeadlessHost();
        // Writing the encoded bytes directly, not through SaveFile, leaves no ".last" copy, so one
        // found later could only come from a save during Install.
        File.WriteAllBytes(SavePath(host), new GameDataEncoder().Encode(SampleRecords.Played()).ToArray());
        var written = File.GetLastWriteTimeUtc(SavePath(host));

        DataHandler store = ProgressBootstrap.Install(host.World);

        Assert.Equal(SaveDump.ToText(SampleRecords.Played()), SaveDump.ToText(store.data));
        Assert.Equal(written, File.GetLastWriteTimeUtc(SavePath(host)));
        Assert.False(File.Exists(SavePath(host) + ".last"));
    }

    [Fact]
    public void A_damaged_save_at_start_gives_a_usable_record_and_one_error_line()
    {
        using var host = new HeadlessHost();
        // No ".last" copy lies beside the broken file, so the store has to come up with the seven
        // default guns.
        File.WriteAllText(SavePath(host), "garbage");
        host.Log.ExpectError("is damaged");

        DataHandler store = ProgressBootstrap.Install(host.World);

        Assert.Equal(7, store.data.gunsData.Length);
        Assert.Single(host.Log.Errors);
        Assert.True(File.Exists(SavePath(host) + ".damaged"));
    }

    [Fact]
    public void Incrementing_saves_even_for_an_unknown_key_and_keeps_the_graph()
    {
        using var host = new HeadlessHost();
        DataHandler store = ProgressBootstrap.Install(host.World);
        GameData graph = store.data;

        store.IncreamentData("balance", 250);
        store.DecreamentData("balance", 50);
        // The decrement before this changes memory only. This call adds no counter but still
        // saves, and that is what puts 250 - 50 = 200 on disk.
        store.IncreamentData("no such counter", 5);

        Assert.Same(graph, store.data);
        Assert.Equal(200, OnDisk(host).playerData.playerDataDic["balance"]);
        Assert.False(OnDisk(host).playerData.playerDataDic.ContainsKey("no such counter"));
    }

    /// <summary>
    /// The cases lie below, at and above the amount: 100 - 150 would be -50 and is held at 0, 150 -
    /// 150 is exactly 0, and 200 - 150 leaves 50.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 0)]
    [InlineData(150, 150, 0)]
    [InlineData(200, 150, 50)]
    public void Decrementing_clamps_at_zero(int balance, int amount, float expected)
    {
        using var host = new HeadlessHost();
        DataHandler store = ProgressBootstrap.Install(host.World);
        store.data.playerData.playerDataDic["balance"] = balance;

        store.DecreamentData("balance", amount);
        // An unknown key must be ignored, not added with a zero, so the count stays at the six
        // default counters.
        store.DecreamentData("no such counter", amount);

        Assert.Equal(expected, store.data.playerData.playerDataDic["balance"]);
        Assert.Equal(6, store.data.playerData.playerDataDic.Count);
    }

    [Fact]
    public void A_decrement_not_followed_by_a_save_is_lost_on_the_next_load()
    {
        using var host = new HeadlessHost();
        DataHandler store = ProgressBootstrap.Install(host.World);
        // The increment saves 300. The decrement then leaves 200 in memory alone, and Load brings
        // back the 300 from disk.
        store.IncreamentData("metal", 300);

        store.DecreamentData("metal", 100);
        store.Load();

        Assert.Equal(300, store.data.playerData.playerDataDic["metal"]);
    }

    [Fact]
    public void A_load_replaces_every_record_so_kept_references_are_detached()
    {
        using var host = new HeadlessHost();
        DataHandler store = ProgressBootstrap.Install(host.World);
        Achievement kept = store.data.achievments[5];

        // After this save and load the store holds new objects, so the 40 set on the kept
        // reference never reaches the second save, and the entry still reads 0.
        store.Save();
        store.Load();
        kept.currentAmount = 40;
        store.Save();
        store.Load();

        Assert.NotSame(kept, store.data.achievments[5]);
        Assert.Equal(0, store.data.achievments[5].currentAmount);
    }

    [Fact]
    public void A_second_store_removes_itself_and_the_first_survives_scene_loads_unchanged()
    {
        using var host = new HeadlessHost();
        DataHandler first = ProgressBootstrap.Install(host.World);
        first.SelectedLevelIndex = 4;
        first.SelectedWeaponIndex = 2;
        first.IncreamentData("brick", 9);
        // The scene builds another DataHandler at every load, so the two loads below make two
        // rivals to the first store, and both must be gone when the roots are counted.
        host.World.Scenes.Register("Level", w => w.CreateObject("store again").Add(new DataHandler()));

        host.World.LoadScene("Level");
        host.Step(2);
        host.World.LoadScene("Level");
        host.Step(2);

        Assert.Same(first, DataHandler.Instance);
        Assert.False(first.Owner.IsDestroyed);
        Assert.Equal((4, 2), (first.SelectedLevelIndex, first.SelectedWeaponIndex));
        Assert.Equal(9, first.data.playerData.playerDataDic["brick"]);
        Assert.Single(host.World.Roots, r => r.Get<DataHandler>() is not null);
        Assert.Same(first, ProgressBootstrap.Install(host.World));
    }

    [Fact]
    public void Two_worlds_keep_their_own_stores()
    {
        using var a = new HeadlessHost();
        using var b = new HeadlessHost();
        DataHandler storeA = ProgressBootstrap.Install(a.World);
        DataHandler storeB = ProgressBootstrap.Install(b.World);

        storeA.IncreamentData("balance", 10);

        Assert.NotSame(storeA, storeB);
        Assert.Equal(0, storeB.data.playerData.playerDataDic["balance"]);
        // Host b was created last, so world a is made current explicitly before Instance is
        // expected to give its store.
        a.World.MakeCurrent();
        Assert.Same(storeA, DataHandler.Instance);
    }

    [Fact]
    public void The_static_operations_use_the_current_worlds_save_file()
    {
        using var host = new HeadlessHost();
        host.World.MakeCurrent();
        GameData played = SampleRecords.Played();

        SaveLoadManager.SaveDefualtData(played);
        // Defaults offered while a save exists must not replace it: the load below still returns
        // the played record from the first call.
        SaveLoadManager.SaveDefualtData(new GameData());
        SaveLoadManager.Flush();

        Assert.Equal(SaveDump.ToText(played), SaveDump.ToText(SaveLoadManager.LoadData()));
        Assert.Equal("RaceGameData", SaveLoadManager.fileName);
    }

    [Fact]
    public void A_scene_change_forces_the_latest_save_to_disk_once()
    {
        using var host = new HeadlessHost();
        var files = new FaultyFileSystem();
        // The save file with the counting file system goes in before Install so that the store
        // writes through it and its flushes are counted.
        host.World.Services.Register(new SaveFile(host.DataPath, host.World.Log.Error, host.Clock, files));
        DataHandler store = ProgressBootstrap.Install(host.World);
        host.World.Scenes.Register("Menu", _ => { });
        host.World.LoadScene("Menu");
        // The defaults saved by Install account for the one flush here. The increment adds a
        // second at the next scene load, and the load after that finds nothing new to flush, so
        // the total stays 2.
        int afterStart = files.Flushes;

        store.IncreamentData("balance", 1);
        host.World.LoadScene("Menu");
        host.World.LoadScene("Menu");

        Assert.Equal(1, afterStart);
        Assert.Equal(2, files.Flushes);
    }
}
