namespace Greyacre.Engine.Animation;

/// <summary>
/// Turns a state's motion and its cycle time into limb poses for one kind of <see cref="Rig"/>.
/// Implementations are stateless and may be shared by every character on that rig.
/// </summary>
public interface IPoseProvider
{
    /// <summary>The rig the poses are for.</summary>
    Rig Rig { get; }

    /// <summary>
    /// Writes the pose of <paramref name="state"/> (its <see cref="StateDefinition.Motion"/> and
    /// <see cref="StateDefinition.MotionVariant"/>) at <paramref name="cycleTime"/> (0 to 1 within the
    /// motion, see <see cref="StateInfo.CycleTime"/>) into <paramref name="pose"/>, which arrives at rest.
    /// </summary>
    void Write(StateDefinition state, float cycleTime, RigPose pose);
}
