/*
 * Spawns characters of the humanoid and animal kinds and checks that their limbs are found, move
 * with the animation states and belong to the right copy. The theory runs once per kind: Kinds
 * hands over names, and the test finds the kind again by name. The other tests check the names
 * against the achievement keys and copy a template.
 */
using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Rigs;

public sealed class CharacterKindTests
{
    public static TheoryData<string> Kinds => [.. AllKinds().Select(k => k.Name)];

    private static IEnumerable<CharacterKind> AllKinds() => [.. CharacterLooks.Humanoids.Select(HumanoidKinds.Of), .. AnimalKinds.All];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_spawned_character_has_a_dozen_limbs_or_more_all_found_and_posed_by_its_states(string name)
    {
        // Single also fails if two kinds share a name.
        CharacterKind kind = AllKinds().Single(k => k.Name == name);
        // With frames of 0.05 s, the five steps below make a quarter of a second of walking.
        using var host = new HeadlessHost(frameSeconds: 0.05f);
        SceneObject character = kind.Spawn(host.World, new Vector3(3f, 0f, 4f), 90f);
        RigRenderer renderer = character.Get<RigRenderer>()!;
        AnimationDriver driver = character.Get<AnimationDriver>()!;
        host.Step();

        Assert.True(kind.LimbCount >= 12, $"{name} has {kind.LimbCount} limbs");
        Assert.All(renderer.Limbs.ToArray(), limb => Assert.NotNull(limb));
        foreach (string state in CharacterMotions.All)
        {
            Assert.True(driver.Play(state), $"{name} has no state {state}");
        }
        driver.Play(CharacterMotions.Walk);
        // Humanoids and animals name the upper leg differently. Max picks the name the rig has,
        // provided a missing one gives the lower index, such as -1 against 9.
        Transform thigh = renderer.Limbs[Math.Max(kind.Rig.IndexOf("thigh.l"), kind.Rig.IndexOf("leg.fl"))]!;
        Quaternion before = thigh.LocalRotation;
        host.Step(5);
        Assert.NotEqual(before, thigh.LocalRotation);

        driver.Play(CharacterMotions.Death);
        host.StepSeconds(2f);
        // Two seconds on, the state must still be Death, so the driver may not drift back to
        // another one.
        Assert.Equal(CharacterMotions.Death, driver.CurrentStateName);
        Assert.True(renderer.Limbs[0]!.Position.Y < 0.7f, $"{name} did not fall");
    }

    [Fact]
    public void Every_kind_is_named_after_the_health_key_of_its_achievements()
    {
        string[] keys = ["ZombieShirtLess", "StrongZombie", "Machete", "MutantZombie", "Mutant", "InfernerDog", "Gazelle"];

        // Subset takes the larger set first, so kinds beyond these keys are allowed but each key
        // needs a kind.
        Assert.Subset(AllKinds().Select(k => k.Name).ToHashSet(), keys.ToHashSet());
    }

    [Fact]
    public void A_copied_character_draws_with_its_own_limbs()
    {
        using var host = new HeadlessHost();
        SceneObject template = HumanoidKinds.Of(CharacterLooks.Machete).Spawn(host.World, Vector3.Zero);
        template.Deactivate();

        SceneObject copy = host.World.Copy(template, new Vector3(5f, 0f, 0f), Quaternion.Identity);

        Transform? hand = copy.Get<RigRenderer>()!.Limbs[^1];
        Assert.NotNull(hand);
        // A limb still pointing into the template would have the template as its root.
        Assert.Same(copy, hand!.Owner.Root);
    }
}
