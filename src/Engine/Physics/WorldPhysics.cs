using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>Reaches a game world's physics from game code.</summary>
public static class WorldPhysics
{
    /// <summary>The world's physics space, created with its <see cref="Physics.PhysicsSystem"/> on first use.</summary>
    public static PhysicsWorld Physics(this World world) => Greyacre.Engine.Physics.PhysicsSystem.Of(world).Space;
}
