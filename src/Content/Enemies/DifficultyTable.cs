using Greyacre.Game.Settings;

namespace Greyacre.Content.Enemies;

/// <summary>The difficulties the player picks from: factors on the enemies' blows and health; normal keeps the authored figures.</summary>
public static class DifficultyTable
{
    public static IReadOnlyList<DifficultyLevel> Levels { get; } =
    [
        new("easy", EnemyDamage: 0.5f, EnemyHealth: 0.75f),
        new("normal", EnemyDamage: 1f, EnemyHealth: 1f),
        new("hard", EnemyDamage: 1.5f, EnemyHealth: 1.25f),
    ];
}
