using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Game.Flow;

/// <summary>
/// The level's flow controller: finds the player, turns the player's movement into the distance
/// counter, and carries out completing, failing, skipping, restarting and leaving the level.
/// </summary>
/// <remarks>
/// The mission ends once: the first of completion (the quest, then <see cref="MissionComplete"/>
/// 2 s later), <see cref="MissionFailed"/> or <see cref="Failed"/> takes the end, sets
/// <see cref="gameover"/> and the other outcome pays, unlocks and reports nothing. Leaving the level
/// while a completion is pending runs it first, and always sets the time scale back to 1.
/// </remarks>
public sealed class GameManager : Component, IFrameHandler
{
    public const string MenuScene = "Menu";

    /// <summary>The credits, reached from the last level's result.</summary>
    public const string EndingScene = "Ending";
    public const string FailedCall = "Failed";
    public const float FailDelay = 4f;
    public const int CompletionCash = 200;

    /// <summary>Raised when the mission is completed or skipped.</summary>
    public readonly SceneEvent OnLevelCompleted = new();

    /// <summary>Raised when the mission fails.</summary>
    public readonly SceneEvent OnLevelFailed = new();

    /// <summary>The game is paused; follows the kit's pause, whatever paused it.</summary>
    public bool pause;
    private static GameManager? _instance;

    /// <summary>The mission has ended (or its completion is pending).</summary>
    public bool gameover;
    public SceneObject? mainPlayer;
    public Vector3 lastPosition;
    private bool _rewarded;
    private bool _failRaised;

    /// <summary>
    /// The controller of the loaded scene: the cached one while it lives in the running world, else
    /// the first one found (and cached); logs an error line and gives null when there is none.
    /// </summary>
    public static GameManager? Instance => SceneLookup.Cached(ref _instance, "There is no game manager in the scene");

    public LevelOutcome Outcome { get; private set; }

    protected override void Created()
    {
        mainPlayer = World.FindWithTag(PlayerTag.Name);
        PauseState.Of(World).Changed += OnPauseChanged;
        TimeScalePolicy.Of(World).Apply();
    }

    protected override void Destroyed() => PauseState.Of(World).Changed -= OnPauseChanged;

    protected override void BeforeFirstFrame()
    {
        if (mainPlayer is { IsDestroyed: false } player)
        {
            lastPosition = player.Transform.Position;
        }
        AchievementManager.Instance?.IncreamentAchievement("start", 1);
    }

    public void Frame() => UpdatePlayerExtraData();

    /// <summary>The distance step: two units per second of game time spent moving, then the "move" achievement.</summary>
    public void UpdatePlayerExtraData()
    {
        // A destroyed player has no position; the step waits for none.
        if (mainPlayer is not { IsDestroyed: false } player || DataHandler.Instance is not { } store)
        {
            return;
        }
        Dictionary<string, float> counters = store.data.playerData.playerDataDic;
        float value = counters.GetValueOrDefault("dis");
        Vector3 position = player.Transform.Position;
        if (Vector3.Distance(lastPosition, position) > 0.1f)
        {
            value += 2f * Clock.DeltaTime;
            counters["dis"] = value;
        }
        lastPosition = position;
        AchievementManager.Instance?.ChangeAchievementValue("move", (int)value);
    }

    /// <summary>
    /// Takes the end for the quest's completion; false when the mission has already ended.
    /// <see cref="MissionComplete"/> follows when the quest calls it, or at once when the level is left.
    /// </summary>
    public bool ClaimCompletion()
    {
        if (Outcome != LevelOutcome.Playing)
        {
            return false;
        }
        Outcome = LevelOutcome.Completed;
        gameover = true;
        return true;
    }

    /// <summary>The mission succeeded: unlocks the next level, clears this one, pays and reports it once.</summary>
    public void MissionComplete()
    {
        if (Outcome == LevelOutcome.Failed || _rewarded)
        {
            return;
        }
        Outcome = LevelOutcome.Completed;
        gameover = true;
        Reward();
        AchievementManager.Instance?.IncreamentAchievement("Comp", 1);
        PlatformCalls.ScreenView(World, "LevelComplete" + SelectedLevel());
        PlatformCalls.AfterBreak(World);
    }

    /// <summary>The mission failed: takes the end at once and raises the failure 4 seconds later.</summary>
    public void MissionFailed()
    {
        if (Outcome != LevelOutcome.Playing)
        {
            return;
        }
        Outcome = LevelOutcome.Failed;
        gameover = true;
        Schedule(FailedCall, FailDelay, Failed);
    }

    /// <summary>Raises the failure, once, unless the mission was completed.</summary>
    public void Failed()
    {
        if (Outcome == LevelOutcome.Completed || _failRaised)
        {
            return;
        }
        Outcome = LevelOutcome.Failed;
        gameover = true;
        _failRaised = true;
        OnLevelFailed.Raise();
        AchievementManager.Instance?.IncreamentAchievement("Fail", 1);
        PlatformCalls.AfterBreak(World);
        PlatformCalls.ScreenView(World, "LevelFailed" + SelectedLevel());
    }

    /// <summary>
    /// A timed objective ran out: takes the end as a failure and raises <see cref="OnLevelFailed"/>
    /// at once, and nothing else (no failure count, no screen view); once per level.
    /// </summary>
    public void TimeOut()
    {
        if (Outcome != LevelOutcome.Playing)
        {
            return;
        }
        Outcome = LevelOutcome.Failed;
        gameover = true;
        _failRaised = true;
        OnLevelFailed.Raise();
    }

    /// <summary>Counts the level as completed without playing it and moves on; after a completion it only moves on.</summary>
    public void SkipLevel()
    {
        if (Outcome == LevelOutcome.Completed)
        {
            NextLevel();
            return;
        }
        Cancel(FailedCall);
        Outcome = LevelOutcome.Completed;
        gameover = true;
        Reward();
        AchievementManager.Instance?.IncreamentAchievement("skip", 1);
        NextLevel();
        PlatformCalls.ScreenView(World, "Level Skiped" + SelectedLevel());
    }

    public void NextLevel()
    {
        LeaveLevel();
        if (DataHandler.Instance is not { } store || RuntimeResources.Instance is not { levels.Length: > 0 } catalogue)
        {
            return;
        }
        store.SelectedWeaponIndex = store.data.playerData.selectedWeapon;
        int next = (store.SelectedLevelIndex + 1) % store.data.levels.Length;
        string scene = next < catalogue.levels.Length ? catalogue.levels[next].sceneName : "";
        store.SelectedLevelIndex = next;
        if (store.SelectedLevelIndex >= 9)
        {
            store.SelectedLevelIndex = World.Random.Range(2, catalogue.levels.Length - 1);
        }
        if (World.Scenes.Contains(scene))
        {
            World.LoadScene(scene);
        }
        else
        {
            World.Log.Diagnostic($"Level scene '{scene}' does not exist yet; back to the menu");
            World.LoadScene(MenuScene);
        }
        store.Save();
        store.Load();
    }

    public void RestartLevel()
    {
        LeaveLevel();
        if (DataHandler.Instance is not { } store || RuntimeResources.Instance is not { } catalogue)
        {
            return;
        }
        store.SelectedWeaponIndex = store.data.playerData.selectedWeapon;
        int index = store.SelectedLevelIndex;
        string scene = index >= 0 && index < catalogue.levels.Length ? catalogue.levels[index].sceneName : World.SceneName;
        AchievementManager.Instance?.IncreamentAchievement("restart", 1);
        World.LoadScene(World.Scenes.Contains(scene) ? scene : World.SceneName);
        store.Save();
        store.Load();
    }

    public void MainMenu()
    {
        LeaveLevel();
        if (DataHandler.Instance is not { } store)
        {
            return;
        }
        store.SelectedWeaponIndex = store.data.playerData.selectedWeapon;
        AchievementManager.Instance?.IncreamentAchievement("menu", 1);
        World.LoadScene(MenuScene);
        store.Save();
        store.Load();
    }

    /// <summary>True while the level being played is the last of the records: its completion leads to the credits.</summary>
    public static bool PlayingLastLevel => DataHandler.Instance is { } store && store.data.levels.Length > 0 && store.SelectedLevelIndex == store.data.levels.Length - 1;

    /// <summary>Leaves the level for the credits, which lead back to the menu.</summary>
    public void RollCredits()
    {
        LeaveLevel();
        if (DataHandler.Instance is not { } store)
        {
            return;
        }
        store.SelectedWeaponIndex = store.data.playerData.selectedWeapon;
        World.LoadScene(World.Scenes.Contains(EndingScene) ? EndingScene : MenuScene);
        store.Save();
        store.Load();
    }

    /// <summary>Toggles the pause.</summary>
    public void Pause() => PauseState.Of(World).SetPaused(!PauseState.Of(World).IsPaused);

    public void ChangeFog(float amount)
    {
        if (RenderScene.Of(World).Atmosphere is { } atmosphere)
        {
            atmosphere.FogDensity = amount;
        }
    }

    private void OnPauseChanged(bool paused)
    {
        pause = paused;
        if (paused)
        {
            AchievementManager.Instance?.IncreamentAchievement("pause", 1);
            PlatformCalls.AfterBreak(World);
        }
    }

    /// <summary>What every way out of the level does first: a pending completion is paid, time runs at 1 again.</summary>
    private void LeaveLevel()
    {
        if (Outcome == LevelOutcome.Completed && !_rewarded)
        {
            MissionComplete();
        }
        TimeScalePolicy.Of(World).Reset();
    }

    /// <summary>Steps 1 to 6 of a completion: the log line, the first-level flag, the unlock, the clear, the event, the cash.</summary>
    private void Reward()
    {
        _rewarded = true;
        World.Log.Diagnostic("level Cleared");
        if (DataHandler.Instance is not { } store)
        {
            OnLevelCompleted.Raise();
            return;
        }
        int index = store.SelectedLevelIndex;
        LevelData[] levels = store.data.levels;
        if (index == 0)
        {
            store.data.gameInit = true;
        }
        if (levels.Length > 0 && index >= 0 && index < levels.Length)
        {
            levels[(index + 1) % levels.Length].unlocked = true;
            levels[index].cleared = true;
        }
        OnLevelCompleted.Raise();
        store.IncreamentData("balance", CompletionCash);
    }

    private static string SelectedLevel() => (DataHandler.Instance?.SelectedLevelIndex ?? 0).ToString(System.Globalization.CultureInfo.InvariantCulture);
}
