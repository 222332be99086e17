using Greyacre.Content.Menu;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Validation;

internal static class UnbuiltLevelCheck
{
    /// <summary>
    /// A catalogue level whose scene is not registered yet is allowed while the level selection
    /// shows it as coming soon and cannot start it, even unlocked; each is noted.
    /// </summary>
    public static IEnumerable<string> Check(HeadlessHost host, RuntimeResources catalogue, Action<string> note)
    {
        int[] unbuilt = [.. Enumerable.Range(0, catalogue.levels.Length).Where(i => !host.World.Scenes.Contains(catalogue.levels[i].sceneName))];
        if (unbuilt.Length == 0)
        {
            yield break;
        }
        host.World.LoadScene(MenuScene.Name);
        foreach (LevelData level in DataHandler.Instance!.data.levels)
        {
            level.unlocked = true;
        }
        LevelSelection selection = host.World.FindFirst<LevelSelection>(includeInactive: true)!;
        selection.UnlockLevels();
        foreach (int i in unbuilt)
        {
            string name = $"level {i} ({catalogue.levels[i].sceneName})";
            note($"{name}: not built yet");
            bool startable = i < selection.levelBtns.Length && selection.levelBtns[i].Interactable;
            bool marked = i < selection.comingSoonMarks.Length && selection.comingSoonMarks[i] is { ActiveSelf: true };
            if (startable || !marked)
            {
                yield return $"{RuntimeResources.ResourceName}: levels[{i}]: sceneName: {name} is not built, and the level selection does not show it as coming soon";
            }
        }
    }
}
