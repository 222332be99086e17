namespace Greyacre.Engine.Animation;

/// <summary>The kind of movement a state shows, which pose providers turn into limb poses.</summary>
public enum MotionKind
{
    /// <summary>No pose: limbs at rest.</summary>
    None,
    Idle,
    Walk,
    Run,
    Attack,
    Hit,
    Death,
}
