/*
 * Starts three repeating calls before the first frame, each sending sample notifications to
 * NotificationManager.Instance. The instance is looked up anew at each call, and a call does
 * nothing while it is null.
 */
using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Scenes;

/// <summary>Raises the gallery's notifications on a loop so that panels are always opening, stacking and closing.</summary>
internal sealed class GalleryNotifier : Component
{
    private static readonly string[] Pickups = ["Picked up <color=#D6A830>Health Pack</color>", "Objective Completed", "+ 250 <color=#8FC070>cash</color>", "Picked up <color=#D6A830>M16</color>"];
    private static readonly Achievement Sample = new(1, "headshotZombieShirtLess", "Head Shot 10 Zombies", "balance", 10, 10, true, false, 300);

    private int _next;

    protected override void BeforeFirstFrame()
    {
        // With no manager the argument is not evaluated either, so _next stays put and no message
        // is skipped. The remainder wraps the fifth message back to the first.
        ScheduleRepeating("small", 0.05f, 0.6f, () => NotificationManager.Instance?.SmallNotifNormal(Pickups[_next++ % Pickups.Length]));
        ScheduleRepeating("main", 0.3f, 3.2f, () => NotificationManager.Instance?.ShowMainNotification("HeadShot"));
        // The shared 3.2 period keeps this 0.6 seconds behind the main notification.
        ScheduleRepeating("achievement", 0.9f, 3.2f, () => NotificationManager.Instance?.ShowAchievmentNotification(Sample));
    }
}
