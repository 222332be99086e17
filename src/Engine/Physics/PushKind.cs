namespace Greyacre.Engine.Physics;

/// <summary>How a push given to a dynamic body turns into a change of velocity.</summary>
public enum PushKind
{
    /// <summary>A force held for one physics step: the change is force × step ÷ mass.</summary>
    Force,

    /// <summary>An acceleration held for one physics step, whatever the mass: the change is value × step.</summary>
    Acceleration,

    /// <summary>An instant impulse: the change is value ÷ mass.</summary>
    Impulse,

    /// <summary>An instant change of velocity, whatever the mass.</summary>
    VelocityChange,
}
