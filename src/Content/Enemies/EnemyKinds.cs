using Greyacre.Content.Rigs;

namespace Greyacre.Content.Enemies;

/// <summary>
/// The enemy kinds, each readable at a glance: the pale shirtless shambler, the broad slow
/// brute, the blade-carrier in a butcher's apron, the fast hunched mutant zombie, the towering
/// green mutant and the low dark-red dog.
/// </summary>
public static class EnemyKinds
{
    public static readonly EnemyKind ZombieShirtLess = new("ZombieShirtLess", EnemyBody.Humanoid,
        Height: CharacterLooks.ZombieShirtLess.Height, Bulk: CharacterLooks.ZombieShirtLess.Bulk, Hunch: 12f,
        Health: 100f, AgentSpeed: 1f, SpeedMultiplier: 0.8f, Damage: 10f, AttackInterval: 2.5f, Reach: 1.5f, StaggerWeight: 4);

    public static readonly EnemyKind StrongZombie = new("StrongZombie", EnemyBody.Humanoid,
        Height: CharacterLooks.StrongZombie.Height, Bulk: CharacterLooks.StrongZombie.Bulk, Hunch: 6f,
        Health: 320f, AgentSpeed: 0.4f, SpeedMultiplier: 0.7f, Damage: 25f, AttackInterval: 3.5f, Reach: 1.9f, StaggerWeight: 2);

    public static readonly EnemyKind Machete = new("Machete", EnemyBody.Humanoid,
        Height: CharacterLooks.Machete.Height, Bulk: CharacterLooks.Machete.Bulk, Hunch: 8f,
        Health: 140f, AgentSpeed: 1.2f, SpeedMultiplier: 0.9f, Damage: 18f, AttackInterval: 2f, Reach: 1.7f, StaggerWeight: 3, CarriesMachete: true);

    public static readonly EnemyKind MutantZombie = new("MutantZombie", EnemyBody.Humanoid,
        Height: CharacterLooks.MutantZombie.Height, Bulk: CharacterLooks.MutantZombie.Bulk, Hunch: 28f,
        Health: 200f, AgentSpeed: 1.6f, SpeedMultiplier: 1.1f, Damage: 15f, AttackInterval: 1.8f, Reach: 1.6f, StaggerWeight: 3);

    public static readonly EnemyKind Mutant = new("Mutant", EnemyBody.Humanoid,
        Height: CharacterLooks.Mutant.Height, Bulk: CharacterLooks.Mutant.Bulk, Hunch: 10f,
        Health: 450f, AgentSpeed: 1f, SpeedMultiplier: 1f, Damage: 30f, AttackInterval: 3f, Reach: 2.2f, StaggerWeight: 2);

    public static readonly EnemyKind InfernerDog = new("InfernerDog", EnemyBody.FourLegged,
        Height: AnimalKinds.DogShoulderHeight, Bulk: 1f, Hunch: 0f,
        Health: 70f, AgentSpeed: 3f, SpeedMultiplier: 1.4f, Damage: 8f, AttackInterval: 1.2f, Reach: 1.3f, StaggerWeight: 5);

    /// <summary>The shirtless zombie at a shuffle (1.2 m/s): the first few of a fight, to be seen coming and learnt on.</summary>
    public static readonly EnemyKind Shambler = ZombieShirtLess with { AgentSpeed = 0.2f, SpeedMultiplier = 0.5f };

    /// <summary>Every kind the arena sends, in the order of the table.</summary>
    public static IReadOnlyList<EnemyKind> All { get; } = [ZombieShirtLess, StrongZombie, Machete, MutantZombie, Mutant, InfernerDog];
}
