/*
 * Runs the menu with its settings screen open and checks that changes reach the input map, the
 * device and the stored settings. Run builds a host around a store opened on a temporary folder,
 * so a second Run in the same test acts as a restart that can only know what the first one wrote.
 * Rows are found by label and bindings by action, then worked through sliders, clicks, keys or
 * gamepad buttons. The last test leaves the menu aside and builds an enemy under each difficulty.
 */
using Greyacre.Content.Enemies;
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;
using Greyacre.Game.Settings;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

/// <summary>The settings screen of the menu: values applied at once, kept in settings.txt and read back by the next run; controls rebound by a key press.</summary>
public sealed class SettingsScreenTests : IDisposable
{
    /// <summary>
    /// One folder for each test, as xUnit creates a new instance of the class for every test case.
    /// Runs within a test share it, and Dispose removes it with the settings file inside.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("greyacre-settings-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>
    /// The host comes first because the store writes to its log, and the store must exist before
    /// the game is installed with it. Two frames follow the scene load and two more the opening of
    /// the panel.
    /// </summary>
    private HeadlessHost Run(out SettingsStore settings)
    {
        var host = new HeadlessHost();
        settings = SettingsStore.Open(_folder, host.Log);
        host.WithGame(settings);
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        host.World.FindFirst<MenuScreens>()!.Open(SettingsPanel.Name);
        host.Step(2);
        return host;
    }

    private static SettingsScreen Screen(HeadlessHost host) => host.World.FindFirst<SettingsScreen>()!;

    /// <summary>
    /// Single throws when a label is missing or used twice, so labels must stay unique among the
    /// rows.
    /// </summary>
    private static SettingRow Row(HeadlessHost host, string label) => Screen(host).rows.Single(r => r.Option.Label == label);

    private static BindingRow Controls(HeadlessHost host, string action) => Screen(host).bindings.Single(b => b.Action == action);

    /// <summary>
    /// Gives one frame more than the tap itself, so that the screen has dealt with the key before
    /// anything is asserted.
    /// </summary>
    private static void Press(HeadlessHost host, Key key)
    {
        host.Tap(key);
        host.Step();
    }

    [Fact]
    public void Changed_settings_apply_at_once_and_a_restart_reads_them_back_from_the_file()
    {
        using (HeadlessHost host = Run(out SettingsStore settings))
        {
            // Passing notify raises the slider's change event, as a player's drag would; the
            // settings are applied through it.
            Row(host, "Music").Slider!.SetValue(0.35f, notify: true);
            Row(host, "Look sensitivity").Slider!.SetValue(2.5f, notify: true);
            Row(host, "Window").Slider!.SetValue((int)WindowMode.FullScreen, notify: true);
            // The slider holds a position in the list of frame caps, not the cap itself. The
            // device is expected to end up at 144, the value at that position.
            Row(host, "Frame cap").Slider!.SetValue(Array.IndexOf(GameOptions.FrameCaps, 144), notify: true);
            Row(host, "Invert vertical look").Toggle!.SetIsOn(true, notify: true);
            Row(host, "Difficulty").Slider!.SetValue(2f, notify: true);
            // Clicking a slot starts listening for a key. The frame after it keeps the click and
            // the key press apart.
            Controls(host, InputNames.Jump).Slots[0].Click.Raise();
            host.Step();
            Press(host, Key.J);

            InputMap input = host.World.Services.Get<InputMap>();
            // The screen must list every action of the input map once and in the map's own order.
            Assert.Equal(input.Actions.Select(a => a.Name), Screen(host).bindings.Select(b => b.Action));
            Assert.Equal((2.5f, true), (input.Sensitivity, input.InvertY));
            Assert.Equal((WindowMode.FullScreen, 144), (host.Device.Mode, host.Device.TargetFrameRate));
            Assert.Equal(InputBinding.Of(Key.J), input.Find(InputNames.Jump)!.Bindings[0]);
            Assert.Equal("J", Controls(host, InputNames.Jump).SlotTexts[0].Text);
            Assert.Equal(("35%", "HARD"), (Row(host, "Music").Value!.Text, Row(host, "Difficulty").Value!.Text));
        }

        // The first host is disposed by now, so these values can only come from the file in the
        // shared folder. Both the live objects and the rows on the screen have to show them.
        using (HeadlessHost host = Run(out SettingsStore settings))
        {
            InputMap input = host.World.Services.Get<InputMap>();
            Assert.Equal((2.5f, true), (input.Sensitivity, input.InvertY));
            Assert.Equal((WindowMode.FullScreen, 144), (host.Device.Mode, host.Device.TargetFrameRate));
            Assert.Equal(InputBinding.Of(Key.J), input.Find(InputNames.Jump)!.Bindings[0]);
            Assert.Equal(0.35f, settings.GetFloat(SettingKeys.MusicVolume), 3);
            Assert.Equal("hard", settings.GetString(GameSettingKeys.Difficulty));
            Assert.Equal(("35%", 0.35f), (Row(host, "Music").Value!.Text, Row(host, "Music").Slider!.Value));
        }
    }

    [Fact]
    public void A_control_used_elsewhere_is_refused_once_then_moved_and_escape_keeps_the_binding()
    {
        using HeadlessHost host = Run(out _);
        InputMap input = host.World.Services.Get<InputMap>();
        BindingRow jump = Controls(host, InputNames.Jump);

        jump.Slots[0].Click.Raise();
        host.Step();
        Assert.True(Screen(host).capturePanel!.ActiveSelf);
        // E belongs to Interact, so the first try only shows a notice naming that action, and Jump
        // stays on Space.
        Press(host, Key.E);
        Assert.Contains("Interact", Screen(host).notice!.Text, StringComparison.Ordinal);
        Assert.Equal(InputBinding.Of(Key.Space), input.Find(InputNames.Jump)!.Bindings[0]);

        jump.Slots[0].Click.Raise();
        host.Step();
        // The same key a second time is taken as consent: Jump gets E and Interact loses it, so
        // the key never serves both actions.
        Press(host, Key.E);
        Assert.Equal(InputBinding.Of(Key.E), input.Find(InputNames.Jump)!.Bindings[0]);
        Assert.DoesNotContain(InputBinding.Of(Key.E), input.Find(InputNames.Interact)!.Bindings);

        jump.Slots[0].Click.Raise();
        host.Step();
        // While a slot is listening, Escape ends only the listening. The settings panel stays open
        // and Jump keeps E.
        Press(host, Key.Escape);
        Assert.False(Screen(host).capturePanel!.ActiveSelf);
        Assert.Equal(SettingsPanel.Name, host.World.FindFirst<MenuScreens>()!.OpenPanel);
        Assert.Equal(InputBinding.Of(Key.E), input.Find(InputNames.Jump)!.Bindings[0]);

        Screen(host).ResetBindings();
        Assert.Equal(InputBinding.Of(Key.Space), input.Find(InputNames.Jump)!.Bindings[0]);
        Assert.Equal("Space", jump.SlotTexts[0].Text);
    }

    [Fact]
    public void A_gamepad_alone_lowers_a_volume_binds_a_button_and_backs_out()
    {
        using HeadlessHost host = Run(out SettingsStore settings);
        host.Input.SetGamepad(connected: true);
        InputMap input = host.World.Services.Get<InputMap>();
        void Pad(GamepadButton button)
        {
            host.Input.SetGamepadButton(button, true);
            host.Step();
            host.Input.SetGamepadButton(button, false);
            host.Step();
        }

        // Nothing has been focused by hand yet, so this also shows that the screen opens with the
        // focus on the master volume. One press takes it down to 0.9.
        Pad(GamepadButton.DpadLeft);
        Assert.Equal(0.9f, settings.GetFloat(SettingKeys.MasterVolume), 3);
        // Jump's gamepad control is its second: down the column to Jump, then right.
        BindingRow jump = Controls(host, InputNames.Jump);
        host.World.Services.Get<UiSystem>().Focus(jump.Slots[0]);
        Pad(GamepadButton.DpadRight);
        Pad(GamepadButton.FaceSouth);
        // The pair is the action and the slot being listened for; slot 1 is the second one,
        // counted from 0.
        Assert.Equal((InputNames.Jump, 1), Screen(host).Capturing);
        // The direction that moved a slider above is now captured as a binding. The next button,
        // FaceEast, arrives after the capture has ended and so closes the screen.
        Pad(GamepadButton.DpadLeft);
        Pad(GamepadButton.FaceEast);

        Assert.Equal(InputBinding.Of(GamepadButton.DpadLeft), input.Find(InputNames.Jump)!.Bindings[1]);
        Assert.Null(host.World.FindFirst<MenuScreens>()!.OpenPanel);
    }

    /// <summary>
    /// The numbers multiply damage first and health second. An empty or unknown name counts as
    /// normal, so a damaged settings file still gives playable enemies.
    /// </summary>
    [Theory]
    [InlineData("easy", 0.5f, 0.75f)]
    [InlineData("normal", 1f, 1f)]
    [InlineData("hard", 1.5f, 1.25f)]
    [InlineData("", 1f, 1f)]
    [InlineData("nightmare", 1f, 1f)]
    public void Enemies_are_built_with_the_chosen_difficultys_damage_and_health(string difficulty, float damage, float health)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        // Set before the template is built, because the difficulty goes into the numbers the enemy
        // is built with. On hard, 100 health would become 125 and 10 damage would become 15.
        host.Settings.SetString(GameSettingKeys.Difficulty, difficulty);

        SceneObject zombie = EnemyFactory.Template(host.World, EnemyKinds.ZombieShirtLess, withSounds: false);

        Assert.Equal(EnemyKinds.ZombieShirtLess.Health * health, zombie.Get<CharacterHealth>()!.MaxHealth);
        Assert.Equal(EnemyKinds.ZombieShirtLess.Damage * damage, zombie.FindInChildren<Game.Combat.CustomMelee>(includeInactive: true)!.Damage);
    }
}
