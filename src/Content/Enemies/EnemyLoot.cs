namespace Greyacre.Content.Enemies;

/// <summary>
/// What each enemy kind drops when it dies: attempts on the catalogue's loot table and the chance
/// in percent of each. Tougher kinds pay better; dogs come in packs and drop less.
/// </summary>
public static class EnemyLoot
{
    public static (int Chance, int Attempts) Of(EnemyKind kind) => kind.Name switch
    {
        "InfernerDog" => (25, 1),
        "StrongZombie" or "MutantZombie" => (60, 2),
        "Mutant" => (80, 2),
        _ => (45, 1),
    };
}
