using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Interaction;

/// <summary>Raises its scene events each time the player enters or leaves its trigger volume.</summary>
public sealed class PlayerTrigger : Component, ITriggerHandler
{
    public readonly SceneEvent OnTriggerEnterEvent = new();

    public readonly SceneEvent OnTriggerExitEvent = new();

    public void TriggerEntered(Collider other)
    {
        if (other.Owner.Tag == PlayerTag.Name)
        {
            OnTriggerEnterEvent.Raise();
        }
    }

    public void TriggerExited(Collider other)
    {
        if (other.Owner.Tag == PlayerTag.Name)
        {
            OnTriggerExitEvent.Raise();
        }
    }
}
