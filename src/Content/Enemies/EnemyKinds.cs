using Greyacre.Engine.Core;

namespace Greyacre.Content.Enemies;

/// <summary>
/// The enemy kinds, each readable at a glance: the pale shirtless shambler, the broad slow
/// brute, the blade-carrier in a butcher's apron, the fast hunched mutant zombie, the towering
/// green mutant and the low dark-red dog.
/// </summary>
public static class EnemyKinds
{
    public static readonly EnemyKind ZombieShirtLess = new("ZombieShirtLess", EnemyBody.Humanoid,
        Height: 1.8f, Bulk: 1f, Hunch: 12f, Skin: new Rgba(150, 168, 128), Shirt: null, Trousers: new Rgba(58, 64, 84),
        Health: 100f, AgentSpeed: 1f, SpeedMultiplier: 0.8f, Damage: 10f, AttackInterval: 2.5f, Reach: 1.5f, StaggerWeight: 4);

    public static readonly EnemyKind StrongZombie = new("StrongZombie", EnemyBody.Humanoid,
        Height: 2.25f, Bulk: 1.6f, Hunch: 6f, Skin: new Rgba(128, 140, 110), Shirt: new Rgba(96, 48, 40), Trousers: new Rgba(52, 46, 40),
        Health: 320f, AgentSpeed: 0.4f, SpeedMultiplier: 0.7f, Damage: 25f, AttackInterval: 3.5f, Reach: 1.9f, StaggerWeight: 2);

    public static readonly EnemyKind Machete = new("Machete", EnemyBody.Humanoid,
        Height: 1.85f, Bulk: 1.05f, Hunch: 8f, Skin: new Rgba(160, 160, 136), Shirt: new Rgba(210, 204, 190), Trousers: new Rgba(40, 40, 44),
        Health: 140f, AgentSpeed: 1.2f, SpeedMultiplier: 0.9f, Damage: 18f, AttackInterval: 2f, Reach: 1.7f, StaggerWeight: 3, CarriesMachete: true);

    public static readonly EnemyKind MutantZombie = new("MutantZombie", EnemyBody.Humanoid,
        Height: 1.7f, Bulk: 0.9f, Hunch: 28f, Skin: new Rgba(170, 112, 104), Shirt: new Rgba(70, 90, 60), Trousers: new Rgba(70, 58, 44),
        Health: 200f, AgentSpeed: 1.6f, SpeedMultiplier: 1.1f, Damage: 15f, AttackInterval: 1.8f, Reach: 1.6f, StaggerWeight: 3);

    public static readonly EnemyKind Mutant = new("Mutant", EnemyBody.Humanoid,
        Height: 2.6f, Bulk: 1.4f, Hunch: 10f, Skin: new Rgba(92, 140, 70), Shirt: null, Trousers: new Rgba(60, 50, 70),
        Health: 450f, AgentSpeed: 1f, SpeedMultiplier: 1f, Damage: 30f, AttackInterval: 3f, Reach: 2.2f, StaggerWeight: 2);

    public static readonly EnemyKind InfernerDog = new("InfernerDog", EnemyBody.FourLegged,
        Height: 0.7f, Bulk: 1f, Hunch: 0f, Skin: new Rgba(120, 30, 24), Shirt: null, Trousers: new Rgba(60, 16, 14),
        Health: 70f, AgentSpeed: 3f, SpeedMultiplier: 1.4f, Damage: 8f, AttackInterval: 1.2f, Reach: 1.3f, StaggerWeight: 5);

    /// <summary>Every kind the arena sends, in the order of the table.</summary>
    public static IReadOnlyList<EnemyKind> All { get; } = [ZombieShirtLess, StrongZombie, Machete, MutantZombie, Mutant, InfernerDog];
}
