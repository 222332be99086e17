using System.Numerics;
using Greyacre.Engine.Animation;

namespace Greyacre.Content.Rigs;

/// <summary>
/// The four-legged rig: body (the root), neck, head, tail and four legs of two parts. Limb indices
/// are fixed, so poses address limbs by the constants below.
/// </summary>
public static class QuadrupedRig
{
    public const int Body = 0;
    public const int Neck = 1;
    public const int Head = 2;
    public const int Tail = 3;
    public const int LegFrontLeft = 4;
    public const int PawFrontLeft = 5;
    public const int LegFrontRight = 6;
    public const int PawFrontRight = 7;
    public const int LegBackLeft = 8;
    public const int PawBackLeft = 9;
    public const int LegBackRight = 10;
    public const int PawBackRight = 11;

    /// <summary>The limb names, by index.</summary>
    public static IReadOnlyList<string> LimbNames { get; } =
    [
        "body", "neck", "head", "tail", "leg.fl", "paw.fl", "leg.fr", "paw.fr",
        "leg.bl", "paw.bl", "leg.br", "paw.br",
    ];

    /// <summary>A rig for an animal whose back stands <paramref name="shoulderHeight"/> metres high (limbs scale with it).</summary>
    public static Rig Create(float shoulderHeight = 0.6f)
    {
        float s = shoulderHeight / 0.6f;
        return new Rig(
            "quadruped",
            new RigLimb(LimbNames[Body], -1, new Vector3(0f, 0.6f, 0f) * s),
            new RigLimb(LimbNames[Neck], Body, new Vector3(0f, 0.1f, 0.4f) * s),
            new RigLimb(LimbNames[Head], Neck, new Vector3(0f, 0.12f, 0.18f) * s),
            new RigLimb(LimbNames[Tail], Body, new Vector3(0f, 0.05f, -0.4f) * s),
            new RigLimb(LimbNames[LegFrontLeft], Body, new Vector3(-0.14f, -0.05f, 0.32f) * s),
            new RigLimb(LimbNames[PawFrontLeft], LegFrontLeft, new Vector3(0f, -0.28f, 0f) * s),
            new RigLimb(LimbNames[LegFrontRight], Body, new Vector3(0.14f, -0.05f, 0.32f) * s),
            new RigLimb(LimbNames[PawFrontRight], LegFrontRight, new Vector3(0f, -0.28f, 0f) * s),
            new RigLimb(LimbNames[LegBackLeft], Body, new Vector3(-0.14f, -0.05f, -0.32f) * s),
            new RigLimb(LimbNames[PawBackLeft], LegBackLeft, new Vector3(0f, -0.28f, 0f) * s),
            new RigLimb(LimbNames[LegBackRight], Body, new Vector3(0.14f, -0.05f, -0.32f) * s),
            new RigLimb(LimbNames[PawBackRight], LegBackRight, new Vector3(0f, -0.28f, 0f) * s));
    }
}
