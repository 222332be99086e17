/*
 * Carries one queued call between the scheduler's queue and its owner's list; a repeat moves Due
 * forward, and cancelling just sets a flag.
 */
namespace Greyacre.Engine.Core;

/// <summary>One pending delayed or repeating call.</summary>
internal sealed class ScheduledCall
{
    public required Component Owner { get; init; }
    public required string Name { get; init; }
    public required Action Action { get; init; }
    public required float Interval { get; init; }
    public required bool Repeating { get; init; }
    public double Due { get; set; }
    public bool Cancelled { get; set; }
}
