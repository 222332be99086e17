namespace Greyacre.Engine.Animation;

/// <summary>One key of a <see cref="FloatCurve"/>: a value at a normalised time (0 = start of the state, 1 = its end).</summary>
public readonly record struct CurveKey(float Time, float Value);
