using Greyacre.Engine.UI;

namespace Greyacre.Game.Achievements;

/// <summary>A small notification panel; the drift kind is reused for each new text.</summary>
public sealed class SmallNotification : GameplayNotification
{
    public SmallNotifType notifType;
    public UiText? notifText;
    public bool ended;
    public float timer;

    public override void Tick() => CountDown(ref ended, ref timer);

    public override bool HasEnded => ended;

    protected override void Activated()
    {
        Open();
        ended = false;
    }
}
