using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>Base of every collider shape. A trigger collider reports crossings instead of blocking.</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
