namespace Greyacre.Content.Levels;

/// <summary>A level's mission in words: the quest's name and its summary, shown on level selection and on the mission line.</summary>
public readonly record struct LevelBrief(string Name, string Summary)
{
    /// <summary>"Name: summary" as the level selection shows it.</summary>
    public string MenuLine => $"{Name}: {char.ToLowerInvariant(Summary[0])}{Summary[1..].TrimEnd('.')}";
}

/// <summary>The ten levels' missions in words, by level index; the level scenes name their quests from here.</summary>
public static class LevelBriefs
{
    public static readonly LevelBrief[] All =
    [
        new("Clear the yard", "Thin out the dead, then gather the supplies."),
        new("Hold the corner", "Reach the flare in time, then hold out there."),
        new("Three waves", "Survive three waves of the dead."),
        new("Hospital", "Bring back the medicine."),
        new("Crossroads", "Hold the crossroads through three waves."),
        new("Flooded streets", "Kill the pack leaders."),
        new("Old quarry", "Survive the night waves."),
        new("Radio mast", "Restore the signal."),
        new("Bridge", "Break through the horde."),
        new("The last street", "Get out of Greyacre."),
    ];
}
