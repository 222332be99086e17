using Greyacre.Content.Rigs;

namespace Greyacre.Content.Enemies;

/// <summary>How each enemy kind looks: the character kind of the same name, whose model its rig renderer draws.</summary>
public static class EnemyLooks
{
    /// <summary>The drawn kind for <paramref name="kind"/>: the dog for four legs, else the two-legged look named after it.</summary>
    public static CharacterKind KindOf(EnemyKind kind) => kind.Body == EnemyBody.FourLegged
        ? AnimalKinds.InfernerDog
        : HumanoidKinds.Of(CharacterLooks.Humanoids.First(look => look.Name == kind.Name));
}
