/*
 * Builds the two four-legged character kinds by hanging coloured parts on the limbs of a quadruped
 * rig. Each kind is made when its property is first read and then kept, so the animals spawned
 * from it share one rig, pose set and model. Build creates the rig, adds the trunk and leg parts
 * common to both kinds, appends the kind's own extras and passes the result to CharacterKind.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using static Greyacre.Content.Rigs.QuadrupedRig;

namespace Greyacre.Content.Rigs;

/// <summary>The four-legged kinds: the infected dog "InfernerDog" and the "Gazelle".</summary>
public static class AnimalKinds
{
    /// <summary>The infected dog's shoulder height in metres.</summary>
    public const float DogShoulderHeight = 0.62f;

    private static readonly Lazy<CharacterKind> LazyDog = new(() => Build(
        "InfernerDog", DogShoulderHeight, 1f, new Rgba(92, 52, 44), new Rgba(140, 60, 50), legThickness: 0.09f,
        [(Body, new(0f, 0.1f, -0.05f), new(0.06f, 0.06f, 0.5f), new Rgba(60, 30, 26)), (Head, new(0f, -0.03f, 0.16f), new(0.1f, 0.05f, 0.1f), new Rgba(200, 190, 170))]));

    private static readonly Lazy<CharacterKind> LazyGazelle = new(() => Build(
        "Gazelle", 0.9f, 0.9f, new Rgba(176, 134, 86), new Rgba(230, 214, 186), legThickness: 0.05f,
        [(Head, new(0.04f, 0.14f, -0.02f), new(0.02f, 0.24f, 0.02f), new Rgba(50, 44, 36)), (Head, new(-0.04f, 0.14f, -0.02f), new(0.02f, 0.24f, 0.02f), new Rgba(50, 44, 36))]));

    public static CharacterKind InfernerDog => LazyDog.Value;

    public static CharacterKind Gazelle => LazyGazelle.Value;

    public static IReadOnlyList<CharacterKind> All => [InfernerDog, Gazelle];

    private static CharacterKind Build(string name, float shoulderHeight, float bodyLength, Rgba coat, Rgba belly, float legThickness, (int Limb, Vector3 Centre, Vector3 Size, Rgba Colour)[] extras)
    {
        Rig rig = Create(shoulderHeight);
        // Part sizes are written for a 0.6 m shoulder and multiplied by this factor: about 1.03
        // for the dog and 1.5 for the gazelle, whose 0.05 lower legs become 0.075 m thick.
        float s = shoulderHeight / 0.6f;
        var parts = new List<RigPart>
        {
            new(Body, new Vector3(0f, 0f, 0f) * s, new Vector3(0.3f, 0.26f, 0.85f * bodyLength) * s, coat),
            new(Body, new Vector3(0f, -0.1f, 0f) * s, new Vector3(0.24f, 0.08f, 0.6f * bodyLength) * s, belly),
            new(Neck, new Vector3(0f, 0.04f, 0.06f) * s, new Vector3(0.14f, 0.2f, 0.16f) * s, coat),
            new(Head, new Vector3(0f, 0.02f, 0.08f) * s, new Vector3(0.16f, 0.15f, 0.26f) * s, coat),
            new(Tail, new Vector3(0f, 0f, -0.12f) * s, new Vector3(0.05f, 0.05f, 0.24f) * s, coat),
        };
        foreach (int leg in new[] { LegFrontLeft, LegFrontRight, LegBackLeft, LegBackRight })
        {
            parts.Add(new RigPart(leg, new Vector3(0f, -0.13f, 0f) * s, new Vector3(legThickness * 1.3f, 0.28f, legThickness * 1.4f) * s, coat, OpenEnds: true));
            // Relies on the rig numbering each lower leg directly after its upper leg.
            parts.Add(new RigPart(leg + 1, new Vector3(0f, -0.14f, 0.01f) * s, new Vector3(legThickness, 0.3f, legThickness) * s, belly));
        }
        foreach ((int limb, Vector3 centre, Vector3 size, Rgba colour) in extras)
        {
            // Extras are scaled like the other parts, so they must be given at the 0.6 m size.
            // Their limb is a rig index, as these kinds have no extra limbs.
            parts.Add(new RigPart(limb, centre * s, size * s, colour));
        }
        return new CharacterKind(name, rig, new QuadrupedPoses(rig), [], [.. parts], 0.4f * s);
    }
}
