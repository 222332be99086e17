using Jitter2.Collision;
using Jitter2.Collision.Shapes;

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
}
