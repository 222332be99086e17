/*
 * Checks that the physics world is disposed and unregistered whichever of three ways its system
 * goes. The same steps then follow each ending: a collider is destroyed against the dead world, a
 * new world is asked for, and a ray shows which colliders are in it. A surviving collider is not
 * carried over by itself; it enters the new world when it is switched off and on.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Physics;

public sealed class ReleaseTests
{
    [Theory]
    [InlineData("the world ends")]
    [InlineData("the system is taken out of the frame")]
    [InlineData("the system is disposed")]
    public void The_physics_world_is_released_when_its_system_goes_and_a_fresh_one_takes_over(string ending)
    {
        using HeadlessHost host = PhysicsFixture.Host();
        BoxVolume crate = PhysicsFixture.Box(host, "crate", new Vector3(5f, 0f, 0f), Vector3.One);
        BoxVolume wall = PhysicsFixture.Box(host, "wall", new Vector3(9f, 0f, 0f), Vector3.One);
        PhysicsWorld space = host.World.Physics();
        PhysicsSystem system = host.World.FindSystem<PhysicsSystem>()!;

        switch (ending)
        {
            case "the world ends":
                host.World.End();
                break;
            case "the system is taken out of the frame":
                host.World.RemoveSystem(FramePhase.Physics, system);
                break;
            default:
                system.Dispose();
                break;
        }

        Assert.True(space.IsDisposed);
        Assert.Null(host.World.FindSystem<PhysicsSystem>());
        host.World.DestroyNow(wall.Owner);
        Assert.Null(host.World.FindSystem<PhysicsSystem>()); // a released collider leaving installs nothing

        PhysicsWorld fresh = host.World.Physics();
        // The crate is still enabled and its near face is at x = 4.5, well within reach, so a miss
        // shows that the new world starts without it.
        Assert.False(fresh.CastRay(Vector3.Zero, Vector3.UnitX, out _, 100f));
        crate.Enabled = false;
        crate.Enabled = true; // an active collider joins the new world when it next comes on
        Assert.True(fresh.CastRay(Vector3.Zero, Vector3.UnitX, out RayHit hit, 100f));
        Assert.Same(crate, hit.Collider);
    }
}
