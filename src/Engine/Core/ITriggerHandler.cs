using Greyacre.Engine.Physics;

namespace Greyacre.Engine.Core;

/// <summary>Opt-in: told when another collider enters or leaves a trigger volume this object takes part in.</summary>
public interface ITriggerHandler
{
    void TriggerEntered(Collider other);

    void TriggerExited(Collider other);
}
