/*
 * Runs the main menu on a headless host and checks what daily rewards, the connection check, the
 * currency labels, the sound switch, quitting and a new game do to the menu and the save. Each
 * test builds a MenuFixture, acts through one of its components, the yes/no modal or the clock,
 * and then compares live objects or a fresh read of the save file. The reward tests pass in
 * FixedRewards, whose Claimed event they raise by hand, so the day and the moment of a claim are
 * chosen by the test.
 */
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Flow;

public sealed class MainMenuTests
{
    [Theory]
    // unit, amount: cash, gold, scrap metal afterwards, and the guns owned then
    [InlineData("balance", 250, 250f, 0f, 0f, "Bat")]
    [InlineData("brick", 5, 0f, 5f, 0f, "Bat")]
    [InlineData("metal", 5, 0f, 0f, 0f, "Bat")] // scrap metal is no reward unit
    [InlineData("Sniper", 1, 0f, 0f, 0f, "Bat,Sniper")]
    [InlineData("sniper", 1, 0f, 0f, 0f, "Bat")] // gun names compare exactly
    public void A_claimed_daily_reward_pays_cash_gold_or_a_gun_and_is_saved(string unit, int amount, float cash, float gold, float metal, string owned)
    {
        var rewards = new FixedRewards(new DailyReward(unit, amount));
        // Zero empties the three counters before the menu objects exist, so the amounts read
        // afterwards are the reward alone and not the reward on top of a starting sum.
        using var menu = new MenuFixture(rewards: rewards, before: Zero);

        // Day 3 differs from NextDay, which is 1, so the last assertion shows that the reward is
        // looked up by the day the event carries.
        rewards.Raise(3);

        // Saved flushes the store itself, so this covers what ends up in the file, not when the
        // menu writes it.
        GameData saved = menu.Saved();
        Assert.Equal((cash, gold, metal), (saved.playerData.playerDataDic["balance"], saved.playerData.playerDataDic["brick"], saved.playerData.playerDataDic["metal"]));
        // Names are joined in the order of gunsData, so "Bat,Sniper" also needs Bat to be listed
        // before Sniper.
        Assert.Equal(owned, string.Join(",", saved.gunsData.Where(g => g.bought && g.unlocked).Select(g => g.name)));
        // The unit and then the amount are the last two diagnostics, also in the rows where
        // nothing is paid.
        Assert.Equal([unit, amount.ToString()], menu.Host.Log.Diagnostics.TakeLast(2));
        Assert.Equal(3, rewards.AskedDay);
    }

    [Fact]
    public void A_reward_claimed_while_the_menu_is_inactive_pays_nothing()
    {
        var rewards = new FixedRewards(new DailyReward("balance", 100));
        using var menu = new MenuFixture(rewards: rewards, before: Zero);

        menu.Menu.Owner.Deactivate();
        rewards.Raise(1);
        menu.Menu.Owner.Activate();
        // Only this second claim may pay. A total of 200 would mean the first one counted or the
        // menu listens twice after reactivation, and 0 would mean it stopped listening for good.
        rewards.Raise(2);

        Assert.Equal(100f, menu.Counter("balance"));
    }

    [Theory]
    // reachable, play offline: notice shown, time scale
    [InlineData(true, false, false, 1f)]
    [InlineData(false, false, true, 0.05f)]
    [InlineData(false, true, false, 1f)]
    public void The_connection_check_slows_the_menu_behind_the_notice_within_a_second(bool reachable, bool offlinePlay, bool notice, float scale)
    {
        using var menu = new MenuFixture();
        menu.Host.Settings.SetBool(GameSettingKeys.OfflinePlay, offlinePlay);
        menu.Host.Device.IsReachable = reachable;

        // Both settings changed after the fixture had already run frames, so the notice has to
        // come from a check made during this second.
        menu.Host.StepSeconds(1f);

        Assert.Equal((notice, scale), (menu.Menu.internetPanel!.ActiveSelf, menu.Host.World.Clock.TimeScale));
        // The physics step shrinks with the time scale: 0.02 at full speed, 0.02 * 0.05 = 0.001
        // behind the notice.
        Assert.Equal(0.02f * scale, menu.Host.World.Clock.PhysicsStep, 6);
    }

    [Fact]
    public void The_network_returning_restores_full_speed_at_the_next_check()
    {
        using var menu = new MenuFixture();
        menu.Host.Device.IsReachable = false;
        menu.Host.StepSeconds(1f);
        menu.Host.Device.IsReachable = true;

        // The wait is twenty times the first one, the inverse of the 0.05 time scale, so a check
        // counted in slowed time has come round as well.
        menu.Host.StepSeconds(20f);

        Assert.Equal((false, 1f), (menu.Menu.internetPanel!.ActiveSelf, menu.Host.World.Clock.TimeScale));
    }

    [Theory]
    [InlineData(1500f, "1500")]
    [InlineData(0f, "0")]
    [InlineData(12.5f, "12.5")]
    [InlineData(2000000f, "2000000")]
    public void Currencies_show_as_plain_decimals_whole_amounts_without_a_point(float amount, string shown)
    {
        using var menu = new MenuFixture();
        menu.Store.data.playerData.playerDataDic["metal"] = amount;

        // The amount went straight into the dictionary with no call to announce it, so the label
        // has to pick it up by itself within one frame.
        menu.Host.Step();

        Assert.Equal(shown, menu.Economy.scrapMetal!.Text);
    }

    [Fact]
    public void Switching_the_sound_twice_returns_the_picture_the_volume_and_the_save_to_their_first_state()
    {
        using var menu = new MenuFixture();
        Assert.Equal((true, 1f), (menu.Saved().gameSound, menu.Audio.GlobalVolume));
        Assert.Same(menu.Sound.soundOn, menu.Sound.soundBtn!.Sprite);

        // ChangeSound is a toggle, so the same call leads from on to off and back. After each call
        // the save, the global volume and the button's picture must agree.
        menu.Sound.ChangeSound();
        Assert.Equal((false, 0f), (menu.Saved().gameSound, menu.Audio.GlobalVolume));
        Assert.Same(menu.Sound.soundOff, menu.Sound.soundBtn.Sprite);
        menu.Sound.ChangeSound();

        Assert.Equal((true, 1f), (menu.Saved().gameSound, menu.Audio.GlobalVolume));
        Assert.Same(menu.Sound.soundOn, menu.Sound.soundBtn.Sprite);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void Quitting_asks_first_and_ends_the_game_only_on_yes(bool yes, bool quits)
    {
        using var menu = new MenuFixture();

        menu.Menu.QuitGame();
        Assert.True(menu.Modal.IsOpen);
        // QuitGame only opens the question. Either answer closes it, and the answer alone decides
        // whether the device is asked to quit.
        menu.Modal.Answer(yes);

        Assert.Equal((quits, false), (menu.Host.Device.QuitRequested, menu.Modal.IsOpen));
    }

    [Fact]
    public void A_new_game_on_yes_keeps_the_old_save_aside_with_a_time_stamp_and_starts_from_the_defaults()
    {
        using var menu = new MenuFixture(unlocked: 4);
        menu.Store.IncreamentData("balance", 900);
        // The 900 must be on disk before the bytes are read, or the kept copy would be compared
        // with an older file.
        menu.Store.Flush();
        byte[] before = File.ReadAllBytes(Path.Combine(menu.Host.DataPath, "RaceGameData"));
        // The clock supplies the kept file's suffix, so it is set to a known time to make the name
        // predictable.
        menu.Host.Clock.Now = new DateTimeOffset(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

        menu.Menu.StartNewGame();
        menu.Modal.Answer(true);

        string kept = Path.Combine(menu.Host.DataPath, "RaceGameData.20260304-050607.old");
        Assert.Equal(before, File.ReadAllBytes(kept));
        GameData saved = menu.Saved();
        Assert.Equal(0f, saved.playerData.playerDataDic["balance"]);
        // The fixture had opened levels 0 to 3, so a locked level 1 shows that level progress was
        // reset along with the balance.
        Assert.False(saved.levels[1].unlocked);
        Assert.Equal(Splash.MenuScene, menu.Scene);
    }

    [Fact]
    public void A_second_new_game_within_the_same_second_keeps_both_old_saves()
    {
        using var menu = new MenuFixture();
        menu.Store.IncreamentData("balance", 1);
        Assert.True(NewGame.Start(menu.Store, menu.Host.Clock, out string? first));
        menu.Store.IncreamentData("balance", 2);
        // The clock has not moved since the first call, so both copies would get the same stamped
        // name. The second must choose another path instead of overwriting the first.
        Assert.True(NewGame.Start(menu.Store, menu.Host.Clock, out string? second));

        Assert.NotEqual(first, second);
        Assert.True(File.Exists(first) && File.Exists(second));
    }

    [Fact]
    public void A_new_game_answered_no_or_whose_old_save_cannot_be_kept_resets_nothing()
    {
        using var menu = new MenuFixture();
        menu.Store.IncreamentData("balance", 900);

        menu.Menu.StartNewGame();
        menu.Modal.Answer(false);
        Assert.Equal(900f, menu.Saved().playerData.playerDataDic["balance"]);

        // A folder where the copy should go makes the copy fail.
        Directory.CreateDirectory(Path.Combine(menu.Host.DataPath, "RaceGameData.20240101-120000.old"));
        menu.Host.Log.ExpectError("New game refused");
        // The folder's name carries the time at which the fixture's clock starts. If that start
        // changed, the copy would succeed and this refusal would not happen.
        Assert.False(NewGame.Start(menu.Store, menu.Host.Clock, out _));
        Assert.Equal(900f, menu.Saved().playerData.playerDataDic["balance"]);
        Assert.Equal("", menu.Scene);
    }

    /// <summary>
    /// Handed to the fixture as its before step, which runs once the store exists and before any
    /// menu object is created.
    /// </summary>
    private static void Zero(DataHandler store)
    {
        foreach (string key in new[] { "balance", "brick", "metal" })
        {
            store.data.playerData.playerDataDic[key] = 0f;
        }
        store.Save();
    }

    /// <summary>A reward service that pays one reward whatever the day, claimed when the test says.</summary>
    private sealed class FixedRewards(DailyReward reward) : IDailyRewards
    {
        public event Action<int>? Claimed;

        public int AskedDay { get; private set; }

        public int NextDay => 1;

        public bool CanClaim => true;

        public DailyReward RewardOf(int day)
        {
            // Remembers the day for the test to compare; the reward itself does not depend on it.
            AskedDay = day;
            return reward;
        }

        public bool Claim() => true;

        /// <summary>
        /// Fires the event without going through Claim, and does nothing when nobody is subscribed.
        /// </summary>
        public void Raise(int day) => Claimed?.Invoke(day);
    }
}
