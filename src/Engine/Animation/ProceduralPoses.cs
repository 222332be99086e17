using System.Numerics;

namespace Greyacre.Engine.Animation;

/// <summary>
/// Base of pose providers that compute poses in code for a rig with fixed limb indices.
/// </summary>
/// <remarks>
/// How to write one: pass the rig and the limb names the poses address (checked against the rig)
/// to the base constructor, and implement <see cref="Pose"/>, writing the turns and offsets of the
/// limbs a motion moves; the others stay at rest.
/// </remarks>
public abstract class ProceduralPoses : IPoseProvider
{
    /// <summary>Checks that <paramref name="rig"/> has exactly the limbs <paramref name="limbNames"/>, in order.</summary>
    protected ProceduralPoses(Rig rig, IReadOnlyList<string> limbNames)
    {
        bool same = rig.Count == limbNames.Count;
        for (int i = 0; same && i < limbNames.Count; i++)
        {
            same = rig.Limbs[i].Name == limbNames[i];
        }
        Rig = same ? rig : throw new ArgumentException($"Rig '{rig.Name}' does not have the limbs these poses expect.", nameof(rig));
    }

    /// <inheritdoc/>
    public Rig Rig { get; }

    /// <inheritdoc/>
    public void Write(StateDefinition state, float cycleTime, RigPose pose) =>
        Pose(state.Motion, state.MotionVariant, cycleTime, pose.Turns, pose.Offsets);

    /// <summary>Writes the pose of a motion variant at a cycle time (0 to 1); limbs arrive at rest.</summary>
    protected abstract void Pose(MotionKind motion, int variant, float t, Span<Quaternion> turns, Span<Vector3> offsets);
}
