/*
 * Drives MenuPilot through a made-up menu and checks which buttons it presses on the way to a
 * level. FakeMenu is both the view and the controls, so a key sent by one Act changes the focus
 * that the next Act reads.
 */
using Greyacre.Autoplay;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>The bot finds its way through menus it has never seen by the focus alone.</summary>
public sealed class MenuPilotTests
{
    [Fact]
    public void From_the_main_panel_it_opens_the_levels_presses_the_level_and_then_play()
    {
        // The main column (Play, Shop, Levels, Quit), then the level grid of two rows with play beside it.
        var menu = new FakeMenu(
            ("Play", MenuKey.Down, "Shop"), ("Shop", MenuKey.Down, "Levels"), ("Levels", MenuKey.Down, "Quit"),
            ("Shop", MenuKey.Up, "Play"), ("Levels", MenuKey.Up, "Shop"), ("Quit", MenuKey.Up, "Levels"),
            ("Level 1", MenuKey.Right, "Level 2"), ("Level 2", MenuKey.Right, "Play Level"), ("Level 1", MenuKey.Down, "Level 3"),
            ("Level 3", MenuKey.Up, "Level 1"), ("Level 2", MenuKey.Left, "Level 1"), ("Level 3", MenuKey.Right, "Play Level"),
            ("Play Level", MenuKey.Left, "Level 2"));
        // Pressing Levels puts the focus on Level 1. Buttons without an entry here keep the focus
        // when pressed.
        menu.Opens["Levels"] = "Level 1";
        var pilot = new MenuPilot();

        // The cap of 60 ends the loop if the pilot gets lost; the assertion then shows the presses
        // it did make.
        for (int press = 0; press < 60 && menu.Pressed.LastOrDefault() != "Play Level"; press++)
        {
            pilot.Act(menu, menu, level: 3, seconds: 0.2f);
        }

        Assert.Equal(["Levels", "Level 3", "Play Level"], menu.Pressed);
    }

    /// <summary>A focus graph behind the bot's view and controls.</summary>
    private sealed class FakeMenu : StillView, IBotControls
    {
        /// <summary>
        /// A button and key with no entry leave the focus where it is. Listing the same pair twice
        /// makes ToDictionary throw.
        /// </summary>
        private readonly Dictionary<(string, MenuKey), string> _moves;
        private string _focus = "Play";

        public FakeMenu(params (string From, MenuKey Key, string To)[] moves) => _moves = moves.ToDictionary(m => (m.From, m.Key), m => m.To);

        public Dictionary<string, string> Opens { get; } = [];

        public List<string> Pressed { get; } = [];

        public override Screen Screen => Screen.Menu;

        public override string? FocusedButton => _focus;

        public void Menu(MenuKey key)
        {
            if (key == MenuKey.Press)
            {
                // Recorded before the focus moves, so the list names the button that was pressed
                // and not the one it led to.
                Pressed.Add(_focus);
                _focus = Opens.GetValueOrDefault(_focus, _focus);
            }
            else if (_moves.TryGetValue((_focus, key), out string? to))
            {
                _focus = to;
            }
        }

        public void Hold(string action, bool down)
        {
        }

        public void Tap(string action)
        {
        }

        public void Move(float horizontal, float vertical)
        {
        }

        public void Look(float right, float down)
        {
        }
    }
}
