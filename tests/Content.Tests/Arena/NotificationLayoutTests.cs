/*
 * Runs the arena with a burst of notifications and checks on every frame where the panels lie.
 * Each pass raises the messages due, steps the host, lays out the UI and collects the visible
 * panels of both containers through Panels. Breaches are gathered as text instead of asserted at
 * once, so a failure shows how the fault develops over several frames.
 */
using Greyacre.Content.Arena;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Arena;

public sealed class NotificationLayoutTests
{
    [Fact]
    public void Banners_stay_in_the_upper_third_small_panels_in_a_side_column_and_none_overlap_while_they_glide()
    {
        using HeadlessHost host = new HeadlessHost(frameSeconds: 1f / 60f).WithGame();
        host.World.LoadScene(ArenaScene.Name);
        host.Step();
        NotificationManager manager = NotificationManager.Instance!;
        UiSystem ui = host.World.Services.Get<UiSystem>();
        Achievement record = DataHandler.Instance!.data.achievments[0];
        var faults = new List<string>();

        // Two achievements and a head shot at once, pickups before and during; later banners one at a time.
        manager.ShowAchievmentNotification(record);
        manager.ShowAchievmentNotification(record);
        manager.ShowMainNotification("HeadShot");
        manager.SmallNotifNormal("Picked up Ammo");
        manager.SmallNotifNormal("Picked up Health Pack");
        // At 60 frames a second this covers six seconds; frame 40 is about 0.67 s in and frame 240
        // is four seconds in.
        for (int frame = 0; frame < 360; frame++)
        {
            if (frame is 40 or 100 or 150)
            {
                manager.SmallNotifNormal("Objective Completed");
            }
            if (frame is 200 or 240)
            {
                manager.ShowMainNotification("HeadShot");
            }
            host.Step();
            // Layout runs after the step so that the rectangles read below belong to the frame
            // just played.
            ui.Layout();
            List<(string Name, UiRect Rect, bool Main)> panels = Panels(host, "Main Notifications", true).Concat(Panels(host, "Small Notifications", false)).ToList();
            foreach ((string name, UiRect rect, bool main) in panels)
            {
                // Heights grow upward, so the upper third starts at two thirds of the canvas. On a
                // canvas 1080 high that is 720, and a bottom edge under 719.5 is a fault.
                if (main && rect.Bottom < ui.Canvases[0].Rect.Height * (2f / 3f) - 0.5f)
                {
                    faults.Add($"frame {frame}: {name} reaches below the upper third ({rect.Bottom:0})");
                }
                if (!main && rect.Left < ui.Canvases[0].Rect.Width * 0.6f)
                {
                    faults.Add($"frame {frame}: {name} is not in the side column ({rect.Left:0})");
                }
            }
            for (int a = 0; a < panels.Count; a++)
            {
                // Starting at a + 1 compares each pair once, banners against small panels
                // included.
                for (int b = a + 1; b < panels.Count; b++)
                {
                    if (Overlap(panels[a].Rect, panels[b].Rect))
                    {
                        faults.Add($"frame {frame}: {panels[a].Name} overlaps {panels[b].Name}");
                    }
                }
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(10)));
    }

    private static IEnumerable<(string, UiRect, bool)> Panels(HeadlessHost host, string container, bool main)
    {
        SceneObject holder = host.World.Roots.SelectMany(Descendants).First(o => o.Name == container);
        foreach (Transform child in holder.Transform.Children)
        {
            // Children without a UiNode or with no width take up no space on screen and are left
            // out of the checks.
            if (child.Owner.Get<UiNode>() is { } node && node.Element.Rect.Width > 0f)
            {
                yield return ($"{child.Owner.Name} '{Text(node.Element)}'", node.Element.Rect, main);
            }
        }
    }

    private static IEnumerable<SceneObject> Descendants(SceneObject o) => [o, .. o.Transform.Children.SelectMany(c => Descendants(c.Owner))];

    /// <summary>
    /// Searches depth first and gives the first text that is not empty, or an empty string when
    /// there is none; it only labels panels in the fault messages.
    /// </summary>
    private static string Text(UiElement e) => e is UiText t ? t.Text : e.Children.Select(Text).FirstOrDefault(s => s.Length > 0) ?? "";

    /// <summary>
    /// The half unit of slack lets edges touch or cross slightly. Spans 0 to 100 and 99.6 to 200 do
    /// not overlap, because 99.6 is not below 99.5.
    /// </summary>
    private static bool Overlap(UiRect a, UiRect b) =>
        a.Left < b.Right - 0.5f && b.Left < a.Right - 0.5f && a.Bottom < b.Top - 0.5f && b.Bottom < a.Top - 0.5f;
}
