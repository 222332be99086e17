using Greyacre.Engine.Devices;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Settings;

/// <summary>A difficulty the player picks: what enemies' blows and health are multiplied by.</summary>
public sealed record DifficultyLevel(string Name, float EnemyDamage, float EnemyHealth)
{
    /// <summary>The level named by "gameplay.difficulty"; an absent or unknown name gives the level that changes nothing.</summary>
    public static DifficultyLevel Chosen(SettingsStore settings, IReadOnlyList<DifficultyLevel> table)
    {
        string name = settings.GetString(GameSettingKeys.Difficulty, "");
        return table.FirstOrDefault(level => level.Name == name)
            ?? table.FirstOrDefault(level => level.EnemyDamage == 1f && level.EnemyHealth == 1f)
            ?? new DifficultyLevel(name, 1f, 1f);
    }
}
