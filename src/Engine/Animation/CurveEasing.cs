namespace Greyacre.Engine.Animation;

/// <summary>How a <see cref="FloatCurve"/> runs between two keys.</summary>
public enum CurveEasing
{
    /// <summary>A straight line.</summary>
    Linear,

    /// <summary>Eases out of one key and into the next (flat at every key, never overshoots).</summary>
    Smooth,

    /// <summary>Holds each key's value until the next key.</summary>
    Step,
}
