/*
 * Builds the menu's first screen and keeps its button column open for later additions. Build makes
 * the screen, puts the play button in the first slot and returns the panel; the caller then adds a
 * button per screen and the quit button. Those methods share ColumnButton, whose counter gives
 * each new button the next place, so the order of calls is the order on screen.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// The main panel: the title, a column of buttons (play, one per screen, quit), the sound
/// switch, and a row of small buttons for the daily reward and the links.
/// </summary>
public sealed class MainPanel
{
    private const float ColumnTop = -196f;
    private const float ButtonStep = 64f;
    private static readonly Vector2 ButtonSize = new(320f, 52f);

    private readonly UiCanvas _canvas;
    private int _buttons;

    private MainPanel(UiCanvas canvas) => _canvas = canvas;

    public static MainPanel Build(World world, SceneObject menuRoot, MainMenu menu, MenuScreens screens, LevelSelection levels)
    {
        (SceneObject root, UiCanvas canvas) = MenuWidgets.Screen(world, "Main Panel", menuRoot, MenuScene.ScreenOrder);
        screens.mainPanel = root;
        var panel = new MainPanel(canvas);

        var title = new UiImage("Title Band") { Colour = new Rgba(0, 0, 0, 110), CatchesPointer = false, Anchoring = UiAnchoring.At(TopLeft, new Vector2(40f, -40f), new Vector2(420f, 110f), TopLeft) };
        canvas.Add(title);
        LabelAt(title, "GREYACRE", 58f, TopLeft, new Vector2(18f, -10f), new Vector2(400f, 64f), UiTextAlign.TopLeft, Ink, bold: true);
        LabelAt(title, SplashScene.Subtitle, 18f, TopLeft, new Vector2(22f, -74f), new Vector2(400f, 24f), UiTextAlign.TopLeft, Accent);

        UiButton play = panel.ColumnButton("Play", "PLAY");
        play.Click.Bind(levels.StartGameplay);
        canvas.DefaultFocus = play;

        UiButton daily = MenuWidgets.Button(canvas, "Daily Reward", "", BottomLeft, new Vector2(60f, 28f), new Vector2(320f, 44f), 17f, new Rgba(120, 170, 96));
        // The reward component rewrites the button's caption through this label, so the text child
        // is looked up here; the button itself starts with an empty caption.
        DailyRewardButton reward = root.Add(new DailyRewardButton { button = daily, label = daily.FindInChildren<UiText>() });
        daily.Click.Bind(reward.Claim);

        MenuSound.Build(world, root, canvas);
        MenuLinks.Build(canvas, menu);
        return panel;
    }

    /// <summary>The column button that opens <paramref name="panel"/>.</summary>
    public UiButton AddScreenButton(MenuPanel panel, MenuScreens screens)
    {
        UiButton button = ColumnButton(panel.Name, panel.Button);
        string name = panel.Name;
        button.Click.Bind(() => screens.Open(name));
        return button;
    }

    /// <summary>
    /// Takes the next free slot like the other column buttons, so call it after the last
    /// AddScreenButton to keep quit at the bottom.
    /// </summary>
    public void AddQuitButton(MainMenu menu) =>
        ColumnButton("Quit", "QUIT", MenuWidgets.QuietButtonColour).Click.Bind(menu.QuitGame);

    /// <summary>
    /// The slot comes from the count before it is raised: the first button sits at y = -196, the
    /// third at -196 - 2 * 64 = -324. Buttons are 52 high, which leaves 12 between them.
    /// </summary>
    private UiButton ColumnButton(string name, string text, Rgba? colour = null)
    {
        var at = new Vector2(60f, ColumnTop - (_buttons * ButtonStep));
        _buttons++;
        return MenuWidgets.Button(_canvas, name, text, TopLeft, at, ButtonSize, colour: colour);
    }
}
