/*
 * Drives the menu as a player would and checks scenes, focus, saved progress and notices. The
 * nested Player turns a named press into input for one device and steps the host, so the same test
 * body runs with keys, pad or mouse. Keys and pad walk the focus along a given route, which ties
 * those routes to the menu's layout, while the mouse goes straight to the button. Results are read
 * from the UI system, the live data handler and, in the full journey, the save file itself.
 */
using System.Numerics;
using Greyacre.Content.Levels;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

/// <summary>The installed game from the splash through the menu into the first level and back, driven by keyboard, gamepad or mouse alone.</summary>
public sealed class MenuJourneyTests
{
    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    [InlineData(Device.Mouse)]
    public void A_new_player_goes_from_the_splash_to_level_1_and_back_to_the_menu_with_the_progress_saved(Device device)
    {
        using HeadlessHost host = new HeadlessHost(seed: 3).WithGame();
        var player = new Player(host, device);
        host.World.LoadScene(GreyacreGame.StartScene);
        host.Step(3);

        player.Skip();
        Assert.Equal(MenuScene.Name, host.World.SceneName);
        host.Step(2);
        // Down the column (play, a button per screen, quit) to the daily reward below it.
        player.Press("Daily Reward", [.. Enumerable.Repeat(UiDirection.Down, MenuPanels.All.Count + 2)]);
        // The reward adds 100 to whatever a new save starts with. That sum is read from fresh game
        // data, so the test holds if it changes.
        Assert.Equal(100f + DefaultCash(), DataHandler.Instance!.data.playerData.playerDataDic["balance"]);

        player.Press("Levels", UiDirection.Down);
        Assert.Equal(LevelSelectPanel.Name, host.World.FindFirst<MenuScreens>()!.OpenPanel);
        // Level 2 is locked: focus passes over it to the play button.
        player.Press("Level 1");
        player.Press("Play Level", UiDirection.Right);
        host.RunUntil(() => host.World.SceneName == Level1Scene.Name, 400, "Level1 to load behind the cover");
        Assert.Equal(0, DataHandler.Instance.SelectedLevelIndex);

        host.Step(5);
        GameManager.Instance!.MainMenu();
        host.RunUntil(() => host.World.SceneName == MenuScene.Name, 10, "the way back to the menu");
        host.Step(2);

        // Flushed first, because the progress is then read back from disk by a separate SaveFile
        // and not from the live data.
        DataHandler.Instance.Flush();
        GameData saved = new SaveFile(host.DataPath, _ => { }, host.Clock).Read();
        Assert.Equal(100f + DefaultCash(), saved.playerData.playerDataDic["balance"]);
        // With no achievement called "start", DefaultIfEmpty supplies a 0 and the assert fails
        // plainly, where Max alone would throw on the empty sequence.
        Assert.Equal(1, saved.achievments.Where(a => a.name == "start").Select(a => a.currentAmount).DefaultIfEmpty().Max());
        // The menu has been loaded again since the claim, so the claimed state must have outlived
        // the scene.
        Assert.False(FindButton(host, "Daily Reward")!.Interactable);
        Assert.Equal(DailyRewardButton.ClaimedText, FindButton(host, "Daily Reward")!.FindInChildren<UiText>()!.Text);
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void Back_closes_the_open_screen_then_asks_to_quit_and_back_again_stays(Device device)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        var player = new Player(host, device);
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        MenuScreens screens = host.World.FindFirst<MenuScreens>()!;
        YesNoModal modal = host.World.FindFirst<YesNoModal>(includeInactive: true)!;

        player.Press("Levels", UiDirection.Down);
        player.Back();
        Assert.Null(screens.OpenPanel);
        // Closing the screen returns the focus to the button that opened it, not to the top of the
        // column.
        Assert.Equal("Levels", Focused(host));
        player.Back();
        Assert.True(modal.IsOpen);
        // The question opens with No in focus, so confirming at once would not quit.
        Assert.Equal("No", Focused(host));
        player.Back();

        Assert.False(modal.IsOpen);
        Assert.False(host.Device.QuitRequested);
        Assert.Equal("Levels", Focused(host));
    }

    [Fact]
    public void The_menu_says_progress_is_not_being_saved_exactly_while_saves_fail()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        // Must be declared before the write is made to fail, as the failure is logged as an error.
        host.Log.ExpectError("not written");
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        SceneObject notice = host.World.FindFirst<MainMenu>()!.unsavedPanel!;
        Assert.False(notice.ActiveSelf);

        // A folder where the next save's temporary file goes: every write fails as on a full disk.
        string blocker = Directory.CreateDirectory(Path.Combine(host.DataPath, SaveFile.FileName + ".tmp")).FullName;
        // Changing the balance has to lead to a save attempt by the next frame, since it is the
        // failed write that brings up the notice.
        DataHandler.Instance!.IncreamentData("balance", 5);
        host.Step(1);
        Assert.True(notice.ActiveSelf);

        // The folder has to go before the save is tried again, because a file cannot be written
        // under its name. Deleting without the recursive flag works only while the folder is
        // empty.
        Directory.Delete(blocker);
        DataHandler.Instance.Save();
        host.Step(1);
        Assert.False(notice.ActiveSelf);
    }

    [Theory]
    [InlineData(Device.Keys)]
    [InlineData(Device.Pad)]
    public void Without_a_network_the_notice_takes_the_focus_and_play_offline_gives_it_back_at_full_speed(Device device)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        var player = new Player(host, device);
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        host.Device.IsReachable = false;
        // The loss of the network is given 1.1 seconds to be noticed, after which the clock must
        // run at the offline scale.
        host.StepSeconds(1.1f);
        Assert.Equal(TimeScalePolicy.OfflineScale, host.World.Clock.TimeScale);

        // Pressed with no route, so the notice must have taken the focus by itself or Press fails.
        player.Press("Play Offline");

        // Speed and focus are compared as a pair: full speed again, and the focus back on Play.
        Assert.Equal((1f, "Play"), (host.World.Clock.TimeScale, Focused(host)));
        Assert.False(host.World.FindFirst<MainMenu>()!.internetPanel!.ActiveSelf);
        Assert.True(host.Settings.GetBool(GameSettingKeys.OfflinePlay));
    }

    public enum Device
    {
        Keys,
        Pad,
        Mouse,
    }

    private static float DefaultCash() => new GameData().playerData.playerDataDic["balance"];

    /// <summary>
    /// Null when nothing has the focus, which then fails a comparison with any expected name.
    /// </summary>
    private static string? Focused(HeadlessHost host) => host.World.Services.Get<UiSystem>().Focused?.Name;

    /// <summary>The active button called <paramref name="name"/> on any shown canvas.</summary>
    private static UiButton? FindButton(HeadlessHost host, string name)
    {
        var buttons = new List<UiButton>();
        foreach (UiCanvas canvas in host.World.Services.Get<UiSystem>().Canvases)
        {
            canvas.FindAllInChildren(buttons);
        }
        // If several canvases have a button of this name, the first one met is returned. Null
        // means that none was found, which Press turns into an exception naming the button.
        return buttons.FirstOrDefault(b => b.Name == name);
    }

    /// <summary>One player at one device: presses go through the engine's input, one frame down and one up.</summary>
    private sealed class Player(HeadlessHost host, Device device)
    {
        /// <summary>
        /// With the mouse there is no click here, so Tap falls through to its keyboard branch and
        /// Space is pressed; Back does the same with Escape.
        /// </summary>
        public void Skip() => Tap(Key.Space, GamepadButton.FaceSouth, click: null);

        /// <summary>
        /// Presses the button <paramref name="name"/>: with keys or pad, walks <paramref name="route"/>
        /// from the focus and checks it arrived there first; with the mouse, clicks it.
        /// </summary>
        public void Press(string name, params UiDirection[] route)
        {
            // The mouse needs neither route nor focus, so both are ignored; the key and pad button
            // passed along go unused because a click comes first in Tap.
            if (device == Device.Mouse)
            {
                UiButton button = FindButton(host, name) ?? throw new InvalidOperationException($"no button {name} is shown");
                // The button's centre is in canvas units, while the pointer is set in window
                // coordinates, hence the conversion.
                Tap(Key.None, GamepadButton.FaceSouth, button.Canvas!.CanvasToWindow(button.Rect.Center));
                return;
            }
            foreach (UiDirection step in route)
            {
                Tap(Arrow(step), Pad(step), click: null);
            }
            // Checked before confirming, so a changed layout fails here with the name of the
            // button reached instead of pressing the wrong one.
            Assert.Equal(name, Focused(host));
            Tap(Key.Enter, GamepadButton.FaceSouth, click: null);
        }

        public void Back() => Tap(Key.Escape, GamepadButton.FaceEast, click: null);

        /// <summary>
        /// Performs one whole press. The click is looked at first, then the pad, and everything
        /// else goes to the keyboard. Each branch holds its button for one step and releases it,
        /// and the shared step at the end lets the game see the release. Without that step two
        /// presses of Down in a row would look like one long hold.
        /// </summary>
        private void Tap(Key key, GamepadButton button, Vector2? click)
        {
            InputState input = host.Input;
            if (click is { } at)
            {
                // The pointer arrives a frame before the button goes down, so the interface has
                // already seen it over the target.
                input.SetPointer(at);
                host.Step();
                input.SetMouseButton(MouseButton.Left, true);
                host.Step();
                input.SetMouseButton(MouseButton.Left, false);
            }
            else if (device == Device.Pad)
            {
                // Marks the pad as connected before its button is set; repeating this on later
                // taps changes nothing.
                input.SetGamepad(true, "pad");
                input.SetGamepadButton(button, true);
                host.Step();
                input.SetGamepadButton(button, false);
            }
            else
            {
                input.SetKey(key, true);
                host.Step();
                input.SetKey(key, false);
            }
            host.Step();
        }

        /// <summary>
        /// The last arm stands for Right and would also take any value outside the four directions;
        /// Pad below follows the same pattern, so a new direction needs an arm in both.
        /// </summary>
        private static Key Arrow(UiDirection step) => step switch
        {
            UiDirection.Up => Key.Up,
            UiDirection.Down => Key.Down,
            UiDirection.Left => Key.Left,
            _ => Key.Right,
        };

        private static GamepadButton Pad(UiDirection step) => step switch
        {
            UiDirection.Up => GamepadButton.DpadUp,
            UiDirection.Down => GamepadButton.DpadDown,
            UiDirection.Left => GamepadButton.DpadLeft,
            _ => GamepadButton.DpadRight,
        };
    }
}
