namespace Greyacre.Engine.Physics;

/// <summary>Base of every collider: the shape an object has for contacts, triggers and queries.</summary>
public abstract class Collider
{
    internal Hull Hull { get; }

    private protected Collider(HullShape shape) => Hull = new Hull(shape) { Collider = this };
}
