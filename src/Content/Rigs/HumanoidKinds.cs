/*
 * Turns a look's proportions and colours into a complete two-legged character kind and caches it.
 * Of returns the cached kind or runs Build, which makes a rig from the height, adds hands and feet
 * as extra limbs, and lists the parts to hang on both. Limb numbers tie it together: rig limbs
 * come first, then the extras in array order, the same order in which CharacterKind names them for
 * the model.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using static Greyacre.Content.Rigs.HumanoidRig;

namespace Greyacre.Content.Rigs;

/// <summary>Turns a <see cref="HumanoidLook"/> into a <see cref="CharacterKind"/> on the two-legged rig, with hands and feet; built once per look.</summary>
public static class HumanoidKinds
{
    /// <summary>
    /// Looks are records, so the key compares by value, except that Extras compares by list
    /// reference. Concurrent first calls may run Build twice, but one result is kept and returned
    /// to all.
    /// </summary>
    private static readonly ConcurrentDictionary<HumanoidLook, CharacterKind> Kinds = new();

    public static CharacterKind Of(HumanoidLook look) => Kinds.GetOrAdd(look, Build);

    private static CharacterKind Build(HumanoidLook look)
    {
        float s = look.Height / 1.8f;
        // The rig knows only the height, so a longer arm comes from lowering the hand below the
        // elbow. MutantZombie gets 0.3 * 0.944 * 1.35, about 0.38 m.
        float arm = 0.3f * s * look.ArmLength;
        Rig rig = Create(look.Height);
        ExtraLimb[] extras =
        [
            new("hand.l", LimbNames[ForearmLeft], new Vector3(0f, -arm, 0f)),
            new("hand.r", LimbNames[ForearmRight], new Vector3(0f, -arm, 0f)),
            new("foot.l", LimbNames[ShinLeft], new Vector3(0f, -0.45f * s, 0f)),
            new("foot.r", LimbNames[ShinRight], new Vector3(0f, -0.45f * s, 0f)),
        ];
        // These numbers must follow the order of the extras array above; reordering it alone would
        // put parts on the wrong limb.
        int handL = rig.Count, handR = rig.Count + 1, footL = rig.Count + 2, footR = rig.Count + 3;
        float w = look.Bulk;
        float h = look.HeadSize;
        var parts = new List<RigPart>
        {
            Part(Hips, new(0f, 0.02f, 0f), new(0.34f * MathF.Sqrt(w), 0.2f, 0.2f), look.Legs, s, open: true),
            Part(Spine, new(0f, 0.26f, 0f), new(0.38f * w, 0.48f, 0.22f * MathF.Sqrt(w)), look.Torso, s),
            Part(Head, new(0f, 0.11f * h, 0.01f), new(0.22f * h, 0.25f * h, 0.24f * h), look.Skin, s),
            // Dark eye sockets as one band, drawn close up only.
            Part(Head, new(0f, 0.13f * h, 0.12f * h), new(0.15f * h, 0.035f, 0.02f), new Rgba(30, 26, 24), s, detail: true),
        };
        foreach ((int upper, int fore, int hand) in new[] { (UpperArmLeft, ForearmLeft, handL), (UpperArmRight, ForearmRight, handR) })
        {
            float side = upper == UpperArmLeft ? -1f : 1f;
            // Arm thickness grows with the square root of bulk, so a bulk of 1.6 widens the chest
            // 1.6 times but the arms only about 1.26 times.
            float thick = 0.11f * MathF.Sqrt(w);
            parts.Add(Part(upper, new(side * 0.02f * (w - 1f), -0.15f, 0f), new(thick, 0.32f, thick), look.Torso == look.Skin ? look.Skin : look.Torso, s));
            parts.Add(Part(fore, new(0f, -0.15f * look.ArmLength, 0f), new(thick * 0.85f, 0.31f * look.ArmLength, thick * 0.85f), look.Skin, s, open: true));
            parts.Add(Part(hand, new(0f, -0.04f, 0f), new(0.09f, 0.1f, 0.09f), look.Skin, s, detail: true));
        }
        foreach ((int thigh, int shin, int foot) in new[] { (ThighLeft, ShinLeft, footL), (ThighRight, ShinRight, footR) })
        {
            parts.Add(Part(thigh, new(0f, -0.22f, 0f), new(0.15f, 0.46f, 0.15f), look.Legs, s, open: true));
            parts.Add(Part(shin, new(0f, -0.22f, 0f), new(0.12f, 0.45f, 0.13f), look.Legs, s, open: true));
            parts.Add(Part(foot, new(0f, -0.03f, 0.05f), new(0.12f, 0.07f, 0.25f), look.Feet, s, detail: true));
        }
        string[] names = [.. LimbNames, .. extras.Select(e => e.Name)];
        foreach ((string limb, Vector3 centre, Vector3 size, Rgba colour) in look.Extras)
        {
            // A look's limb name must match exactly, because an unknown one gives -1. Width and
            // height are tested before scaling and depth is ignored, so the 0.56 long machete
            // blade still counts as detail.
            parts.Add(new RigPart(Array.IndexOf(names, limb), centre * s, size * s, colour, Detail: size.X < 0.1f || size.Y < 0.1f));
        }
        return new CharacterKind(look.Name, rig, new HumanoidPoses(rig), extras, [.. parts], 0.32f * s * MathF.Sqrt(w));
    }

    private static RigPart Part(int limb, Vector3 centre, Vector3 size, Rgba colour, float scale, bool detail = false, bool open = false) =>
        new(limb, centre * scale, size * scale, colour, detail, open);
}
