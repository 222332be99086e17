using Greyacre.Engine.Physics;

namespace Greyacre.Game.Kit;

/// <summary>
/// The physics layers the kit uses and how they meet: characters walk against scenery and each
/// other, shots strike scenery and hit volumes, melee volumes touch hit volumes only.
/// </summary>
public static class KitLayers
{
    /// <summary>Scenery and cover (the default layer).</summary>
    public const int Scenery = 0;

    /// <summary>Character capsules: the movers and the bodies that block them.</summary>
    public const int Character = 8;

    /// <summary>Hit volumes of body parts.</summary>
    public const int BodyPart = 9;

    /// <summary>Melee trigger volumes (fists, bats, blades).</summary>
    public const int Melee = 10;

    public static readonly int ShotMask = Layers.Mask(Scenery, BodyPart);

    public static readonly int SceneryMask = Layers.Mask(Scenery);

    public static readonly int CharacterMask = Layers.Mask(Character);

    /// <summary>Sets the pairs of the world's collision matrix that the kit relies on.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        CollisionMatrix m = physics.Matrix;
        m.SetCollides(Character, BodyPart, false);
        m.SetCollides(BodyPart, BodyPart, false);
        m.SetCollides(BodyPart, Scenery, false);
        m.SetCollides(Melee, Scenery, false);
        m.SetCollides(Melee, Character, false);
        m.SetCollides(Melee, Melee, false);
    }
}
