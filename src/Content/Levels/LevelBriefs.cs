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
        new("Tutorial yard", "Learn the ropes, put down three of the dead, then make for the gate."),
        new("Outskirts", "Put down ten of the dead, then gather three health packs."),
        new("Scrapyard", "Gather five scrap parts, then take them to the garage."),
        new("Survivor camp", "Find the survivor, then clear out eight machete killers."),
        new("Crossroads", "Hold the crossroads through three waves."),
        new("Radio tower", "Reach the radio tower within 90 seconds, dogs at your heels."),
        new("Mall roof", "Hold the roof for two minutes against mutants without end."),
        new("Fields at dusk", "Hunt six mutant zombies through the fog among the gazelles."),
        new("Farmstead", "Talk to Ruth, bring her three burgers, then hold the farm against the strong dead."),
        new("The bridge", "Survive five waves on the bridge, then reach the extraction point."),
    ];
}
