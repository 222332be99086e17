using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;
using Greyacre.Game.Progress;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Game.Flow;

/// <summary>
/// The menu's controller: drives the central tick of the components below it, checks the
/// network every second, pays daily rewards, and carries the panels the shop uses and the
/// buttons for advertisements, links and quitting.
/// </summary>
public sealed class MainMenu : Component, IFrameHandler, IPhysicsStepHandler, ILateFrameHandler
{
    public const string MissingMessage = "No Main menu in the scene";

    private static MainMenu? _instance;

    public UiText? confirmationText;
    public UiButton? confirmationBtn;
    public SceneObject? confirmationPanel;
    public SceneObject? store;
    public SceneObject? internetPanel;

    /// <summary>The notice's play-offline button: it takes the focus while the notice shows, so keys and pads reach it.</summary>
    public UiButton? offlineBtn;

    /// <summary>Shown while progress cannot be saved; it takes no focus, since nothing on it can be chosen.</summary>
    public SceneObject? unsavedPanel;
    public IUpdateOptimizer[] updateOptimizers = [];

    /// <summary>The quit question and any other yes/no question of the menu.</summary>
    public YesNoModal? dialog;

    private UpdateOptimizerSet? _ticks;
    private UiSelectable? _focusBeforeNotice;
    private bool _noticeShown;
    private IDailyRewards? _rewards;

    public static MainMenu? Instance => SceneLookup.Cached(ref _instance, MissingMessage);

    public void Frame()
    {
        _ticks?.Tick();
        FollowSaving();
    }

    public void PhysicsStep() => _ticks?.FixedTick();

    public void LateFrame() => _ticks?.LateTick();

    public void OnClaimPrizeDailyRewards(int day)
    {
        DataHandler? handler = DataHandler.Instance;
        if (_rewards is null || handler is null)
        {
            return;
        }
        DailyReward reward = _rewards.RewardOf(day);
        if (reward.Unit is "balance" or "brick")
        {
            handler.IncreamentData(reward.Unit, reward.Amount);
        }
        else
        {
            foreach (GunsData gun in handler.data.gunsData)
            {
                if (gun.name == reward.Unit)
                {
                    gun.unlocked = true;
                    gun.bought = true;
                }
            }
        }
        handler.Save();
        handler.Load();
        World.Log.Diagnostic(reward.Unit);
        World.Log.Diagnostic(reward.Amount.ToString(System.Globalization.CultureInfo.InvariantCulture));
    }

    /// <summary>The notice that progress is not being saved shows exactly while the save file's writes fail.</summary>
    private void FollowSaving()
    {
        if (unsavedPanel is not null && DataHandler.Instance is not null)
        {
            bool failing = SaveLoadManager.For(World).WritesFailing;
            if (failing != unsavedPanel.ActiveSelf)
            {
                unsavedPanel.SetActiveFlag(failing);
            }
        }
    }

    /// <summary>Records whether the network is reachable; the time scale follows, and the notice shows while the game is slowed.</summary>
    public void CheckInternetConnection()
    {
        bool reachable = World.Services.TryGet(out INetworkStatus? network) && network.IsReachable;
        TimeScalePolicy policy = TimeScalePolicy.Of(World);
        policy.SetOffline(!reachable);
        bool slowed = policy.SlowedOffline;
        if (slowed)
        {
            internetPanel?.Activate();
        }
        else
        {
            internetPanel?.Deactivate();
        }
        FollowNotice(slowed);
    }

    /// <summary>Turns the connection check off for good (the notice's play-offline button) and restores full speed.</summary>
    public void PlayOffline()
    {
        TimeScalePolicy.Of(World).OfflinePlay = true;
        CheckInternetConnection();
    }

    public void ShowAd() => Advertising()?.ShowInterstitial();

    public void ShowRewardVideo() => Advertising()?.ShowRewardedVideo();

    public void RateUs() => Advertising()?.OpenRatingPage();

    public void MoreGames() => Advertising()?.OpenRatingPage();

    public void Privacy()
    {
        if (World.Services.TryGet(out PlatformLinks? links))
        {
            links.Open(links.Privacy);
        }
    }

    /// <summary>Asks first; ends the application on yes.</summary>
    public void QuitGame()
    {
        if (dialog is null)
        {
            Quit(true);
            return;
        }
        dialog.Ask("QUIT", "Leave Greyacre?", Quit);
    }

    /// <summary>Asks first; on yes keeps the save aside, starts the progress again and opens the menu afresh.</summary>
    public void StartNewGame()
    {
        if (dialog is null)
        {
            NewGameAnswered(true);
            return;
        }
        dialog.Ask("NEW GAME", "Start again from the first level? Your progress so far is kept aside as a copy.", NewGameAnswered);
    }

    public void LogScreenView(string msg)
    {
        if (World.Services.TryGet(out IAnalytics? analytics))
        {
            analytics.LogScreenView(msg);
        }
    }

    protected override void Created()
    {
        _ticks = UpdateOptimizerSet.CollectAndAwake(this);
        updateOptimizers = _ticks.Participants;
        ScheduleRepeating(nameof(CheckInternetConnection), 1f, 1f, CheckInternetConnection);
    }

    protected override void BeforeFirstFrame()
    {
        _ticks?.InitStart();
        if (World.Services.TryGet(out IPointer? pointer))
        {
            pointer.Locked = false;
            pointer.Visible = true;
        }
    }

    protected override void Activated()
    {
        if (World.Services.TryGet(out _rewards))
        {
            _rewards.Claimed += OnClaimPrizeDailyRewards;
        }
    }

    protected override void Deactivated()
    {
        _rewards?.Claimed -= OnClaimPrizeDailyRewards;
        _rewards = null;
    }

    // The notice takes the focus when it appears and hands it back when it goes.
    private void FollowNotice(bool shown)
    {
        if (shown == _noticeShown || offlineBtn is null || !World.Services.TryGet(out UiSystem? ui))
        {
            return;
        }
        _noticeShown = shown;
        if (shown)
        {
            _focusBeforeNotice = ui.Focused;
            ui.Focus(offlineBtn);
        }
        else
        {
            if (ui.Focused == offlineBtn || ui.Focused is null)
            {
                ui.Focus(_focusBeforeNotice is { IsInteractable: true, ActiveInHierarchy: true } ? _focusBeforeNotice : null);
            }
            _focusBeforeNotice = null;
        }
    }

    private IAdvertising? Advertising() => World.Services.TryGet(out IAdvertising? ads) ? ads : null;

    private void NewGameAnswered(bool yes)
    {
        if (yes && DataHandler.Instance is { } store && World.Services.TryGet(out IWallClock? clock) && NewGame.Start(store, clock, out _))
        {
            World.LoadScene(Splash.MenuScene);
        }
    }

    private void Quit(bool yes)
    {
        if (yes && World.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }
}
