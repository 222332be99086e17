/*
 * Compares the mission text the level menu shows with the quest that each level's scene really
 * holds, by loading the scenes one after another in a single host.
 */
using Greyacre.Content.Menu;
using Greyacre.Content.Tests.Support;
using Greyacre.Game.Progress;
using Greyacre.Game.Quests;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Menu;

public sealed class LevelSelectPanelTests
{
    [Fact]
    public void The_mission_shown_for_each_built_level_is_the_one_its_scene_plays()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        RuntimeLevel[] levels = RuntimeResources.Instance!.levels;
        var faults = new List<string>();

        for (int i = 0; i < levels.Length && i < LevelSelectPanel.Missions.Length; i++)
        {
            // Levels whose scene is not registered have nothing to compare and are passed over.
            if (!host.World.Scenes.Contains(levels[i].sceneName))
            {
                continue;
            }
            DataHandler.Instance!.SelectedLevelIndex = i;
            host.World.LoadScene(levels[i].sceneName);
            host.Step(2);
            string quest = host.World.FindFirst<Quest>(includeInactive: true)!.questInfo.name;
            // The colon makes the whole name count: a quest "Camp" does not match a text starting
            // "Camp Fire:".
            if (!LevelSelectPanel.Missions[i].StartsWith(quest + ":", StringComparison.Ordinal))
            {
                // Mismatches are gathered, so one run reports them all.
                faults.Add($"level {i + 1}: the menu says \"{LevelSelectPanel.Missions[i]}\", the scene plays \"{quest}\"");
            }
        }

        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
