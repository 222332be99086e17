/*
 * Checks the PlayerCanvas: its countdown bar, its wave messages, the connection panel with the
 * slow motion that goes with it, and the calls it passes on to its children. Level builds a level
 * with a HUD wired for these and returns both; the caller disposes the level. Tests then change
 * reachability, pause or keys, step the host, and read the panels and the world clock. The two
 * tests that need no level run on a bare HeadlessHost.
 */
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Platform;
using Greyacre.Game.Tests.Flow;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Hud;

public sealed class PlayerCanvasTests
{
    private static readonly Rgba Green = new(0, 255, 0);

    /// <summary>A level whose HUD carries the wave panel, the countdown bar and the connection panel.</summary>
    private static (LevelFixture Level, PlayerCanvas Hud) Level()
    {
        var level = new LevelFixture();
        SceneObject root = level.Host.Create("Level HUD");
        root.Add(new UiNode(new UiCanvas("level hud")));
        SceneObject wave = level.Host.Create("Wave Informer", root);
        // The label is the image's first child, and the wave message test finds it as Children[0].
        var panel = new UiImage("wave");
        panel.Add(new UiText("wave text"));
        wave.Add(new UiNode(panel));
        wave.Add(new AnimationDriver { Definition = PanelAnimation.ShowHide(PlayerCanvas.WaveCompletedState, PlayerCanvas.CloseState) });
        SceneObject internet = level.Host.Create("Internet", root);
        internet.Add(new UiNode(new UiImage("internet")));
        internet.Deactivate();
        // The level fixture brings a canvas of its own; its owner is destroyed first so that the
        // PlayerCanvas added below takes its place.
        level.Canvas.Owner.Destroy();
        PlayerCanvas hud = root.Add(new PlayerCanvas
        {
            waveInformerPanel = wave,
            waveTimer = new UiSlider("timer") { ActiveSelf = false },
            internetPanel = internet,
            missionText = new UiText("mission"),
        });
        level.Host.Step();
        return (level, hud);
    }

    [Fact]
    public void The_countdown_bar_fills_over_its_delay_in_game_time_then_hides()
    {
        (LevelFixture level, PlayerCanvas hud) = Level();
        using (level)
        {
            // Five of the ten seconds fill the bar about half way, hence the range around 0.5.
            hud.ShowZombieTimer(10f);
            Assert.True(hud.waveTimer!.ActiveSelf);
            level.Host.StepSeconds(5f);
            Assert.InRange(hud.waveTimer.NormalizedValue, 0.45f, 0.55f);
            // Pause is a toggle: this call pauses and the next one resumes. The 3 seconds between
            // do not count, so 5 + 5.2 = 10.2 seconds of game time have passed at the end, just
            // over the delay of 10.
            level.Flow.Pause();
            float held = hud.waveTimer.Value;
            level.Host.StepSeconds(3f);
            Assert.Equal(held, hud.waveTimer.Value);
            level.Flow.Pause();
            level.Host.StepSeconds(5.2f);
            Assert.False(hud.waveTimer.ActiveSelf);
        }
    }

    [Fact]
    public void Wave_messages_show_in_their_colour_and_each_closes_on_its_own_time()
    {
        (LevelFixture level, PlayerCanvas hud) = Level();
        using (level)
        {
            AnimationDriver animator = hud.waveInformerPanel!.Get<AnimationDriver>()!;
            var closes = new List<double>();
            hud.ShowWaveInformer("Survived", 4f, Green);
            UiText label = (UiText)hud.waveInformerPanel.Get<UiNode>()!.Element.Children[0];
            Assert.Equal(("Survived", Green, PlayerCanvas.WaveCompletedState), (label.Text, label.Colour, animator.CurrentStateName));
            // No frame runs between the first message and this reading, so close times count from
            // that message.
            double start = level.Host.World.Clock.Time;
            for (int frame = 0; frame < 60 * 8; frame++)
            {
                // Frame 120 is 2 seconds in at 60 frames a second. Both messages last 4 seconds,
                // so the closes are due at 4 and 6 seconds: the second message neither cancels nor
                // postpones the first one's close.
                if (frame == 120)
                {
                    hud.ShowWaveInformer("2", 4f, Green);
                }
                string before = animator.CurrentStateName;
                float t = animator.CurrentNormalizedTime;
                level.Host.Step();
                // The close at 6 seconds can come while the animator is still in the close state
                // from the one at 4. A change of state would miss it, so a drop in normalized time
                // within that state also counts as a close.
                if (animator.CurrentStateName == PlayerCanvas.CloseState && (before != PlayerCanvas.CloseState || animator.CurrentNormalizedTime < t))
                {
                    closes.Add(level.Host.World.Clock.Time - start);
                }
            }
            Assert.Equal(2, closes.Count);
            Assert.InRange(closes[0], 3.95, 4.05);
            Assert.InRange(closes[1], 5.95, 6.05);
        }
    }

    [Fact]
    public void Going_offline_slows_the_game_with_the_panel_and_reconnecting_restores_it()
    {
        (LevelFixture level, PlayerCanvas hud) = Level();
        using (level)
        {
            FrameClock clock = level.Host.World.Clock;
            level.Device.IsReachable = false;
            level.Host.StepSeconds(1.1f);
            Assert.True(hud.internetPanel!.ActiveSelf);
            // The physics step shrinks with the time scale: 0.02 × 0.05 = 0.001.
            Assert.Equal((0.05f, 0.001f), (clock.TimeScale, clock.PhysicsStep), Approx);

            level.Device.IsReachable = true;
            // While the scale is 0.05, 21 stepped seconds give only about 1.05 seconds of game
            // time, much like the 1.1 seconds it took to show the panel.
            level.Host.StepSeconds(21f);
            Assert.False(hud.internetPanel.ActiveSelf);
            Assert.Equal((1f, 0.02f), (clock.TimeScale, clock.PhysicsStep), Approx);
        }
    }

    [Fact]
    public void The_connection_check_leaves_a_pause_alone_even_offline()
    {
        (LevelFixture level, PlayerCanvas hud) = Level();
        using (level)
        {
            level.Device.IsReachable = false;
            // The three toggles pause, resume and pause again. PauseStopsTime is turned off during
            // the first pause, so the last one runs at SlowPausedScale, which the offline check
            // must not replace with its own slow motion.
            level.Flow.Pause();
            level.Settings.SetBool(GameSettingKeys.PauseStopsTime, false);
            level.Flow.Pause();
            level.Flow.Pause();
            level.Host.StepSeconds(12f);
            Assert.Equal(TimeScalePolicy.SlowPausedScale, level.Host.World.Clock.TimeScale);
            Assert.False(hud.internetPanel!.ActiveSelf);
        }
    }

    [Fact]
    public void Playing_offline_shows_nothing_and_slows_nothing_from_then_on()
    {
        (LevelFixture level, PlayerCanvas hud) = Level();
        using (level)
        {
            // The key tap below needs an input map in the world, which the tests that press no key
            // do without.
            PlayerFixtureInput(level.Host, level.Settings);
            level.Device.IsReachable = false;
            level.Host.StepSeconds(1.1f);
            Assert.True(hud.internetPanel!.ActiveSelf);

            level.Host.Tap(PlayerCanvas.PlayOfflineKey);
            // The device is still unreachable for these 3 seconds, so a panel that stays closed
            // shows the stored choice holding through later checks.
            level.Host.StepSeconds(3f);

            Assert.False(hud.internetPanel.ActiveSelf);
            Assert.Equal(1f, level.Host.World.Clock.TimeScale);
            Assert.True(level.Settings.GetBool(GameSettingKeys.OfflinePlay));
        }
    }

    [Fact]
    public void The_hud_drives_its_children_every_frame_but_never_in_physics_steps()
    {
        using var host = new HeadlessHost();
        SceneObject root = host.Create("HUD");
        // The root is inactive while the child and the canvas are added, so both are in place
        // before anything wakes.
        root.Deactivate();
        var child = host.Create("Ammo", root).Add(new Participant());
        root.Add(new PlayerCanvas());
        root.Activate();
        host.Step(10);
        // An Awake and Start of exactly 1 also rule out a second wake-up for a child that the
        // canvas drives.
        Assert.Equal((1, 1, 10, 0, 10), (child.Awake, child.Start, child.Ticks, child.FixedTicks, child.LateTicks));
    }

    [Fact]
    public void Without_a_hud_the_lookup_says_so()
    {
        using var host = new HeadlessHost();
        // The expected error is announced before the lookup that logs it.
        host.Log.ExpectError("There is no player canvas obj in the scene");
        Assert.Null(PlayerCanvas.Instance);
    }

    private static void PlayerFixtureInput(HeadlessHost host, SettingsStore settings) =>
        Engine.Input.InputMap.Install(host.World, settings, Game.Kit.Player.DefaultBindings.Create());

    /// <summary>
    /// The physics step gets the tighter tolerance because it can be as small as 0.001. The
    /// constant hash keeps pairs that compare equal from hashing differently.
    /// </summary>
    private static readonly IEqualityComparer<(float, float)> Approx = EqualityComparer<(float, float)>.Create(
        (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-6f, _ => 0);

    /// <summary>
    /// Counts each call it receives through IUpdateOptimizer, so a missing call and a doubled one
    /// both show.
    /// </summary>
    private sealed class Participant : Component, IUpdateOptimizer
    {
        public int Awake { get; private set; }

        public int Start { get; private set; }

        public int Ticks { get; private set; }

        public int FixedTicks { get; private set; }

        public int LateTicks { get; private set; }

        public void InitAwake() => Awake++;

        public void InitStart() => Start++;

        public void Tick() => Ticks++;

        public void FixedTick() => FixedTicks++;

        public void LateTick() => LateTicks++;
    }
}
