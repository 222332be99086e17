/*
 * Runs the content checks on the game's real content in a headless host and fails with every fault
 * joined into one message. The first test audits the catalogue, then the unbuilt levels, then each
 * scene as loaded; the second plays each scene at its planned indices. Both take their scenes from
 * the catalogue, once per name, and pass over names the world has not registered.
 */
using Greyacre.Content.Tests.Support;
using Greyacre.Game.Progress;
using Greyacre.TestHost;
using Xunit.Abstractions;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// Every registered level scene and the catalogue, checked as built: all faults of all scenes are
/// listed together, one line each, so an author sees everything at once.
/// </summary>
public sealed class ContentValidationTests(ITestOutputHelper output)
{
    [Fact]
    public void Every_level_scene_and_the_catalogue_hold_what_the_game_expects()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        RuntimeResources catalogue = RuntimeResources.Instance!;
        var faults = new List<string>(CatalogueAudit.Check(catalogue));
        faults.AddRange(UnbuiltLevelCheck.Check(host, catalogue, output.WriteLine));
        foreach (string scene in catalogue.levels.Select(static l => l.sceneName).Distinct().Where(host.World.Scenes.Contains))
        {
            // The audit reads whatever the world holds, so each scene is loaded just before its
            // own check and no frame is run here in between.
            host.World.LoadScene(scene);
            faults.AddRange(LevelAudit.Check(host.World, LevelPlan.Of(catalogue, scene), catalogue));
        }

        Assert.True(faults.Count == 0, $"{faults.Count} content faults:\n{string.Join('\n', faults)}");
    }

    [Fact]
    public void Every_level_scene_starts_the_quest_of_each_index_it_can_be_loaded_with()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();
        RuntimeResources catalogue = RuntimeResources.Instance!;
        var faults = new List<string>();
        foreach (string scene in catalogue.levels.Select(static l => l.sceneName).Distinct().Where(host.World.Scenes.Contains))
        {
            // No LoadScene comes first here: the check is given the host and the plan rather than
            // a loaded world.
            faults.AddRange(QuestStartCheck.Check(host, LevelPlan.Of(catalogue, scene)));
        }

        Assert.True(faults.Count == 0, $"{faults.Count} faults playing the levels:\n{string.Join('\n', faults)}");
    }
}
