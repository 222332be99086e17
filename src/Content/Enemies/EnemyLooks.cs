using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using static Greyacre.Engine.Animation.HumanoidRig;

namespace Greyacre.Content.Enemies;

/// <summary>
/// Blocky looks for the enemy kinds, one shape per limb: the skin, shirt and trousers of the kind,
/// its width, and the blade or the glowing eyes that mark it.
/// </summary>
public static class EnemyLooks
{
    private static readonly Rgba Eyes = new(30, 24, 22);
    private static readonly Rgba Embers = new(255, 150, 40);
    private static readonly Rgba Steel = new(180, 184, 190);

    /// <summary>Dresses the limb objects of a kind (from <see cref="RigObjects.BuildLimbs"/>).</summary>
    public static void Dress(World world, EnemyKind kind, SceneObject[] limbs)
    {
        if (kind.Body == EnemyBody.FourLegged)
        {
            DressDog(world, kind, limbs);
            return;
        }
        float s = kind.Height / 1.8f;
        float w = kind.Bulk;
        Rgba torso = kind.Shirt ?? kind.Skin;
        RigObjects.AddShape(world, limbs[Hips], Shape.Box, new(0f, 0.02f, 0f), new(0.36f * w, 0.2f, 0.22f), kind.Trousers, s);
        RigObjects.AddShape(world, limbs[Spine], Shape.Box, new(0f, 0.26f, 0f), new(0.4f * w, 0.5f, 0.24f * MathF.Sqrt(w)), torso, s);
        RigObjects.AddShape(world, limbs[Head], Shape.Sphere, new(0f, 0.12f, 0.01f), new(0.24f, 0.27f, 0.25f), kind.Skin, s);
        RigObjects.AddShape(world, limbs[Head], Shape.Box, new(0.055f, 0.14f, 0.12f), new(0.05f, 0.03f, 0.02f), Eyes, s);
        RigObjects.AddShape(world, limbs[Head], Shape.Box, new(-0.055f, 0.14f, 0.12f), new(0.05f, 0.03f, 0.02f), Eyes, s);
        float arm = 0.11f * MathF.Sqrt(w);
        foreach ((int upper, int fore) in new[] { (UpperArmLeft, ForearmLeft), (UpperArmRight, ForearmRight) })
        {
            RigObjects.AddShape(world, limbs[upper], Shape.Box, new(0f, -0.15f, 0f), new(arm, 0.32f, arm), kind.Shirt is null ? kind.Skin : torso, s);
            RigObjects.AddShape(world, limbs[fore], Shape.Box, new(0f, -0.17f, 0f), new(arm * 0.85f, 0.36f, arm * 0.85f), kind.Skin, s);
        }
        foreach ((int thigh, int shin) in new[] { (ThighLeft, ShinLeft), (ThighRight, ShinRight) })
        {
            RigObjects.AddShape(world, limbs[thigh], Shape.Box, new(0f, -0.22f, 0f), new(0.15f * MathF.Sqrt(w), 0.46f, 0.15f * MathF.Sqrt(w)), kind.Trousers, s);
            RigObjects.AddShape(world, limbs[shin], Shape.Box, new(0f, -0.24f, 0.02f), new(0.12f, 0.48f, 0.14f), kind.Trousers, s);
        }
        if (kind.CarriesMachete)
        {
            RigObjects.AddShape(world, limbs[ForearmRight], Shape.Box, new(0f, -0.38f, 0.28f), new(0.02f, 0.07f, 0.58f), Steel, s);
        }
    }

    private static void DressDog(World world, EnemyKind kind, SceneObject[] limbs)
    {
        float s = kind.Height / 0.6f;
        RigObjects.AddShape(world, limbs[QuadrupedRig.Body], Shape.Box, Vector3.Zero, new(0.3f, 0.28f, 0.8f), kind.Skin, s);
        RigObjects.AddShape(world, limbs[QuadrupedRig.Neck], Shape.Box, new(0f, 0.04f, 0.06f), new(0.16f, 0.2f, 0.2f), kind.Skin, s);
        RigObjects.AddShape(world, limbs[QuadrupedRig.Head], Shape.Box, new(0f, 0f, 0.08f), new(0.18f, 0.16f, 0.3f), kind.Trousers, s);
        RigObjects.AddShape(world, limbs[QuadrupedRig.Head], Shape.Box, new(0.05f, 0.05f, 0.16f), new(0.04f, 0.03f, 0.03f), Embers, s);
        RigObjects.AddShape(world, limbs[QuadrupedRig.Head], Shape.Box, new(-0.05f, 0.05f, 0.16f), new(0.04f, 0.03f, 0.03f), Embers, s);
        RigObjects.AddShape(world, limbs[QuadrupedRig.Tail], Shape.Box, new(0f, 0.02f, -0.14f), new(0.05f, 0.05f, 0.3f), kind.Trousers, s);
        foreach (int leg in new[] { QuadrupedRig.LegFrontLeft, QuadrupedRig.LegFrontRight, QuadrupedRig.LegBackLeft, QuadrupedRig.LegBackRight })
        {
            RigObjects.AddShape(world, limbs[leg], Shape.Box, new(0f, -0.14f, 0f), new(0.09f, 0.3f, 0.1f), kind.Skin, s);
            RigObjects.AddShape(world, limbs[leg + 1], Shape.Box, new(0f, -0.14f, 0f), new(0.07f, 0.3f, 0.08f), kind.Trousers, s);
        }
    }

}
