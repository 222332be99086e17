namespace Greyacre.Engine.Animation;

/// <summary>The kinds of animation parameters.</summary>
public enum ParameterKind
{
    Bool,
    Float,
    Int,

    /// <summary>A bool that a transition resets when it fires because of it.</summary>
    Trigger,
}
