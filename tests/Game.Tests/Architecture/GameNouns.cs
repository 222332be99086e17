using System.Text.RegularExpressions;

namespace Greyacre.Game.Tests.Architecture;

/// <summary>
/// The game's own nouns, which the engine's type and namespace names must not contain. Names are
/// compared whole camel-case word by whole word ("Playhead" is not "Player"), plurals included.
/// </summary>
internal static partial class GameNouns
{
    private static readonly HashSet<string> Nouns = new(StringComparer.OrdinalIgnoreCase)
    {
        "Zombie", "Dog", "Enemy", "Player", "Gun", "Gunshot", "Firearm", "Pistol", "Rifle", "Shotgun",
        "Sniper", "Calibre", "Weapon", "Shot", "Shooter", "Bullet", "Ammo", "Melee", "Loot", "Pickup",
        "Inventory", "Humanoid", "Quadruped", "Achievement", "Quest", "Level", "Shop", "Tutorial",
        "Reward", "Spawner", "Hud",
    };

    // A log's level is its severity, not a stage of the game.
    private static readonly HashSet<string> Allowed = new(StringComparer.Ordinal) { "LogLevel" };

    /// <summary>The first game noun in <paramref name="name"/>, or null.</summary>
    public static string? In(string name)
    {
        string[] words = [.. Words().Matches(name).Select(m => m.Value.TrimEnd("0123456789".ToCharArray()))];
        for (int i = 0; i < words.Length; i++)
        {
            if (IsNoun(words[i]) && !(i > 0 && Allowed.Contains(words[i - 1] + words[i])))
            {
                return words[i];
            }
        }
        return null;
    }

    private static bool IsNoun(string word) =>
        Nouns.Contains(word)
        || (word.EndsWith("ies", StringComparison.OrdinalIgnoreCase) && Nouns.Contains(word[..^3] + "y"))
        || (word.EndsWith('s') && Nouns.Contains(word[..^1]));

    // Acronyms ("HUD" in "HUDLayer"), capitalised words with their digits, lower-case runs.
    [GeneratedRegex("[A-Z]+(?![a-z])|[A-Z][a-z0-9]*|[a-z0-9]+")]
    private static partial Regex Words();
}
