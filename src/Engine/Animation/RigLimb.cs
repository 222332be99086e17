using System.Numerics;

namespace Greyacre.Engine.Animation;

/// <summary>
/// One limb of a <see cref="Rig"/>: its name, its parent limb (-1 for the root) and its rest
/// placement relative to the parent (or to the rig's owner for the root).
/// </summary>
public readonly record struct RigLimb(string Name, int Parent, Vector3 RestOffset, Quaternion RestRotation)
{
    /// <summary>A limb at rest with no turn.</summary>
    public RigLimb(string name, int parent, Vector3 restOffset)
        : this(name, parent, restOffset, Quaternion.Identity)
    {
    }
}
