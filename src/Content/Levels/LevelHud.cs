using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Content.Menu;
using static Greyacre.Content.Scenes.UiKit;

namespace Greyacre.Content.Levels;

/// <summary>
/// A level's HUD: the player's read-outs, and on a canvas of the scene the mission line at the top
/// left, the wave message panel and the countdown bar at the top, the objective marker and the
/// connection panel in the middle, all wired to one <see cref="PlayerCanvas"/>.
/// </summary>
public static class LevelHud
{
    public static PlayerCanvas Build(World world, CharacterMotor player, ThirdPersonCamera camera)
    {
        UiCanvas canvas = Canvas(world, "Player Canvas");
        SceneObject root = world.FindRoot("Player Canvas")!;

        UiImage missionBack = Panel(canvas, "Mission", TopLeft, new Vector2(20f, -20f), new Vector2(420f, 46f), new Rgba(16, 18, 20, 170));
        Panel(missionBack, "Mission Strip", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(5f, 46f), Accent);
        UiText mission = Label(missionBack, "", 22f, UiTextAlign.Left, 14f, bold: true);
        mission.Wrap = false;

        // A node's object places its element: the offsets are the objects' positions.
        SceneObject wave = world.CreateObject("Wave Informer", root);
        // Below the stack of notifications at the top, which a wave's last kills often fill.
        wave.Transform.LocalPosition = new Vector3(0f, -235f, 0f);
        var wavePanel = new UiImage("Wave Informer") { Colour = new Rgba(14, 16, 18, 200), Anchoring = UiAnchoring.At(Top, Vector2.Zero, new Vector2(460f, 70f), Centre) };
        Label(wavePanel, "", 36f, UiTextAlign.Center, 8f, bold: true);
        wave.Add(new UiNode(wavePanel));
        wave.Add(new AnimationDriver { Definition = PanelAnimation.ShowHide(PlayerCanvas.WaveCompletedState, PlayerCanvas.CloseState, 0.3f, 0.4f) });
        wave.Add(new PanelCurves());

        var timer = new UiSlider("Wave Timer")
        {
            Colour = new Rgba(0, 0, 0, 150),
            Interactable = false,
            Navigable = false,
            CatchesPointer = false,
            ActiveSelf = false,
            Anchoring = UiAnchoring.At(Top, new Vector2(0f, -285f), new Vector2(360f, 12f), Centre),
        };
        var fill = new UiImage("Wave Timer Fill") { Colour = new Rgba(220, 60, 40), FillMethod = UiFillMethod.Horizontal, CatchesPointer = false, Anchoring = UiAnchoring.Stretch() };
        timer.Add(fill);
        timer.Fill = fill;
        canvas.Add(timer);

        var marker = new ObjectiveMarker();
        canvas.Add(marker);
        root.Add(new ObjectiveTracker { Marker = marker });

        // Below the cross-hair, so aiming stays clear while the panel shows.
        SceneObject internet = world.CreateObject("Internet Panel", root);
        internet.Transform.LocalPosition = new Vector3(0f, -160f, 0f);
        var internetPanel = new UiImage("Internet Panel") { Colour = new Rgba(30, 16, 14, 225), Anchoring = UiAnchoring.At(Centre, Vector2.Zero, new Vector2(560f, 150f), Centre) };
        LabelAt(internetPanel, "NO CONNECTION", 26f, Top, new Vector2(0f, -14f), new Vector2(520f, 32f), UiTextAlign.Center, new Rgba(230, 90, 60), bold: true);
        LabelAt(internetPanel, "Without a connection the game runs slowed.", 19f, Top, new Vector2(0f, -52f), new Vector2(520f, 26f), UiTextAlign.Center);
        UiButton offline = MenuWidgets.Button(internetPanel, "Play Offline", "Play offline  (O)", Bottom, new Vector2(0f, 14f), new Vector2(260f, 42f), 21f);
        internet.Add(new UiNode(internetPanel));
        internet.Deactivate();

        return root.Add(new PlayerCanvas
        {
            Player = player,
            Camera = camera,
            OwnPanels = false,
            missionText = mission,
            waveInformerPanel = wave,
            waveTimer = timer,
            internetPanel = internet,
            playOfflineButton = offline,
        });
    }
}
