namespace Greyacre.Engine.Core;

/// <summary>
/// Where a component is in its life; the lifecycle steps are the moves between stages.
/// </summary>
/// <remarks>
/// <list type="bullet">
/// <item><see cref="New"/> to <see cref="Created"/>: the first time it is in an active hierarchy (<c>Created()</c>).</item>
/// <item><see cref="Created"/> to <see cref="Starting"/>, <see cref="Stopped"/> to <see cref="Running"/>: it becomes enabled and active (<c>Activated()</c>).</item>
/// <item><see cref="Starting"/> to <see cref="Created"/>, <see cref="Running"/> to <see cref="Stopped"/>: it stops being so (<c>Deactivated()</c>).</item>
/// <item><see cref="Starting"/> to <see cref="Running"/>: the next first-frame phase (<c>BeforeFirstFrame()</c>).</item>
/// <item>any stage to <see cref="Destroyed"/>: <c>Deactivated()</c> if it was running, then <c>Destroyed()</c> if it was created.</item>
/// </list>
/// </remarks>
public enum ComponentStage : byte
{
    /// <summary>Attached but never in an active hierarchy: no step has run yet.</summary>
    New,

    /// <summary>Created, not running (disabled or in an inactive hierarchy); its first frame is still to come.</summary>
    Created,

    /// <summary>Running; its first-frame step is due at the next first-frame phase, so no per-frame callback runs yet.</summary>
    Starting,

    /// <summary>Running and past its first frame: its per-frame callbacks run.</summary>
    Running,

    /// <summary>Past its first frame but not running now; becoming active again resumes it without a second first frame.</summary>
    Stopped,

    /// <summary>Destroyed: nothing of it runs again.</summary>
    Destroyed,
}
