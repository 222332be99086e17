using System.Collections;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Hud;

/// <summary>
/// The level's heads-up display: the mission line the objectives fill in, the wave message and
/// the countdown bar between waves, and the connection panel. It drives the central tick of the
/// HUD's children and checks the network once a second of game time: without one the game runs at
/// 0.05 until a connection returns or the player chooses to play offline.
/// </summary>
public sealed class PlayerCanvas : Component, IFrameHandler, ILateFrameHandler
{
    public const string WaveCompletedState = "WaveCompleted";
    public const string CloseState = "Close";
    public const float CheckInterval = 1f;

    /// <summary>The key that plays on without a connection while the connection panel shows.</summary>
    public const Key PlayOfflineKey = Key.O;

    public SceneObject? waveInformerPanel;
    public UiSlider? waveTimer;
    public UiText? missionText;
    public SceneObject? internetPanel;

    /// <summary>The connection panel's button that plays on offline; focused when the panel appears.</summary>
    public UiButton? playOfflineButton;

    private static PlayerCanvas? _instance;
    public IUpdateOptimizer[] updateOptimizers = [];
    private UpdateOptimizerSet? _ticked;

    /// <summary>The HUD of the loaded scene, or null with the error line "There is no player canvas obj in the scene".</summary>
    public static PlayerCanvas? Instance
    {
        get
        {
            World? world = World.Current;
            if (_instance is { IsDestroyed: false } cached && cached.World == world)
            {
                return cached;
            }
            _instance = world?.FindFirst<PlayerCanvas>();
            if (_instance is null)
            {
                world?.Log.Error("There is no player canvas obj in the scene");
            }
            return _instance;
        }
    }

    protected override void Created()
    {
        _ticked = UpdateOptimizerSet.CollectAndAwake(this);
        updateOptimizers = _ticked.Participants;
        playOfflineButton?.Click.Add(PlayOffline);
    }

    protected override void BeforeFirstFrame()
    {
        _ticked?.InitStart();
        // The wave panel rests closed until the first message.
        waveInformerPanel?.Get<AnimationDriver>()?.Play(CloseState, 1f);
        ScheduleRepeating(nameof(CheckInternetConnection), CheckInterval, CheckInterval, CheckInternetConnection);
    }

    public void Frame()
    {
        _ticked?.Tick();
        if (internetPanel is { ActiveSelf: true } && World.Services.TryGet(out InputMap? input) && input.KeyWasPressed(PlayOfflineKey))
        {
            PlayOffline();
        }
    }

    public void LateFrame() => _ticked?.LateTick();

    /// <summary>Shows the countdown bar and fills it over <paramref name="delay"/> seconds of game time, then hides it.</summary>
    public void ShowZombieTimer(float delay)
    {
        if (waveTimer is null)
        {
            return;
        }
        waveTimer.ActiveSelf = true;
        StartRoutine(Countdown(waveTimer, delay));
    }

    /// <summary>Shows <paramref name="msg"/> in <paramref name="col"/> on the wave panel and closes it <paramref name="hideTime"/> seconds later.</summary>
    public void ShowWaveInformer(string msg, float hideTime, Rgba col)
    {
        if (waveInformerPanel is null)
        {
            return;
        }
        waveInformerPanel.Get<AnimationDriver>()?.Play(WaveCompletedState);
        if (FirstLabel(waveInformerPanel) is { } label)
        {
            label.Text = msg;
            label.Colour = col;
        }
        Schedule(nameof(HideWaveInformer), hideTime, HideWaveInformer);
    }

    public void HideWaveInformer() => waveInformerPanel?.Get<AnimationDriver>()?.Play(CloseState);

    /// <summary>
    /// Records whether the network is reachable; the time scale follows (it never changes while
    /// paused). The panel shows while the missing network slows the game and play is not paused.
    /// </summary>
    public void CheckInternetConnection()
    {
        bool online = !World.Services.TryGet(out INetworkStatus? network) || network.IsReachable;
        TimeScalePolicy policy = TimeScalePolicy.Of(World);
        policy.SetOffline(!online);
        bool show = policy.SlowedOffline && !policy.IsPaused;
        if (internetPanel is { } panel && panel.ActiveSelf != show)
        {
            panel.SetActiveFlag(show);
            if (show && playOfflineButton is not null && World.Services.TryGet(out UiSystem? ui))
            {
                ui.Focus(playOfflineButton);
            }
        }
    }

    /// <summary>Plays on at full speed without a connection, from now on.</summary>
    public void PlayOffline()
    {
        TimeScalePolicy.Of(World).OfflinePlay = true;
        internetPanel?.Deactivate();
    }

    public void RateUs() => Advertising()?.OpenRatingPage();

    public void QuitGame()
    {
        if (World.Services.TryGet(out IApplication? application))
        {
            application.Quit();
        }
    }

    public void ShowAd() => Advertising()?.HideBanner();

    public void ShowRewardVideo() => Advertising()?.ShowRewardedVideo();

    public void LogScreenView(string msg) => PlatformCalls.ScreenView(World, msg);

    private IAdvertising? Advertising() => World.Services.TryGet(out IAdvertising? ads) ? ads : null;

    private IEnumerator Countdown(UiSlider bar, float time)
    {
        float timer = 0f;
        bar.AddFader().Alpha = 1f;
        while (timer < time)
        {
            timer += Clock.DeltaTime;
            bar.Max = time;
            bar.SetValue(timer, notify: false);
            yield return null;
        }
        bar.ActiveSelf = false;
    }

    private static UiText? FirstLabel(SceneObject panel)
    {
        var nodes = new List<UiNode>();
        panel.FindAllInChildren(nodes);
        foreach (UiNode node in nodes)
        {
            if (FirstLabel(node.Element) is { } label)
            {
                return label;
            }
        }
        return null;
    }

    private static UiText? FirstLabel(UiElement element)
    {
        if (element is UiText text)
        {
            return text;
        }
        foreach (UiElement child in element.Children)
        {
            if (FirstLabel(child) is { } found)
            {
                return found;
            }
        }
        return null;
    }
}
