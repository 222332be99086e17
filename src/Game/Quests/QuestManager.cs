using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Progress;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Game.Quests;

/// <summary>
/// The level's quest starter: before its first frame it activates the quest of the selected
/// level and puts the player at that quest's spawn point.
/// </summary>
public sealed class QuestManager : Component
{
    /// <summary>The quests of the scene, by level index.</summary>
    public Quest?[] quest = [];

    private static QuestManager? _instance;

    /// <summary>The starter of the loaded scene, or null with the error line "There Is No Quest Manager In The Scene".</summary>
    public static QuestManager? Instance => SceneLookup.Cached(ref _instance, "There Is No Quest Manager In The Scene");

    protected override void BeforeFirstFrame() => StartQuest();

    /// <summary>Starts the quest of the selected level; with none for that index, one error line and the level plays on.</summary>
    public void StartQuest()
    {
        int index = DataHandler.Instance?.SelectedLevelIndex ?? 0;
        if (index < 0 || index >= quest.Length || quest[index] is not { IsDestroyed: false } selected)
        {
            World.Log.Error($"There is no quest for level {index} in scene '{World.SceneName}'");
            return;
        }
        selected.Owner.Activate();
        selected.startQuest = true;
        if (selected.spawnPoint is { } spawn && GameManager.Instance?.mainPlayer is { IsDestroyed: false } player)
        {
            player.Transform.Position = spawn.Position;
            player.Transform.Rotation = spawn.Rotation;
        }
    }
}
