using Greyacre.Engine.UI;

namespace Greyacre.Game.Achievements;

/// <summary>A main or achievement notification panel.</summary>
public sealed class MainNotification : GameplayNotification
{
    public UiText? notifText;
    public bool ended;
    public float timer;

    /// <summary>Called by the manager once per frame.</summary>
    public void Tick() => CountDown(ref ended, ref timer);

    protected override void Activated()
    {
        Open();
        ended = false;
    }
}
