/*
 * Pins down the collision pairs that KitLayers.Configure sets in a bare PhysicsWorld, with no
 * scene and no stepping: each row turns a wielder and a struck side into their layers and reads
 * the matrix directly.
 */
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Tests.Kit;

public sealed class KitLayersTests
{
    [Theory]
    // A side's melee volumes touch the hit volumes of every other side, never its own.
    [InlineData(Sides.Survivors, Sides.Undead, true)]
    [InlineData(Sides.Survivors, Sides.Wildlife, true)]
    [InlineData(Sides.Undead, Sides.Survivors, true)]
    [InlineData(Sides.Undead, Sides.Wildlife, true)]
    [InlineData(Sides.Wildlife, Sides.Survivors, true)]
    [InlineData(Sides.Survivors, Sides.Survivors, false)]
    [InlineData(Sides.Undead, Sides.Undead, false)]
    [InlineData(Sides.Wildlife, Sides.Wildlife, false)]
    public void Melee_volumes_touch_the_hit_volumes_of_the_other_sides_only(int wielder, int struck, bool touches)
    {
        using var physics = new PhysicsWorld();
        KitLayers.Configure(physics);

        Assert.Equal(touches, physics.Matrix.Collides(KitLayers.MeleeOf(wielder), KitLayers.BodyPartOf(struck)));
        // These hold on every row, whatever touches says: neither melee nor hit volumes collide
        // with the character layer.
        Assert.False(physics.Matrix.Collides(KitLayers.MeleeOf(wielder), KitLayers.Character));
        Assert.False(physics.Matrix.Collides(KitLayers.BodyPartOf(struck), KitLayers.Character));
        // A non-zero AND means shots include this side's hit volumes, so unlike melee the mask
        // leaves out no listed side.
        Assert.NotEqual(0, KitLayers.ShotMask & Layers.Mask(KitLayers.BodyPartOf(struck)));
    }
}
