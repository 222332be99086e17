/*
 * Loads the menu scene headless at each window size and gathers the layout faults of every screen,
 * so that one assertion at the end reports them together. The test visits the main panel, each
 * named panel and then the question raised by quitting, and steps the host after each change
 * before Check measures the result. Check lays the UI out again, then tests pressable elements and
 * non-empty texts against their canvas and the buttons against each other.
 */
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

/// <summary>Every screen of the menu at the common window shapes: everything shown inside the window, no two buttons on top of each other.</summary>
public sealed class MenuLayoutTests
{
    [Theory]
    [InlineData(1280, 720)]  // 16:9
    [InlineData(1920, 1080)] // 16:9, full HD
    [InlineData(1280, 800)]  // 16:10
    [InlineData(2560, 1080)] // 21:9
    public void Every_screen_fits_the_window_without_overlapping_buttons(int width, int height)
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        (host.Device.Width, host.Device.Height) = (width, height);
        host.World.LoadScene(MenuScene.Name);
        host.Step(2);
        MenuScreens screens = host.World.FindFirst<MenuScreens>()!;
        var faults = new List<string>();

        Check(host, "main panel", faults);
        foreach (string name in screens.PanelNames)
        {
            screens.Open(name);
            host.Step(2);
            Check(host, name, faults);
            screens.Back();
        }
        host.World.FindFirst<MainMenu>()!.QuitGame();
        host.Step();
        Check(host, "quit question", faults);

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    private static void Check(HeadlessHost host, string screen, List<string> faults)
    {
        UiSystem ui = host.World.Services.Get<UiSystem>();
        ui.Layout();
        var buttons = new List<(UiCanvas Canvas, UiSelectable Button)>();
        foreach (UiCanvas canvas in ui.Canvases)
        {
            var found = new List<UiSelectable>();
            canvas.FindAllInChildren(found);
            // What a player presses, and only the part of a scrolling list its window shows.
            found.RemoveAll(s => !(s.Interactable || s.Navigable) || ScrolledAway(s));
            var texts = new List<UiText>();
            canvas.FindAllInChildren(texts);
            texts.RemoveAll(ScrolledAway);
            UiRect window = canvas.Rect;
            foreach (UiElement e in found.Cast<UiElement>().Concat(texts.Where(t => t.Text.Length > 0)))
            {
                // Measured against the canvas the element belongs to, so both rectangles are in
                // the same units.
                if (!Inside(e.Rect, window))
                {
                    faults.Add($"{screen}: {e.Name} at {e.Rect} leaves the window {window}");
                }
            }
            buttons.AddRange(found.Select(b => (canvas, b)));
        }
        for (int i = 0; i < buttons.Count; i++)
        {
            for (int j = i + 1; j < buttons.Count; j++)
            {
                (UiCanvas canvas, UiSelectable a) = buttons[i];
                UiSelectable b = buttons[j].Button;
                // A selectable may hold another, and then the two must overlap. The search starts
                // at the parent, so an element is not matched with itself, and it compares only
                // the nearest selectable above.
                bool nested = a.Parent?.FindInParents<UiSelectable>() == b || b.Parent?.FindInParents<UiSelectable>() == a;
                if (canvas == buttons[j].Canvas && !nested && Overlap(a.Rect, b.Rect))
                {
                    faults.Add($"{screen}: {buttons[i].Button.Name} and {buttons[j].Button.Name} overlap");
                }
            }
        }
    }

    /// <summary>
    /// Elements outside a scrolling list never count as scrolled away. A row that shows only in
    /// part is kept, so it still has to lie inside the window.
    /// </summary>
    private static bool ScrolledAway(UiElement e) => e.Parent?.FindInParents<UiScrollList>() is { } list && !Overlap(e.Rect, list.Rect);

    /// <summary>
    /// Half a unit of slack on each side absorbs rounding: in a window 1280 wide, a right edge at
    /// 1280.5 passes and one at 1281 fails.
    /// </summary>
    private static bool Inside(UiRect r, UiRect window) =>
        r.X >= window.X - 0.5f && r.Y >= window.Y - 0.5f && r.X + r.Width <= window.X + window.Width + 0.5f && r.Y + r.Height <= window.Y + window.Height + 0.5f;

    /// <summary>
    /// Rectangles must sink into each other by more than half a unit on both axes. With a spanning
    /// 0 to 100, a neighbour starting at 100 does not overlap, while one starting at 99 does.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.X < b.X + b.Width - 0.5f && b.X < a.X + a.Width - 0.5f && a.Y < b.Y + b.Height - 0.5f && b.Y < a.Y + a.Height - 0.5f;
}
