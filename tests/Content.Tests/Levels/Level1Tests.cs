/*
 * Plays the first level through its main courses: a won mission from menu to save file, a death, a
 * pause and the settings opened from it. The long test depends on its order, since the second
 * objective follows the kills, the result panel follows both, and the file is read only after a
 * flush. ShootNearest serves as the player's hand, called from inside the host's wait, and
 * WindowFocus lets a test take the window's focus away. The pause tests read their result from
 * LevelPanels, the world's clock, the focused UI element and the pointer lock.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Arena;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.Game.Quests;
using Greyacre.Game.Settings;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Levels;

/// <summary>The first level played headless in the installed game, from the menu's level selection to the save file.</summary>
public sealed class Level1Tests
{
    /// <summary>
    /// Counted from one, as SelectWeapon takes it. The Weapons list counts from zero, so the same
    /// rifle is Weapons[6].
    /// </summary>
    private const int SniperSlot = 7;

    [Fact]
    public void The_menu_starts_level_1_and_a_played_mission_ends_in_the_result_panel_with_the_progress_saved()
    {
        using HeadlessHost host = new HeadlessHost(seed: 5).WithGame();
        DataHandler store = DataHandler.Instance!;
        // Read before the mission, so the saved balance can be checked as this amount plus
        // CompletionCash.
        float cashBefore = store.data.playerData.playerDataDic["balance"];
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        LevelSelection.Instance!.SelectLevel(0);
        LevelSelection.Instance.StartGameplay();
        // The menu does not switch scenes at once, so the test waits up to 400 frames for the name
        // to change.
        host.RunUntil(() => host.World.SceneName == Level1Scene.Name, 400, "the menu to load Level1");
        host.Step(2);

        Quest quest = host.World.FindFirst<Quest>()!;
        Assert.True(quest.startQuest);
        CharacterMotor player = host.World.FindWithTag("Player")!.Get<CharacterMotor>()!;
        // Health far beyond what zombies can take keeps a death from failing the mission while the
        // test shoots.
        player.Health!.MaxHealth = 1e6f;
        player.Health.Heal(1e6f);
        // The test aims and fires in place of the mouse.
        player.Owner.Get<PlayerInput>()!.Enabled = false;
        // The sniper rifle as if taken up in the yard: a level starts with the bat and the shop's gun only.
        player.Inventory!.Weapons[SniperSlot - 1].HasWeapon = true;
        // Selected only after HasWeapon is set, so the slot already holds a weapon when it is
        // chosen.
        player.Inventory.SelectWeapon(SniperSlot);
        player.WantsAim = true;
        var kill = (KillObjective)quest.objectives[0];

        // ShootNearest stands on the left of the || so that it runs at each check; as it returns
        // false, only isComplete ends the wait.
        host.RunUntil(() => ShootNearest(host.World, player) || kill.isComplete, 6000, "three zombies shot");
        Assert.Equal("Kill zombies 3/3", kill.description);
        // Trigger and aim keep their last value until changed, so both are released before the
        // walk to the gate.
        player.TriggerHeld = false;
        player.WantsAim = false;
        host.Step(2);

        var reach = (LocationObjectives)quest.objectives[1];
        Assert.True(reach.Owner.ActiveInHierarchy);
        Assert.StartsWith("Reach the gate", PlayerCanvas.Instance!.missionText!.Text, StringComparison.Ordinal);
        // The player is set one unit short of the gate's centre, and three frames let the
        // objective notice.
        player.Transform.Position = Level1Scene.GatePlace + new Vector3(0f, 0.05f, -1f);
        host.Step(3);
        Assert.True(reach.isComplete);
        // One notice for the kills and one for the gate.
        Assert.Equal(2, NotificationManager.Instance!.smallNotif.Count(n => n.notifText?.Text == "Objective Completed"));

        LevelPanels panels = host.World.FindFirst<LevelPanels>()!;
        host.RunUntil(() => panels.ResultShown, 200, "the result panel");
        Assert.True(panels.completedPanel!.ActiveSelf);
        Assert.False(panels.failedPanel!.ActiveSelf);
        host.Step(2);
        // The panel has buttons to click, so the pointer must no longer be locked.
        Assert.False(host.Device.Locked);

        // Writes pending progress to disk first; the read below would otherwise miss it.
        store.Flush();
        // A separate SaveFile on the same path shows what was really written, not what the store
        // holds in memory.
        GameData saved = new SaveFile(host.DataPath, _ => { }, host.Clock).Read();
        // Levels count from zero: finishing levels[0] unlocks levels[1].
        Assert.True(saved.levels[1].unlocked);
        Assert.True(saved.levels[0].cleared);
        Assert.Equal(cashBefore + GameManager.CompletionCash, saved.playerData.playerDataDic["balance"]);

        GameManager.Instance!.NextLevel();
        host.Step(2);
        Assert.Equal(Level2Scene.Name, host.World.SceneName);
    }

    [Fact]
    public void Dying_in_level_1_fails_the_mission_4_seconds_later_with_the_failed_panel_and_nothing_paid()
    {
        using HeadlessHost host = new HeadlessHost(seed: 6).WithGame();
        host.World.LoadScene(Level1Scene.Name);
        host.Step(2);
        float cash = DataHandler.Instance!.data.playerData.playerDataDic["balance"];
        LevelPanels panels = host.World.FindFirst<LevelPanels>()!;

        host.World.FindWithTag("Player")!.Get<CharacterHealth>()!.Kill();
        // The two waits bracket the delay of 4 seconds: nothing may show at 3.9, and the panel
        // must be up at 3.9 + 0.3 = 4.2.
        host.StepSeconds(3.9f);
        bool shownEarly = panels.ResultShown;
        host.StepSeconds(0.3f);

        Assert.False(shownEarly);
        Assert.True(panels.failedPanel!.ActiveSelf);
        Assert.False(DataHandler.Instance.data.levels[1].unlocked);
        Assert.Equal(cash, DataHandler.Instance.data.playerData.playerDataDic["balance"]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Escape_or_a_lost_focus_pauses_level_1_still_with_its_panel_focused_and_the_pointer_free_and_enter_resumes(bool loseFocus)
    {
        using HeadlessHost host = new HeadlessHost(seed: 7).WithGame();
        var window = new WindowFocus();
        // Registered before the level loads, so the level finds this focus from its first frame.
        host.World.Services.Register<IWindowFocus>(window);
        host.World.LoadScene(Level1Scene.Name);
        host.StepSeconds(6f);
        bool lockedWhilePlaying = host.Device.Locked;
        if (loseFocus)
        {
            // Focus is gone for a single frame and then returns; the pause has to outlast its
            // return.
            window.HasFocus = false;
            host.Step();
            window.HasFocus = true;
        }
        else
        {
            host.Tap(Key.Escape);
        }
        host.Step();
        // The positions are copied into an array at once. A lazy query would be read at the
        // assertion and compare the later positions with themselves.
        Vector3[] before = [.. CharacterRegistry.Of(host.World).Living.Select(m => m.Transform.Position)];
        host.StepSeconds(2f);
        Vector3[] after = [.. CharacterRegistry.Of(host.World).Living.Select(m => m.Transform.Position)];
        LevelPanels panels = host.World.FindFirst<LevelPanels>()!;

        Assert.True(lockedWhilePlaying);
        Assert.True(panels.PauseShown);
        Assert.Same(panels.pauseFocus, host.World.Services.Get<UiSystem>().Focused);
        Assert.False(host.Device.Locked);
        Assert.Equal(0f, host.World.Clock.TimeScale);
        // Two seconds of steps passed in between, so equal positions mean that no living character
        // moved while paused.
        Assert.Equal(before, after);

        host.Tap(Key.Enter);
        host.Step();
        Assert.False(panels.PauseShown);
        Assert.Equal((1f, true), (host.World.Clock.TimeScale, host.Device.Locked));
    }

    [Fact]
    public void The_pause_panel_opens_the_settings_whose_pause_switch_applies_on_the_way_back_and_escape_returns_without_resuming()
    {
        using HeadlessHost host = new HeadlessHost(seed: 8).WithGame();
        host.World.LoadScene(Level1Scene.Name);
        host.StepSeconds(1f);
        host.Tap(Key.Escape);
        host.Step();
        LevelPanels panels = host.World.FindFirst<LevelPanels>()!;
        UiSystem ui = host.World.Services.Get<UiSystem>();

        panels.OpenSettings();
        host.Step();
        Assert.True(panels.SettingsShown);
        Assert.False(panels.PauseShown);
        Assert.Same(panels.settingsCanvas!.DefaultFocus, ui.Focused);
        SettingRow stopsTime = panels.settingsScreen!.rows.Single(r => r.Option.Label == "Pausing stops time");
        // Changed while the settings are open; the effect is checked only after returning to the
        // pause panel.
        stopsTime.Toggle!.IsOn = false;
        host.Step();

        // This Escape closes just the settings, so the game must still be paused afterwards.
        host.Tap(Key.Escape);
        host.Step();
        Assert.False(panels.SettingsShown);
        Assert.True(panels.PauseShown && PauseState.Of(host.World).IsPaused);
        Assert.Same(panels.pauseFocus, ui.Focused);
        // With the switch off, a pause slows time to a tenth; with it on, the clock stands at 0,
        // as the previous test shows.
        Assert.Equal(0.1f, host.World.Clock.TimeScale);
    }

    /// <summary>Aims at the head of the nearest living zombie and pulls the trigger; always false, so the caller shoots on.</summary>
    private static bool ShootNearest(World world, CharacterMotor player)
    {
        HordeSpawner spawner = world.FindFirst<HordeSpawner>()!;
        // The spawner's list may still hold the dead, so they are filtered out. Squared distance
        // gives the same order as distance.
        CharacterHealth? nearest = spawner.Alive
            .Where(e => !e.IsDead)
            .OrderBy(e => Vector3.DistanceSquared(e.Transform.Position, player.Transform.Position))
            .FirstOrDefault();
        // A semi-automatic gun fires on the press: the trigger goes down every other frame.
        player.TriggerHeld = nearest is not null && !player.TriggerHeld;
        // With no zombie left, the trigger is already up and the aim point stays where it was.
        if (nearest is not null)
        {
            player.AimPoint = FightFixture.HeadOf(nearest);
        }
        return false;
    }

    private sealed class WindowFocus : IWindowFocus
    {
        /// <summary>
        /// Starts as true, so the level does not begin paused.
        /// </summary>
        public bool HasFocus { get; set; } = true;
    }
}
