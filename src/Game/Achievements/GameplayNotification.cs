using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Achievements;

/// <summary>
/// The base of every notification panel: how long it stays, and its "Open" and "Close"
/// animations, played on the animation driver of the panel's object.
/// </summary>
public abstract class GameplayNotification : Component
{
    /// <summary>Seconds before the panel closes after its lifetime has run out.</summary>
    public const float CloseSeconds = 0.5f;

    public float lifeTime = 1f;

    /// <summary>Whether the panel's lifetime has run out.</summary>
    public abstract bool HasEnded { get; }

    /// <summary>Called by the manager once per frame.</summary>
    public abstract void Tick();

    /// <summary>Plays "Open".</summary>
    public void Open() => Owner.Get<AnimationDriver>()?.Play("Open");

    /// <summary>Plays "Close" and destroys the panel object 0.5 seconds later.</summary>
    public void Close()
    {
        Owner.Get<AnimationDriver>()?.Play("Close");
        Owner.Destroy(CloseSeconds);
    }

    public void DestroyNotofocation() => Close();

    /// <summary>One frame of a panel's countdown: adds the scaled frame time unless it has ended, and ends it when the lifetime is used up.</summary>
    protected void CountDown(ref bool ended, ref float timer)
    {
        if (ended)
        {
            return;
        }
        timer += Clock.DeltaTime;
        if (timer >= lifeTime)
        {
            ended = true;
        }
    }
}
