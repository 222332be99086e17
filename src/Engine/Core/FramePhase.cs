namespace Greyacre.Engine.Core;

/// <summary>
/// The phases of one frame, in the order <see cref="World.RunFrame"/> runs them.
/// Systems joined to a phase run after that phase's component callbacks.
/// </summary>
public enum FramePhase
{
    /// <summary>Raw input edges latched; input bindings and interface events.</summary>
    Input,

    /// <summary>Once per physics step: component physics callbacks, then simulation and triggers.</summary>
    Physics,

    /// <summary>Component frame callbacks, then frame systems such as navigation.</summary>
    Frame,

    /// <summary>After delayed calls and routines, before late-frame callbacks.</summary>
    Scheduled,

    /// <summary>After late-frame callbacks: animation and pose systems.</summary>
    Animation,

    /// <summary>Last: the frame's results handed to output devices, such as audio voices. The host draws the picture after the frame.</summary>
    Output,
}
