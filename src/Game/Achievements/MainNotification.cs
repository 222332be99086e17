/*
 * Plays the panel's opening animation on activation, then counts down through Tick until HasEnded
 * makes NotificationManager close it.
 */
using Greyacre.Engine.UI;

namespace Greyacre.Game.Achievements;

/// <summary>A main or achievement notification panel.</summary>
public sealed class MainNotification : GameplayNotification
{
    public UiText? notifText;
    public bool ended;
    /// <summary>
    /// Scaled seconds counted so far; CountDown sets ended once this reaches lifeTime.
    /// </summary>
    public float timer;

    public override void Tick() => CountDown(ref ended, ref timer);

    public override bool HasEnded => ended;

    protected override void Activated()
    {
        Open();
        ended = false;
    }
}
