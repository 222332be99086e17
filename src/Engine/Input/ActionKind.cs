namespace Greyacre.Engine.Input;

/// <summary>How an <see cref="InputAction"/> turns its bindings into a value.</summary>
public enum ActionKind
{
    /// <summary>Held while any binding is pushed past half way; value 0 or 1.</summary>
    Button,

    /// <summary>Sum of the bindings clamped to -1..1 (movement).</summary>
    Axis,

    /// <summary>Degrees to turn this frame: pointer pixels and stick deflection scaled by sensitivity.</summary>
    LookX,

    /// <summary>As <see cref="LookX"/>, positive up, flipped when vertical look is inverted.</summary>
    LookY,
}
