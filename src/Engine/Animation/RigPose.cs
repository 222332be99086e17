using System.Numerics;

namespace Greyacre.Engine.Animation;

/// <summary>
/// How each limb of a <see cref="Rig"/> is moved away from rest: a turn applied in the limb's rest
/// frame and an offset added to its rest offset. The limb's local placement is then
/// (rest offset + <see cref="Offsets"/>[i], rest rotation × <see cref="Turns"/>[i]).
/// </summary>
public sealed class RigPose
{
    private readonly Quaternion[] _turns;
    private readonly Vector3[] _offsets;

    /// <summary>Creates a rest pose for a rig.</summary>
    public RigPose(Rig rig)
    {
        Rig = rig;
        _turns = new Quaternion[rig.Count];
        _offsets = new Vector3[rig.Count];
        Reset();
    }

    /// <summary>The rig posed.</summary>
    public Rig Rig { get; }

    /// <summary>Per limb, the turn away from its rest rotation.</summary>
    public Span<Quaternion> Turns => _turns;

    /// <summary>Per limb, the shift away from its rest offset.</summary>
    public Span<Vector3> Offsets => _offsets;

    /// <summary>Every limb back at rest.</summary>
    public void Reset()
    {
        Array.Fill(_turns, Quaternion.Identity);
        Array.Clear(_offsets);
    }

    /// <summary>Moves this pose toward <paramref name="other"/> by <paramref name="weight"/> (0 keeps this pose, 1 copies the other).</summary>
    public void BlendToward(RigPose other, float weight)
    {
        for (int i = 0; i < _turns.Length; i++)
        {
            _turns[i] = Quaternion.Slerp(_turns[i], other._turns[i], weight);
            _offsets[i] = Vector3.Lerp(_offsets[i], other._offsets[i], weight);
        }
    }

    /// <summary>Copies another pose of the same rig.</summary>
    public void CopyFrom(RigPose other)
    {
        other._turns.CopyTo(_turns, 0);
        other._offsets.CopyTo(_offsets, 0);
    }

    /// <summary>The local rotation of limb <paramref name="limb"/>: its rest rotation turned by the pose.</summary>
    public Quaternion LocalRotation(int limb) => Rig.Limbs[limb].RestRotation * _turns[limb];

    /// <summary>The local position of limb <paramref name="limb"/>: its rest offset shifted by the pose.</summary>
    public Vector3 LocalPosition(int limb) => Rig.Limbs[limb].RestOffset + _offsets[limb];
}
