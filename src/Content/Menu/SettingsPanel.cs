using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Settings;
using static Greyacre.Content.Menu.MenuControls;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Menu;

/// <summary>
/// The settings screen, a screen of the menu: a scrolling list of every setting by section (a
/// slider or switch with its value each), then one row per action with a button per control, and
/// below the list the notice line, reset of the controls and the new game.
/// </summary>
public static class SettingsPanel
{
    public const string Name = "Settings";

    public const float RowHeight = 48f;

    // Sliders, switches and each action's first control share one centre line, so up and down walk one column.
    private const float ControlLeft = 300f;
    private const float SliderWidth = 350f;
    private const float Column = ControlLeft + (SliderWidth / 2f);
    private const float SlotWidth = 130f;
    public const int ControlSlots = 4;

    /// <summary>The actions' names for the player; an action not named here shows its own name.</summary>
    public static readonly IReadOnlyDictionary<string, string> ActionLabels = new Dictionary<string, string>
    {
        [InputNames.Horizontal] = "Move right / left",
        [InputNames.Vertical] = "Move forward / back",
        [InputNames.LookX] = "Look left / right",
        [InputNames.LookY] = "Look up / down",
        [InputNames.NextWeapon] = "Next weapon",
        [InputNames.PreviousWeapon] = "Previous weapon",
        [InputNames.SwapShoulder] = "Swap shoulder",
        [InputNames.Continue] = "Continue a dialogue",
    };

    public static MenuPanel Panel { get; } = new(Name, "SETTINGS", Build);

    private static void Build(MenuPanelBuild at)
    {
        SettingsScreen screen = BuildScreen(at.World, at.Root, at.Canvas, at.Screens.Back, at.Menu.StartNewGame);
        at.Screens.Hook(at.Root, screen.Refresh, screen.CancelCapture);
    }

    /// <summary>
    /// The screen's widgets under <paramref name="canvas"/> and its component on <paramref name="root"/>,
    /// for the menu or a level: BACK calls <paramref name="back"/>, and NEW GAME, shown only with
    /// <paramref name="newGame"/>, calls that. The host refreshes the screen each time it opens it.
    /// </summary>
    public static SettingsScreen BuildScreen(World world, SceneObject root, UiCanvas canvas, Action back, Action? newGame)
    {
        var body = new UiElement("Settings Body") { Anchoring = UiAnchoring.Stretch() };
        canvas.Add(body);
        UiImage card = Card(body, "Settings Card", "SETTINGS", "Every change applies at once and is kept.");
        var list = new UiScrollList("Settings List") { Spacing = 4f, Padding = 6f, WheelStep = RowHeight * 2f, Anchoring = UiAnchoring.Stretch(24f, 56f, 24f, 64f) };
        card.Add(list);
        UiText notice = Caption(card, "", BottomLeft, new Vector2(28f, 18f), new Vector2(CardSize.X - 56f, 26f), 17f, Ink);

        SettingsScreen screen = root.Add(new SettingsScreen { notice = notice, body = body });
        string? section = null;
        foreach (SettingOption option in GameOptions.Build(world, DifficultyTable.Levels))
        {
            if (option.Section != section)
            {
                section = option.Section;
                Header(list, section);
            }
            screen.rows.Add(Row(list, option));
        }
        Header(list, "KEYS AND BUTTONS");
        // Every action of the input map, in its order.
        foreach (InputAction action in world.Services.Get<InputMap>().Actions)
        {
            screen.bindings.Add(ControlRow(list, action.Name, ActionLabels.GetValueOrDefault(action.Name) ?? Spaced(action.Name)));
        }

        UiButton backButton = MenuWidgets.Button(body, "Back", "BACK", BottomLeft, new Vector2(32f, 28f), new Vector2(150f, 46f), colour: MenuWidgets.QuietButtonColour);
        backButton.Click.Bind(back);
        UiButton reset = MenuWidgets.Button(body, "Reset Controls", "RESET CONTROLS", BottomRight, new Vector2(newGame is null ? -32f : -212f, 28f), new Vector2(220f, 46f), 18f, MenuWidgets.QuietButtonColour);
        reset.Click.Bind(screen.ResetBindings);
        if (newGame is not null)
        {
            UiButton newGameButton = MenuWidgets.Button(body, "New Game", "NEW GAME", BottomRight, new Vector2(-32f, 28f), new Vector2(170f, 46f), 18f, new Rgba(196, 92, 72));
            newGameButton.Click.Bind(newGame);
        }

        (UiImage capture, UiImage window) = Dialog(canvas, "Capture", "NEW CONTROL", new Vector2(560f, 220f));
        UiText question = Label(window, "", 22f, UiTextAlign.Center, 0f);
        question.Anchoring = UiAnchoring.Stretch(24f, 30f, 24f, 70f);
        question.Wrap = true;
        screen.capturePanel = capture;
        screen.captureText = question;

        screen.Bind();
        canvas.DefaultFocus = screen.rows[0].Slider ?? (UiSelectable?)screen.rows[0].Toggle;
        return screen;
    }

    /// <summary>"Weapon3" as "Weapon 3", "SomeAction" as "Some action".</summary>
    private static string Spaced(string name)
    {
        var text = new System.Text.StringBuilder();
        for (int i = 0; i < name.Length; i++)
        {
            char c = name[i];
            if (i > 0 && (char.IsUpper(c) || (char.IsDigit(c) && !char.IsDigit(name[i - 1]))))
            {
                text.Append(' ');
                c = char.ToLowerInvariant(c);
            }
            text.Append(c);
        }
        return text.ToString();
    }

    private static void Header(UiScrollList list, string text)
    {
        var header = new UiElement(text) { Size = new Vector2(0f, 40f) };
        Caption(header, text, BottomLeft, new Vector2(12f, 4f), new Vector2(600f, 30f), 20f, Accent, bold: true);
        list.Add(header);
    }

    private static SettingRow Row(UiScrollList list, SettingOption option)
    {
        var row = new UiImage(option.Label) { Colour = new Rgba(255, 255, 255, 14), Size = new Vector2(0f, RowHeight) };
        var left = new Vector2(0f, 0.5f);
        Caption(row, option.Label, left, new Vector2(16f, 0f), new Vector2(280f, 28f), 20f, Ink).Pivot = left;
        UiText value = Caption(row, "", left, new Vector2(ControlLeft + SliderWidth + 30f, 0f), new Vector2(200f, 28f), 20f, Ink, bold: true);
        value.Pivot = left;
        list.Add(row);
        if (option.IsSwitch)
        {
            UiToggle toggle = Toggle(row, option.Label + " Switch", left, new Vector2(Column - 20f, 0f), new Vector2(40f, 40f));
            toggle.Pivot = left;
            return new SettingRow(option, null, toggle, value);
        }
        UiSlider slider = Slider(row, option.Label + " Slider", left, new Vector2(ControlLeft, 0f), new Vector2(SliderWidth, 30f), option.Min, option.Max);
        slider.Pivot = left;
        return new SettingRow(option, slider, null, value);
    }

    private static BindingRow ControlRow(UiScrollList list, string action, string label)
    {
        var row = new UiImage(label) { Colour = new Rgba(255, 255, 255, 14), Size = new Vector2(0f, RowHeight) };
        var left = new Vector2(0f, 0.5f);
        Caption(row, label, left, new Vector2(16f, 0f), new Vector2(280f, 28f), 20f, Ink).Pivot = left;
        var slots = new UiButton[ControlSlots];
        var texts = new UiText[ControlSlots];
        for (int i = 0; i < ControlSlots; i++)
        {
            slots[i] = MenuWidgets.Button(row, $"{label} {i + 1}", "", left, new Vector2(Column - (SlotWidth / 2f) + (i * (SlotWidth + 6f)), 0f), new Vector2(SlotWidth, 38f), 16f, MenuWidgets.QuietButtonColour);
            slots[i].Pivot = left;
            texts[i] = slots[i].FindInChildren<UiText>()!;
        }
        list.Add(row);
        return new BindingRow(action, label, slots, texts);
    }
}
