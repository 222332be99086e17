/*
 * Passes a rig through unchanged when its limb names equal the expected list in count and order,
 * and throws otherwise.
 */
namespace Greyacre.Engine.Animation;

/// <summary>Guards pose providers that address limbs by fixed index.</summary>
internal static class RigCheck
{
    public static Rig Matching(Rig rig, IReadOnlyList<string> limbNames)
    {
        bool same = rig.Count == limbNames.Count;
        // Unequal counts skip the loop, so neither list is indexed past its end.
        for (int i = 0; same && i < limbNames.Count; i++)
        {
            same = rig.Limbs[i].Name == limbNames[i];
        }
        return same ? rig : throw new ArgumentException($"Rig '{rig.Name}' does not have the limbs these poses expect.", nameof(rig));
    }
}
