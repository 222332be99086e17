namespace Greyacre.Engine.Physics;

/// <summary>How a collider's object takes part in the simulation.</summary>
public enum BodyKind
{
    /// <summary>Never moved by physics; moving its transform teleports it.</summary>
    Static,

    /// <summary>Moved by its transform (or a character mover); pushes dynamic bodies but is never pushed.</summary>
    Kinematic,

    /// <summary>Moved by the simulation: gravity, contacts, forces.</summary>
    Dynamic,
}
