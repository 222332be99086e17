using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Greyacre.Engine.Physics;

/// <summary>Time of impact of a convex primitive moving in a straight line against one resting shape.</summary>
internal static class Sweeps
{
    /// <summary>
    /// Sweeps <paramref name="mover"/> from <paramref name="origin"/> along the unit
    /// <paramref name="direction"/>. The distance is 0 when they already overlap.
    /// </summary>
    public static bool Shape<T>(in T mover, JQuaternion orientation, Vector3 origin, Vector3 direction, RigidBodyShape target,
        out float distance, out Vector3 point, out Vector3 normal) where T : ISupportMappable
    {
        JQuaternion targetOrientation = target.RigidBody.Orientation;
        JVector targetPosition = target.RigidBody.Position;
        JVector start = origin;
        JVector sweep = direction;
        JVector still = JVector.Zero;
        bool hit = NarrowPhase.Sweep(mover, target, orientation, targetOrientation, start, targetPosition, sweep, still,
            out _, out JVector onTarget, out JVector towardTarget, out float lambda);
        distance = lambda;
        point = onTarget;
        normal = -(Vector3)towardTarget;
        return hit && float.IsFinite(lambda);
    }
}
