using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Greyacre.Engine.Physics;

/// <summary>Lets the solver see only solid pairs whose layers collide; triggers never make contacts.</summary>
internal sealed class ContactGate(CollisionMatrix matrix) : IBroadPhaseFilter
{
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB)
    {
        if (proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b ||
            a.RigidBody.Tag is not Hull ha || b.RigidBody.Tag is not Hull hb)
        {
            return false;
        }
        return !ha.IsTrigger && !hb.IsTrigger && matrix.Collides(ha.Layer, hb.Layer);
    }

    /// <summary>
    /// Which broad-phase pairs are worth keeping: not two shapes of one body, and not two static
    /// bodies (scenery lying on the ground would otherwise fill the pair set and be visited every step).
    /// </summary>
    /// <remarks>PERF: the solver checks this before <see cref="Filter"/> for every kept pair, every step.</remarks>
    public static bool MayPair(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        proxyA is RigidBodyShape a && proxyB is RigidBodyShape b && a.RigidBody != b.RigidBody &&
        (a.RigidBody.MotionType != MotionType.Static || b.RigidBody.MotionType != MotionType.Static);
}
