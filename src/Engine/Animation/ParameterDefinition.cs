namespace Greyacre.Engine.Animation;

/// <summary>A named parameter of an <see cref="AnimationDefinition"/> with its starting value (bools and triggers: 0 or 1).</summary>
public sealed record ParameterDefinition(string Name, ParameterKind Kind, float Default = 0f)
{
    /// <summary>Position of the parameter in its definition.</summary>
    public int Index { get; internal init; }

    /// <summary>Whether some state has a curve of this name; the parameter then follows that curve while states play.</summary>
    public bool FollowsCurve { get; internal set; }
}
