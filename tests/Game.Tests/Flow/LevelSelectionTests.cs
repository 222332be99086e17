/*
 * Tests the level menu through MenuFixture: which buttons are open, what selecting a level
 * changes, and how a level starts. StartGameplay fixes the level chosen by an earlier SelectLevel,
 * asks for the advert and shows the cover at once, but loads the scene only after a wait. The
 * tests therefore step the host in parts and look at the scene on both sides of that moment. The
 * loading cover is also tested alone, without a menu.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Flow;

public sealed class LevelSelectionTests
{
    /// <summary>
    /// The open buttons run from 0 up to the smallest of the first three numbers and the ten
    /// records: 4, 10 and 10 give 0 to 3.
    /// </summary>
    [Theory]
    // unlocked, registered scenes, buttons: which buttons take presses
    [InlineData(4, 10, 10, "0123")]
    [InlineData(10, 10, 10, "0123456789")]
    [InlineData(10, 1, 10, "0")] // unlocked levels without a scene wait as "coming soon"
    [InlineData(10, 10, 12, "0123456789")] // buttons beyond the ten level records stay off
    [InlineData(3, 10, 2, "01")]
    public void Buttons_take_presses_for_unlocked_levels_whose_scene_exists(int unlocked, int registered, int buttons, string interactive)
    {
        using var menu = new MenuFixture(unlocked, registered, buttons);

        // Joins the indices of the open buttons; an open button 10 would add "10" and break the
        // match.
        string on = string.Concat(menu.Levels.levelBtns.Select((b, i) => b.Interactable ? i.ToString() : ""));

        Assert.Equal(interactive, on);
    }

    [Fact]
    public void Locked_and_coming_soon_levels_are_marked_each_their_own_way()
    {
        // Level 2 is unlocked but has no scene, so it alone is coming soon. Levels 3 to 9 have no
        // scene either, but the lock takes precedence.
        using var menu = new MenuFixture(unlocked: 3, registered: 2);
        var locks = Enumerable.Range(0, 10).Select(_ => new UiElement("lock")).ToArray();
        var soon = Enumerable.Range(0, 10).Select(_ => new UiElement("soon")).ToArray();
        menu.Levels.lockMarks = locks;
        menu.Levels.comingSoonMarks = soon;

        // The marks were attached after the screen had started, so the buttons are worked out
        // again to set them.
        menu.Levels.UnlockLevels();

        Assert.Equal([false, false, false, true, true, true, true, true, true, true], locks.Select(m => m.ActiveSelf));
        Assert.Equal([false, false, true, false, false, false, false, false, false, false], soon.Select(m => m.ActiveSelf));
    }

    [Fact]
    public void Starting_the_screen_selects_level_0_with_its_picture_and_copies_the_chosen_gun()
    {
        using var menu = new MenuFixture(unlocked: 5, before: store =>
        {
            store.data.playerData.selectedWeapon = 3;
            store.SelectedLevelIndex = 4;
        });

        // The stored selection of 4 is reset to 0, while the weapon saved in the player data is
        // copied to the selected index.
        Assert.Equal((0, 3), (menu.Store.SelectedLevelIndex, menu.Store.SelectedWeaponIndex));
        Assert.Same(menu.Pictures[0], menu.Chosen.Sprite);
        Assert.Equal("mission 0", menu.Mission.Text);
    }

    [Fact]
    public void Play_asks_for_one_interstitial_at_once_and_loads_the_chosen_level_3_seconds_later_behind_the_cover()
    {
        using var menu = new MenuFixture(unlocked: 4);
        menu.Levels.SelectLevel(2);

        menu.Levels.StartGameplay();
        Assert.Equal(1, menu.Ads.Interstitials);
        Assert.True(menu.Cover.ActiveSelf);
        // Half of the 3 second wait fills half the bar. The next steps look at 2.9 seconds, before
        // the load, and at 3.1, after it.
        menu.Host.StepSeconds(1.5f);
        Assert.Equal(0.5f, menu.ProgressBar.FillAmount, 1);
        menu.Host.StepSeconds(1.4f);
        Assert.Equal("", menu.Scene);
        menu.Host.StepSeconds(0.2f);

        Assert.Equal("L2", menu.Scene);
        Assert.Equal(2, menu.Store.SelectedLevelIndex);
    }

    [Fact]
    public void The_first_play_press_wins_and_fixes_the_level_until_it_loads()
    {
        using var menu = new MenuFixture(unlocked: 6);
        menu.Levels.SelectLevel(2);

        menu.Levels.StartGameplay();
        menu.Host.StepSeconds(1f);
        menu.Levels.SelectLevel(5);
        menu.Levels.StartGameplay();
        // The level was fixed at the first press, so loading also sets the stored selection back
        // to 2.
        menu.Store.SelectedLevelIndex = 4; // anything else that moves the selection meanwhile
        // This is 3.1 seconds after the first press but only 2.1 after the second, so a press that
        // restarted the wait would fail here.
        menu.Host.StepSeconds(2.1f);

        Assert.Equal(1, menu.Ads.Interstitials);
        Assert.Equal(("L2", 2), (menu.Scene, menu.Store.SelectedLevelIndex));
        Assert.Same(menu.Pictures[2], menu.Chosen.Sprite);
    }

    [Fact]
    public void A_level_without_a_scene_logs_one_line_and_the_menu_stays()
    {
        using var menu = new MenuFixture(unlocked: 3, registered: 1);
        menu.Levels.SelectLevel(1);

        menu.Levels.StartGameplay();
        menu.Host.StepSeconds(4f);

        // The message counts levels from 1, so index 1 is reported as level 2.
        Assert.Equal(1, menu.Host.Log.Count("Level 2 is not built yet"));
        // The missing scene is noticed before anything starts: no advert is asked for and the menu
        // is ready for another press.
        Assert.Equal((0, "", false), (menu.Ads.Interstitials, menu.Scene, menu.Levels.IsStarting));
        Assert.False(menu.Cover.ActiveSelf);
    }

    [Theory]
    [InlineData(7, true)] // a level with no picture shows none
    [InlineData(10, false)] // no such level
    [InlineData(-1, false)]
    public void Levels_beyond_the_pictures_or_the_records_are_clamped(int level, bool selected)
    {
        using var menu = new MenuFixture(pictures: 3);
        if (!selected)
        {
            // Announced before SelectLevel logs it. A refused level leaves level 0 and its picture
            // in place, while level 7 is a valid record beyond the three pictures.
            menu.Host.Log.ExpectError($"There is no level {level} to select");
        }

        menu.Levels.SelectLevel(level);

        Assert.Equal(selected ? level : 0, menu.Store.SelectedLevelIndex);
        Assert.Equal(selected, menu.Chosen.Sprite is null);
    }

    [Fact]
    public void Without_a_network_the_wait_before_the_level_takes_twenty_times_longer()
    {
        using var menu = new MenuFixture();
        menu.Host.Device.IsReachable = false;
        menu.Host.StepSeconds(1.1f);

        menu.Levels.StartGameplay();
        // The wait is now 3 × 20 = 60 seconds, so nothing has loaded at 50 and the level is there
        // at 61.
        menu.Host.StepSeconds(50f);
        Assert.Equal("", menu.Scene);
        menu.Host.StepSeconds(11f);

        Assert.Equal("L0", menu.Scene);
    }

    [Fact]
    public void The_loading_cover_fills_its_bar_and_hides_itself_3_seconds_after_it_shows()
    {
        using var host = new HeadlessHost();
        var bar = new UiImage("bar");
        SceneObject cover = host.Create("Cover");
        cover.Add(new load { progressBar = bar });

        // At 2.9 of 3 seconds the bar is about 0.97 full; once the time is over it stays at
        // exactly 1 on the hidden cover.
        host.StepSeconds(2.9f);
        Assert.True(cover.ActiveSelf);
        Assert.InRange(bar.FillAmount, 0.9f, 1f);
        host.StepSeconds(0.2f);

        Assert.False(cover.ActiveSelf);
        Assert.Equal(1f, bar.FillAmount);
    }
}
