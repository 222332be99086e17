namespace Greyacre.Engine.Animation;

/// <summary>
/// A named event raised when a state's playback passes a normalised time (once per loop for looping
/// states), with an optional argument for whoever handles it.
/// </summary>
public sealed record AnimationEventMark(float NormalizedTime, string Name, object? Argument = null);
