using System.Collections;
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Hud;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;
using Greyacre.Game.SceneHelpers;

namespace Greyacre.Game.Hud;

/// <summary>
/// The player's HUD: cross-hair with hit marker, health bar, kill counter, ammunition, the red
/// flash and direction of blows taken, a low-health edge, and the death and pause panels; in a
/// level also the mission line the objectives fill in, the wave message and the countdown bar
/// between waves, and the connection panel. Notifications are the notification manager's own panels.
/// </summary>
/// <remarks>
/// It drives the central tick of the components below it, and, when it has a connection panel,
/// checks the network once a second of game time: without one the game runs at 0.05 until a
/// connection returns or the player chooses to play offline.
/// </remarks>
public sealed class PlayerCanvas : Component, IFrameHandler, ILateFrameHandler
{
    public const string WaveCompletedState = "WaveCompleted";
    public const string CloseState = "Close";
    public const float CheckInterval = 1f;

    /// <summary>The key that plays on without a connection while the connection panel shows.</summary>
    public const Key PlayOfflineKey = Key.O;

    private UiCanvas _canvas = null!;
    private CrossHair _crossHair = null!;
    private UiImage _flash = null!;
    private UiImage _edge = null!;
    private HitDirectionArrow _arrow = null!;
    private GunAmmo _ammo = null!;
    private UiText _kills = null!;
    private UiText _deathPanel = null!;
    private UiText _pausePanel = null!;
    private HealthBar _health = null!;
    private UiText _healthNumber = null!;
    private int _shownHealth = -1;
    private int _shownKills = -1;
    private float _aliveSeconds;
    private int _headShots;
    private RunSummary? _run;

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
    public static PlayerCanvas? Instance => SceneLookup.Cached(ref _instance, "There is no player canvas obj in the scene");

    public CharacterMotor? Player { get; set; }

    /// <summary>What the pause panel says while play is paused.</summary>
    public string PauseText { get; set; } = "PAUSED\n<color=#C8C8C8>Escape or Start: resume     R: restart     Q: quit</color>";

    /// <summary>What the death panel says, given the run that ended and the best run kept (null when none could be kept).</summary>
    public Func<RunSummary, RunSummary?, string> DeathText { get; set; } = static (run, best) =>
        $"YOU DIED\n<size=26>{run}</size>\n<size=22><color=#D6A830>{(best is { } b && b == run ? "A new best run!" : best is { } kept ? $"Best run: {kept}" : "")}</color></size>\n<size=22><color=#C8C8C8>Enter, Space or A: fight again     Escape: pause     Q: quit</color></size>";

    /// <summary>The run of the player's life so far, or the one that ended at death.</summary>
    public RunSummary Run => _run ?? new RunSummary(_aliveSeconds, Kills, _headShots);

    public string DeathPanelText => _deathPanel.Text;

    public ThirdPersonCamera? Camera { get; set; }

    /// <summary>Whether the HUD shows its own death and pause panels; a level with menus of its own turns them off.</summary>
    public bool OwnPanels { get; set; } = true;

    public int Kills { get; private set; }

    public UiCanvas Canvas => _canvas;

    /// <summary>The ammunition line; hidden while no gun is in hand.</summary>
    public string AmmoText => _ammo.Shown ? _ammo.Text : "";

    public string HealthText => _healthNumber.Text;

    public CrossHair CrossHair => _crossHair;

    /// <summary>The kill count at the top right.</summary>
    public UiText KillsLabel => _kills;

    public HitDirectionArrow HitArrow => _arrow;

    public bool DeathPanelShown => _deathPanel.ActiveSelf;

    public bool PausePanelShown => _pausePanel.ActiveSelf;

    protected override void Created()
    {
        _canvas = new UiCanvas("player hud");
        _flash = Image(Stretch(), new Rgba(200, 20, 16, 0));
        _edge = Image(Stretch(), new Rgba(140, 0, 0, 0));
        _crossHair = new CrossHair();
        _canvas.Add(_crossHair);
        _arrow = new HitDirectionArrow();
        _canvas.Add(_arrow);
        _health = HealthBar.At(new Vector2(0f, 0f), new Vector2(24f, 24f), new Vector2(280f, 20f));
        _canvas.Add(_health);
        _healthNumber = Text(new Vector2(0f, 0f), new Vector2(314f, 18f), new Vector2(90f, 32f), 26f, UiTextAlign.BottomLeft);
        _ammo = AmmoLine(Text(new Vector2(1f, 0f), new Vector2(-24f, 20f), new Vector2(420f, 40f), 28f, UiTextAlign.BottomRight));
        _kills = Text(new Vector2(1f, 1f), new Vector2(-24f, -20f), new Vector2(300f, 40f), 26f, UiTextAlign.TopRight);
        _deathPanel = Text(new Vector2(0.5f, 0.5f), new Vector2(0f, -90f), new Vector2(1000f, 220f), 38f, UiTextAlign.Center);
        _pausePanel = Text(new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(900f, 200f), 34f, UiTextAlign.Center);
        _pausePanel.Text = PauseText;
        _deathPanel.ActiveSelf = false;
        _pausePanel.ActiveSelf = false;
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.AddCanvas(_canvas);
        }
        CharacterRegistry.Of(World).CharacterDied += OnCharacterDied;
        CharacterRegistry.Of(World).HeadShot += OnHeadShot;
        _ticked = UpdateOptimizerSet.CollectAndAwake(this);
        updateOptimizers = _ticked.Participants;
        playOfflineButton?.Click.Add(PlayOffline);
    }

    protected override void BeforeFirstFrame()
    {
        _ticked?.InitStart();
        // The wave panel rests closed until the first message.
        waveInformerPanel?.Get<AnimationDriver>()?.Play(CloseState, 1f);
        // A HUD without a connection panel could not say why the game slowed, so it checks nothing.
        if (internetPanel is not null)
        {
            ScheduleRepeating(nameof(CheckInternetConnection), CheckInterval, CheckInterval, CheckInternetConnection);
        }
    }

    public void Frame()
    {
        _ticked?.Tick();
        if (internetPanel is { ActiveSelf: true } && World.Services.TryGet(out InputMap? input) && input.KeyWasPressed(PlayOfflineKey))
        {
            PlayOffline();
        }
    }

    protected override void Destroyed()
    {
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.RemoveCanvas(_canvas);
        }
        CharacterRegistry.Of(World).CharacterDied -= OnCharacterDied;
        CharacterRegistry.Of(World).HeadShot -= OnHeadShot;
    }

    public void LateFrame()
    {
        // The player may be handed over after the HUD was made.
        _ammo.Motor = Player;
        _ticked?.LateTick();
        if (Player is not { } player)
        {
            return;
        }
        _health.Target = player.Owner;
        _health.Refresh();
        PlayerFeedback? feedback = player.Owner.Get<PlayerFeedback>();
        _crossHair.Show(player.IsAlive, Camera?.IsScoped ?? false, feedback);
        ShowHealth(player.Health);
        // A blow's flash fades in game time; while paused it would hold, tinting the pause panel red.
        bool paused = PauseState.Of(World).IsPaused;
        _flash.Colour = _flash.Colour with { A = paused ? (byte)0 : (byte)(90f * (feedback?.DamageFlash ?? 0f)) };
        float pulse = feedback is { LowHealth: true } ? 0.5f + (0.5f * MathF.Sin((float)Clock.UnscaledTime * 6f)) : 0f;
        _edge.Colour = _edge.Colour with { A = (byte)(60f * pulse) };
        PointArrow(feedback);
        ShowKills();
        CountRun(player, paused);
        _deathPanel.ActiveSelf = OwnPanels && !player.IsAlive && !paused;
        _pausePanel.ActiveSelf = OwnPanels && paused;
    }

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

    private void PointArrow(PlayerFeedback? feedback)
    {
        float strength = feedback?.DamageIndicator ?? 0f;
        if (strength <= 0f || Camera is null || feedback!.DamageFrom == Vector3.Zero)
        {
            _arrow.Point(0f, 0f);
            return;
        }
        Vector3 from = feedback.DamageFrom;
        float angle = MathF.Atan2(Vector3.Dot(from, Camera.FlatRight), Vector3.Dot(from, Camera.FlatForward));
        _arrow.Point(angle * (180f / MathF.PI), 0.86f * strength);
    }

    /// <summary>The ammunition line's own object under the HUD, so the central tick drives it with the rest.</summary>
    private GunAmmo AmmoLine(UiText label)
    {
        SceneObject line = World.CreateObject("Ammo", Owner);
        line.Add(new UiNode(label) { FollowTransform = false });
        return line.Add(new GunAmmo { Motor = Player, HideWhenNone = true });
    }

    private void ShowHealth(CharacterHealth? health)
    {
        // Rounded up, so a player left with a sliver reads 1, never 0.
        int shown = health is null ? 0 : (int)MathF.Ceiling(MathF.Max(health.Health, 0f));
        if (shown == _shownHealth)
        {
            return;
        }
        _shownHealth = shown;
        _healthNumber.Text = shown.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    private void ShowKills()
    {
        if (_shownKills == Kills)
        {
            return;
        }
        _shownKills = Kills;
        _kills.Text = $"Kills {Kills}";
    }

    /// <summary>Counts the seconds of play while the player lives; at death, closes the run, keeps it if it is the best and writes the death panel.</summary>
    private void CountRun(CharacterMotor player, bool paused)
    {
        if (player.IsAlive)
        {
            _aliveSeconds += paused ? 0f : Clock.DeltaTime;
            return;
        }
        if (_run is not null)
        {
            return;
        }
        RunSummary run = Run;
        _run = run;
        RunSummary? best = World.Services.TryGet(out IDataFolder? folder) ? new BestRunFile(folder.Path, World.Log).Offer(run) : null;
        _deathPanel.Text = DeathText(run, best);
    }

    private void OnHeadShot(CharacterHealth health)
    {
        if (Player is { IsAlive: true } && health.Owner.Get<Actor>() is { Side: Sides.Undead })
        {
            _headShots++;
        }
    }

    private void OnCharacterDied(CharacterHealth health)
    {
        if (health.Owner.Get<Actor>() is { Side: Sides.Undead })
        {
            Kills++;
        }
    }

    private static UiAnchoring Stretch() => UiAnchoring.Stretch();

    private static UiAnchoring Centre(Vector2 offset, Vector2 size) => UiAnchoring.At(new Vector2(0.5f), offset, size, new Vector2(0.5f));

    private UiImage Image(UiAnchoring anchoring, Rgba colour)
    {
        var image = new UiImage { Anchoring = anchoring, Colour = colour, CatchesPointer = false };
        _canvas.Add(image);
        return image;
    }

    private UiText Text(Vector2 anchor, Vector2 offset, Vector2 size, float fontSize, UiTextAlign align)
    {
        var text = new UiText { Anchoring = UiAnchoring.At(anchor, offset, size, anchor), FontSize = fontSize, Align = align, Wrap = false };
        _canvas.Add(text);
        return text;
    }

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
