/*
 * Builds the panels that interrupt a level, all hidden at first, and hands them to one LevelPanels
 * component on the canvas's root object. Build makes the result and pause panels through the
 * private Panel helper, then the settings screen, and only then the component, because it takes
 * all of them. Button clicks go straight to the flow controller, except those for settings,
 * quitting and the optional tutorial skip. In the other direction, the controller's completed and
 * failed events call the component, which shows the result.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Settings;
using Greyacre.Content.Menu;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Levels;

/// <summary>
/// A level's result and pause panels on a canvas above the HUD, their buttons bound to the flow
/// controller, the settings screen the pause panel opens, and the controller's completed and
/// failed events bound to the panels.
/// </summary>
public static class LevelMenus
{
    /// <summary>The level's panels; <paramref name="skipTutorial"/>, when given, is what the pause panel's "Skip tutorial" does.</summary>
    public static LevelPanels Build(World world, GameManager flow, CharacterMotor player, Action? skipTutorial = null)
    {
        UiCanvas canvas = Canvas(world, "Level Menus", sortOrder: 2);
        // Looks up the object by the name given to Canvas just above, so the two strings must stay
        // the same and the canvas must come first.
        SceneObject root = world.FindRoot("Level Menus")!;

        (UiElement completed, UiButton next) = Panel(canvas, "MISSION COMPLETE", Accent,
            $"Cash earned  <color=#D6A830>+{GameManager.CompletionCash}</color>",
            ("Next level", flow.NextLevel), ("Restart", flow.RestartLevel), ("Menu", flow.MainMenu));
        (UiElement final, UiButton credits) = Panel(canvas, "GREYACRE CLEARED", Accent,
            $"The last level is won.  <color=#D6A830>+{GameManager.CompletionCash}</color>",
            ("Credits", flow.RollCredits), ("Restart", flow.RestartLevel), ("Menu", flow.MainMenu));
        (UiElement failed, UiButton restart) = Panel(canvas, "MISSION FAILED", new Rgba(220, 70, 50),
            "The level is lost.",
            ("Restart", flow.RestartLevel), ("Menu", flow.MainMenu), ("Skip level", flow.SkipLevel));
        // Declared empty because the settings callbacks below capture the variable, not its value.
        // They run on a click, by which time the component has been assigned; invoking one during
        // Build would hit null.
        LevelPanels? panels = null;
        (string, Action)[] pauseButtons =
        [
            ("Resume", flow.Pause), ("Settings", () => panels!.OpenSettings()), ("Restart", flow.RestartLevel), ("Menu", flow.MainMenu), ("Quit", () => Quit(world)),
        ];
        if (skipTutorial is not null)
        {
            // Resume stays at index 0 so that it remains the button Panel returns for focus. The
            // order becomes Resume, Skip tutorial, Settings, Restart, Menu, Quit.
            pauseButtons = [pauseButtons[0], ("Skip tutorial", skipTutorial), .. pauseButtons[1..]];
        }
        (UiElement paused, UiButton resume) = Panel(canvas, "PAUSED", Ink, "Escape or Start: resume", pauseButtons);

        // The menu's settings screen above the panels, without its new game.
        (SceneObject settingsRoot, UiCanvas settingsCanvas) = MenuWidgets.Screen(world, "Level Settings", root, sortOrder: 3);
        settingsRoot.Deactivate();
        MenuWidgets.Shade(settingsCanvas);
        SettingsScreen settings = SettingsPanel.BuildScreen(world, settingsRoot, settingsCanvas, () => panels!.CloseSettings(), newGame: null);

        panels = root.Add(new LevelPanels
        {
            completedPanel = completed,
            completedFocus = next,
            finalPanel = final,
            finalFocus = credits,
            failedPanel = failed,
            failedFocus = restart,
            pausePanel = paused,
            pauseFocus = resume,
            settingsRoot = settingsRoot,
            settingsCanvas = settingsCanvas,
            settingsScreen = settings,
            player = player,
        });
        flow.OnLevelCompleted.Add(panels.ShowCompleted);
        flow.OnLevelFailed.Add(panels.ShowFailed);
        return panels;
    }

    /// <summary>A framed panel over a shade that dims the level; the shade is what shows and hides.</summary>
    private static (UiElement Shown, UiButton First) Panel(UiCanvas canvas, string title, Rgba titleColour, string detail, params (string Caption, Action Click)[] buttons)
    {
        // Each button adds a 56-unit row, 44 of button and 12 of gap, matching the step in the
        // loop below: three buttons give a height of 318, six give 486.
        float height = 150f + (buttons.Length * 56f);
        UiImage shade = MenuWidgets.Shade(canvas);
        UiImage panel = MenuWidgets.Window(shade, title, new Vector2(460f, height));
        LabelAt(panel, title, 34f, Top, new Vector2(0f, -22f), new Vector2(420f, 42f), UiTextAlign.Center, titleColour, bold: true);
        LabelAt(panel, detail, 21f, Top, new Vector2(0f, -74f), new Vector2(420f, 28f), UiTextAlign.Center);
        UiButton? first = null;
        for (int i = 0; i < buttons.Length; i++)
        {
            UiButton button = MenuWidgets.Button(panel, buttons[i].Caption, buttons[i].Caption, Top, new Vector2(0f, -120f - (i * 56f)), new Vector2(300f, 44f), 21f);
            button.Click.Add(buttons[i].Click);
            // Keeps only the first button, which becomes the panel's focus target. Callers must
            // pass at least one, or the returned button is null despite its type.
            first ??= button;
        }
        shade.ActiveSelf = false;
        return (shade, first!);
    }

    private static void Quit(World world)
    {
        // Does nothing when the world has no application service registered.
        if (world.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }
}
