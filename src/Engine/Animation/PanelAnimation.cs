namespace Greyacre.Engine.Animation;

/// <summary>
/// Ready-made animations for interface panels: a state that shows the panel and one that hides it,
/// each driving the curves <see cref="ScaleCurve"/> and <see cref="AlphaCurve"/> that the panel's
/// owner applies to its scale and transparency.
/// </summary>
public static class PanelAnimation
{
    /// <summary>The uniform scale curve (1 = full size).</summary>
    public const string ScaleCurve = "scale";

    /// <summary>The opacity curve (1 = opaque).</summary>
    public const string AlphaCurve = "alpha";

    /// <summary>
    /// A definition whose <paramref name="showState"/> grows and fades the panel in and whose
    /// <paramref name="hideState"/> shrinks and fades it out; both hold their end. It starts showing.
    /// </summary>
    public static AnimationDefinition ShowHide(string showState, string hideState, float showSeconds = 0.25f, float hideSeconds = 0.25f)
    {
        var definition = new AnimationDefinition($"panel {showState}/{hideState}");
        definition.AddState(showState, showSeconds)
            .WithCurve(ScaleCurve, FloatCurve.Smooth((0f, 0.6f), (0.7f, 1.05f), (1f, 1f)))
            .WithCurve(AlphaCurve, FloatCurve.Linear((0f, 0f), (0.6f, 1f)));
        definition.AddState(hideState, hideSeconds)
            .WithCurve(ScaleCurve, FloatCurve.Smooth((0f, 1f), (1f, 0.6f)))
            .WithCurve(AlphaCurve, FloatCurve.Linear((0f, 1f), (1f, 0f)));
        return definition;
    }
}
