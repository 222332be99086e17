using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Game.Flow;

/// <summary>
/// The level selection: one button per level, interactive only for unlocked levels whose scene
/// exists, the chosen level's picture and mission name, and the play press that loads it 3 seconds
/// later behind the loading cover. The first press wins and fixes the level; the selection cannot
/// change while the level loads.
/// </summary>
public sealed class LevelSelection : Component
{
    public const string MissingMessage = "No Level selection in the scene";
    public const float LoadDelay = 3f;

    private static LevelSelection? _instance;

    public UiButton[] levelBtns = [];
    public UiSprite?[] levelSprits = [];
    public UiImage? levelImg;
    public UiText? missionText;
    public string[] missionNames = [];

    /// <summary>Per button, shown when its level is unlocked but its scene is not built yet.</summary>
    public UiElement?[] comingSoonMarks = [];

    /// <summary>Per button, shown while its level is locked.</summary>
    public UiElement?[] lockMarks = [];

    /// <summary>Shown from the play press until the level loads.</summary>
    public SceneObject? loadingCover;

    public MenuScreens? screens;

    /// <summary>Raised by an accepted play press, as the loading cover shows.</summary>
    public readonly SceneEvent OnGameplayStarting = new();

    private int _loadingLevel = -1;

    public static LevelSelection? Instance => SceneLookup.Cached(ref _instance, MissingMessage);

    /// <summary>Whether play was pressed and the level is loading.</summary>
    public bool IsStarting => _loadingLevel >= 0;

    public void UnlockLevels()
    {
        LevelData[] levels = DataHandler.Instance?.data.levels ?? [];
        for (int i = 0; i < levelBtns.Length; i++)
        {
            bool unlocked = i < levels.Length && levels[i].unlocked;
            bool built = SceneOf(i) is { } scene && World.Scenes.Contains(scene);
            levelBtns[i].Interactable = unlocked && built;
            Mark(lockMarks, i, !unlocked);
            Mark(comingSoonMarks, i, unlocked && !built);
        }
    }

    public void SelectLevel(int levelIndex)
    {
        if (IsStarting || DataHandler.Instance is not { } handler)
        {
            return;
        }
        if (levelIndex < 0 || levelIndex >= handler.data.levels.Length)
        {
            World.Log.Error($"There is no level {levelIndex} to select");
            return;
        }
        levelImg?.Sprite = levelIndex < levelSprits.Length ? levelSprits[levelIndex] : null;
        missionText?.Text = levelIndex < missionNames.Length ? missionNames[levelIndex] : "";
        handler.SelectedLevelIndex = levelIndex;
        handler.SelectedWeaponIndex = handler.data.playerData.selectedWeapon;
    }

    public void InitLevelSelect()
    {
        UnlockLevels();
        SelectLevel(0);
    }

    /// <summary>The play press: the interstitial at once, the level 3 seconds later; later presses do nothing.</summary>
    public void StartGameplay()
    {
        if (IsStarting || DataHandler.Instance is not { } handler)
        {
            return;
        }
        int level = handler.SelectedLevelIndex;
        if (SceneOf(level) is not { } scene || !World.Scenes.Contains(scene))
        {
            World.Log.Diagnostic($"Level {level + 1} is not built yet");
            return;
        }
        _loadingLevel = level;
        Schedule(nameof(Load), LoadDelay, Load);
        MainMenu.Instance?.ShowAd();
        screens?.Lock();
        loadingCover?.Activate();
        OnGameplayStarting.Raise();
    }

    public void Load()
    {
        if (!IsStarting || DataHandler.Instance is not { } handler)
        {
            return;
        }
        handler.SelectedLevelIndex = _loadingLevel;
        World.LoadScene(SceneOf(_loadingLevel)!);
    }

    protected override void BeforeFirstFrame() => InitLevelSelect();

    private static string? SceneOf(int level) =>
        RuntimeResources.Instance?.levels is { } levels && level >= 0 && level < levels.Length ? levels[level].sceneName : null;

    private static void Mark(UiElement?[] marks, int index, bool shown)
    {
        if (index < marks.Length && marks[index] is { } mark)
        {
            mark.ActiveSelf = shown;
        }
    }
}
