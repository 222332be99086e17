/*
 * Builds the player's look from coloured boxes and a sphere, adding each as a child of the limb it
 * covers so that it moves with the pose. Dress indexes the limb array by HumanoidRig's constants,
 * so the limb objects must be built first. Sizes and offsets go in unscaled, and each call adds a
 * fresh set of shapes.
 */
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using static Greyacre.Engine.Animation.HumanoidRig;

namespace Greyacre.Content.Arena;

/// <summary>The player's blocky look: fatigues, a dark vest, a helmet and boots.</summary>
public static class PlayerLooks
{
    private static readonly Rgba Skin = new(196, 160, 128);
    private static readonly Rgba Fatigues = new(88, 98, 70);
    private static readonly Rgba Trousers = new(78, 84, 62);
    private static readonly Rgba Vest = new(52, 58, 46);
    private static readonly Rgba Helmet = new(70, 78, 58);
    private static readonly Rgba Boots = new(34, 30, 26);

    /// <summary>Dresses the limb objects of a humanoid rig of 1.8 m.</summary>
    public static void Dress(World world, SceneObject[] limbs)
    {
        RigObjects.AddShape(world, limbs[Hips], Shape.Box, new(0f, 0.02f, 0f), new(0.34f, 0.2f, 0.2f), Trousers);
        RigObjects.AddShape(world, limbs[Spine], Shape.Box, new(0f, 0.26f, 0f), new(0.38f, 0.48f, 0.22f), Fatigues);
        // Wider and deeper than the fatigues but shorter, so cloth shows above and below: the vest
        // spans 0.09 to 0.45 on the spine, the fatigues 0.02 to 0.50.
        RigObjects.AddShape(world, limbs[Spine], Shape.Box, new(0f, 0.27f, 0f), new(0.42f, 0.36f, 0.27f), Vest);
        RigObjects.AddShape(world, limbs[Head], Shape.Sphere, new(0f, 0.11f, 0.01f), new(0.22f, 0.25f, 0.24f), Skin);
        RigObjects.AddShape(world, limbs[Head], Shape.Box, new(0f, 0.19f, -0.02f), new(0.28f, 0.14f, 0.31f), Helmet);
        RigObjects.AddShape(world, limbs[Head], Shape.Box, new(0f, 0.12f, -0.11f), new(0.25f, 0.12f, 0.06f), Helmet);
        foreach ((int upper, int fore) in new[] { (UpperArmLeft, ForearmLeft), (UpperArmRight, ForearmRight) })
        {
            RigObjects.AddShape(world, limbs[upper], Shape.Box, new(0f, -0.15f, 0f), new(0.11f, 0.32f, 0.11f), Fatigues);
            RigObjects.AddShape(world, limbs[fore], Shape.Box, new(0f, -0.15f, 0f), new(0.095f, 0.31f, 0.095f), Fatigues);
            // The hand starts at -0.28 and the sleeve ends at -0.305, so the overlap leaves no gap
            // at the wrist.
            RigObjects.AddShape(world, limbs[fore], Shape.Box, new(0f, -0.33f, 0f), new(0.09f, 0.1f, 0.09f), Skin);
        }
        foreach ((int thigh, int shin) in new[] { (ThighLeft, ShinLeft), (ThighRight, ShinRight) })
        {
            RigObjects.AddShape(world, limbs[thigh], Shape.Box, new(0f, -0.22f, 0f), new(0.15f, 0.46f, 0.15f), Trousers);
            RigObjects.AddShape(world, limbs[shin], Shape.Box, new(0f, -0.22f, 0f), new(0.12f, 0.45f, 0.13f), Trousers);
            // Shifted 0.05 along z, so the boot reaches 0.175 in front of the shin's axis but
            // 0.075 behind it.
            RigObjects.AddShape(world, limbs[shin], Shape.Box, new(0f, -0.47f, 0.05f), new(0.12f, 0.07f, 0.25f), Boots);
        }
    }

}
