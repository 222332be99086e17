/*
 * Builds the layers that sit over the menu screens, each on a canvas of its own, and hands them to
 * the MainMenu, MenuScreens and LevelSelection components that will show them. Build calls one
 * method per layer; apart from the currency bar, they all start hidden. The confirmation and the
 * store are also listed in screens.overlays, while the notices are known only to the menu. One
 * question dialog serves both the menu and the screens.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// What the menu shows above its screens: the currencies, the purchase confirmation, the store
/// panel, the connection notice, the notice that progress is not being saved, the loading cover and the yes/no question.
/// </summary>
internal static class MenuOverlays
{
    /// <summary>
    /// Higher orders draw over lower ones. The loading cover hides the currencies, panels and
    /// notices, and only the question comes above it; the connection and unsaved notices share an
    /// order because they stand in different places.
    /// </summary>
    public const int CurrencyOrder = 20;
    public const int PanelOrder = 30;
    public const int NoticeOrder = 40;
    public const int CoverOrder = 50;
    public const int QuestionOrder = 60;

    public static void Build(World world, SceneObject root, MainMenu menu, MenuScreens screens, LevelSelection levels)
    {
        MenuCurrencies.Build(world, root, CurrencyOrder);
        Confirmation(world, root, menu, screens);
        Store(world, root, menu, screens);
        Notice(world, root, menu);
        UnsavedNotice(world, root, menu);
        levels.loadingCover = LoadingCover.Build(world, root, CoverOrder);
        // Registers a handler on the selection that schedules the preparation work when gameplay
        // starts. Each call adds another handler, so bind a selection once.
        LevelPreparation.Bind(levels);
        // Both owners get the same modal, so there is a single question panel and a single set of
        // answer handlers.
        YesNoModal modal = Question(world, root);
        menu.dialog = modal;
        screens.dialog = modal;
    }

    /// <summary>
    /// Only builds the window and passes its panel, button and text to the menu; the text here is a
    /// starting value that can be replaced through confirmationText.
    /// </summary>
    private static void Confirmation(World world, SceneObject root, MainMenu menu, MenuScreens screens)
    {
        (SceneObject panel, UiCanvas canvas) = MenuWidgets.Screen(world, "Confirmation Panel", root, PanelOrder);
        MenuWidgets.Shade(canvas);
        UiImage window = MenuWidgets.Window(canvas, "Confirmation", new Vector2(560f, 260f));
        MenuWidgets.Heading(window, "CONFIRM");
        UiText text = LabelAt(window, "Buy this gun?", 22f, Centre, new Vector2(0f, 14f), new Vector2(500f, 70f), UiTextAlign.Center);
        text.Wrap = true;
        UiButton confirm = MenuWidgets.Button(window, "Confirm", "BUY", Bottom, new Vector2(-120f, 28f), new Vector2(200f, 52f));
        UiButton cancel = MenuWidgets.Button(window, "Cancel", "CANCEL", Bottom, new Vector2(120f, 28f), new Vector2(200f, 52f), colour: MenuWidgets.QuietButtonColour);
        // The scene's bindings close the panel; the shop adds its purchase handler at run time.
        confirm.Click.Bind(panel.Deactivate);
        cancel.Click.Bind(panel.Deactivate);
        // Focus starts on cancel, so pressing the confirm key at once does not buy anything.
        canvas.DefaultFocus = cancel;
        panel.Deactivate();
        menu.confirmationPanel = panel;
        menu.confirmationBtn = confirm;
        menu.confirmationText = text;
        // Listed with the screens as an overlay, like the store below, so MenuScreens can reach it
        // without going through the menu.
        screens.overlays.Add(panel);
    }

    /// <summary>
    /// A purely informative window: its one button closes it, and the menu keeps the panel to show
    /// it again.
    /// </summary>
    private static void Store(World world, SceneObject root, MainMenu menu, MenuScreens screens)
    {
        (SceneObject panel, UiCanvas canvas) = MenuWidgets.Screen(world, "Store Panel", root, PanelOrder);
        MenuWidgets.Shade(canvas);
        UiImage window = MenuWidgets.Window(canvas, "Store", new Vector2(640f, 360f));
        MenuWidgets.Heading(window, "NOT ENOUGH CURRENCY");
        // The reward of 200 a level is written out in this text, so it has to be changed by hand
        // if that amount changes.
        UiText text = Label(window, "Cash comes from finishing levels (200 a level), from cases and loot in the levels, from achievements and from the daily reward. Gold bricks come from achievements, the daily reward and reward cases; scrap metal from what the dead drop.\n\nNothing here is sold for real money.", 19f, UiTextAlign.TopLeft, 28f);
        // Replaces the even margin of 28 given to Label with deeper insets above and below, which
        // leave space for the heading and the button.
        text.Anchoring = UiAnchoring.Stretch(28f, 96f, 28f, 72f);
        UiButton close = MenuWidgets.Button(window, "Close", "OK", Bottom, new Vector2(0f, 26f), new Vector2(200f, 52f));
        close.Click.Bind(panel.Deactivate);
        canvas.DefaultFocus = close;
        panel.Deactivate();
        menu.store = panel;
        screens.overlays.Add(panel);
    }

    /// <summary>
    /// Unlike the confirmation and the store, this notice has no shade, so the menu behind it stays
    /// in view. Its button does not close the panel itself but calls PlayOffline on the menu, which
    /// also receives the button and the panel.
    /// </summary>
    private static void Notice(World world, SceneObject root, MainMenu menu)
    {
        (SceneObject panel, UiCanvas canvas) = MenuWidgets.Screen(world, "Internet Panel", root, NoticeOrder);
        // Right of the button column, below the currencies: nothing of the main panel is hidden.
        UiImage window = Panel(canvas, "No Connection", new Vector2(1f, 0.5f), new Vector2(-24f, 60f), new Vector2(560f, 130f), new Rgba(60, 20, 16, 230));
        LabelAt(window, "NO CONNECTION", 22f, TopLeft, new Vector2(20f, -12f), new Vector2(400f, 28f), UiTextAlign.TopLeft, Accent, bold: true);
        LabelAt(window, "The game runs slowed until the network returns.", 17f, TopLeft, new Vector2(20f, -46f), new Vector2(520f, 24f), UiTextAlign.TopLeft);
        UiButton offline = MenuWidgets.Button(window, "Play Offline", "PLAY OFFLINE", BottomRight, new Vector2(-16f, 14f), new Vector2(200f, 40f), 16f);
        offline.Click.Bind(menu.PlayOffline);
        canvas.DefaultFocus = offline;
        menu.offlineBtn = offline;
        panel.Deactivate();
        menu.internetPanel = panel;
    }

    /// <summary>
    /// Has no button and binds no handler, so showing and hiding it is left to whoever uses
    /// menu.unsavedPanel.
    /// </summary>
    private static void UnsavedNotice(World world, SceneObject root, MainMenu menu)
    {
        (SceneObject panel, UiCanvas canvas) = MenuWidgets.Screen(world, "Unsaved Panel", root, NoticeOrder);
        // Below the connection notice's place, so both can show at once.
        UiImage window = Panel(canvas, "Not Saving", new Vector2(1f, 0.5f), new Vector2(-24f, -100f), new Vector2(560f, 96f), new Rgba(60, 20, 16, 230));
        LabelAt(window, "PROGRESS IS NOT BEING SAVED", 20f, TopLeft, new Vector2(20f, -12f), new Vector2(520f, 26f), UiTextAlign.TopLeft, Accent, bold: true);
        UiText why = LabelAt(window, "The data folder cannot be written (read-only or full). Play goes on; what you win now is lost when you quit.", 16f, TopLeft, new Vector2(20f, -42f), new Vector2(520f, 44f), UiTextAlign.TopLeft);
        why.Wrap = true;
        panel.Deactivate();
        menu.unsavedPanel = panel;
    }

    private static YesNoModal Question(World world, SceneObject root)
    {
        // The modal component lives on this parent object and not on the panel, so deactivating
        // the panel hides the window without switching off the object that runs the dialog.
        SceneObject modalRoot = world.CreateObject("Question", root);
        (SceneObject panel, UiCanvas canvas) = MenuWidgets.Screen(world, "Question Panel", modalRoot, QuestionOrder);
        MenuWidgets.Shade(canvas, new Rgba(0, 0, 0, 170));
        UiImage window = MenuWidgets.Window(canvas, "Question", new Vector2(520f, 240f));
        // Heading and question start empty because the modal holds both labels and the wording
        // depends on who asks.
        UiText title = MenuWidgets.Heading(window, "");
        UiText question = LabelAt(window, "", 22f, Centre, new Vector2(0f, 10f), new Vector2(460f, 60f), UiTextAlign.Center);
        question.Wrap = true;
        UiButton yes = MenuWidgets.Button(window, "Yes", "YES", Bottom, new Vector2(-110f, 26f), new Vector2(180f, 50f));
        UiButton no = MenuWidgets.Button(window, "No", "NO", Bottom, new Vector2(110f, 26f), new Vector2(180f, 50f), colour: MenuWidgets.QuietButtonColour);
        // Focus starts on no, so a hasty key press gives the harmless answer.
        canvas.DefaultFocus = no;
        YesNoModal modal = modalRoot.Add(new YesNoModal { panel = panel, titleText = title, questionText = question, yesBtn = yes, noBtn = no });
        // Bound after the modal is made, since both handlers pass their answer to it.
        yes.Click.Bind(() => modal.Answer(true));
        no.Click.Bind(() => modal.Answer(false));
        panel.Deactivate();
        return modal;
    }
}
