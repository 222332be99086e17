using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit;

/// <summary>
/// The physics layers the kit uses and how they meet: characters walk against scenery and each
/// other, shots strike scenery and hit volumes, and melee volumes touch hit volumes only, those
/// of the other sides.
/// </summary>
/// <remarks>
/// Hit volumes and melee volumes have a layer per side, so that a fist in a packed horde never
/// pairs with the hit volumes of its own side, which no blow of its could hurt.
/// </remarks>
public static class KitLayers
{
    /// <summary>Scenery and cover (the default layer).</summary>
    public const int Scenery = 0;

    /// <summary>Character capsules: the movers and the bodies that block them.</summary>
    public const int Character = 8;

    /// <summary>Hit volumes of body parts of the undead.</summary>
    public const int BodyPart = 9;

    /// <summary>Melee trigger volumes of the survivors (bats, blades).</summary>
    public const int Melee = 10;

    /// <summary>Hit volumes of body parts of the survivors.</summary>
    public const int SurvivorBodyPart = 11;

    /// <summary>Melee trigger volumes of the undead (fists, machetes, bites).</summary>
    public const int UndeadMelee = 12;

    /// <summary>Hit volumes of body parts of wildlife.</summary>
    public const int WildlifeBodyPart = 13;

    /// <summary>Melee trigger volumes of wildlife.</summary>
    public const int WildlifeMelee = 14;

    private static readonly int[] BodyParts = [SurvivorBodyPart, BodyPart, WildlifeBodyPart];
    private static readonly int[] Melees = [Melee, UndeadMelee, WildlifeMelee];

    public static readonly int ShotMask = Layers.Mask(Scenery, BodyPart, SurvivorBodyPart, WildlifeBodyPart);

    public static readonly int SceneryMask = Layers.Mask(Scenery);

    public static readonly int CharacterMask = Layers.Mask(Character);

    /// <summary>The layer of the hit volumes of a character of <paramref name="side"/> (see <see cref="Sides"/>).</summary>
    public static int BodyPartOf(int side) => BodyParts[Math.Clamp(side, 0, BodyParts.Length - 1)];

    /// <summary>The layer of the melee volumes of a character of <paramref name="side"/>.</summary>
    public static int MeleeOf(int side) => Melees[Math.Clamp(side, 0, Melees.Length - 1)];

    /// <summary>Sets the pairs of the world's collision matrix that the kit relies on.</summary>
    public static void Configure(PhysicsWorld physics)
    {
        CollisionMatrix m = physics.Matrix;
        foreach (int part in BodyParts)
        {
            m.SetCollides(Character, part, false);
            m.SetCollides(part, Scenery, false);
            foreach (int other in BodyParts)
            {
                m.SetCollides(part, other, false);
            }
        }
        for (int side = 0; side < Melees.Length; side++)
        {
            int melee = Melees[side];
            m.SetCollides(melee, Scenery, false);
            m.SetCollides(melee, Character, false);
            m.SetCollides(melee, BodyParts[side], false);
            foreach (int other in Melees)
            {
                m.SetCollides(melee, other, false);
            }
        }
    }
}
