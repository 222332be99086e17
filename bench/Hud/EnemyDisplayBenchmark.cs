/*
 * Measures the enemy overlay's own update, apart from the rest of the world's frame. Setup builds
 * a camera, a canvas with two inactive prototypes for the manager, and the enemies. One world
 * frame must run before Update is called, so that the overlay is measured over enemies already in
 * place.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Hud;

namespace Greyacre.Bench.Hud;

/// <summary>
/// One update of the enemy overlay with 40 living enemies, 20 in view (bars) and 20 behind the
/// camera (edge arrows), all already shown: the steady frame of a fight.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class EnemyDisplayBenchmark
{
    private World _world = null!;
    private EnemyDisplayManager _manager = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(5);
        _world.CreateObject("Camera").Add(new CameraView { IsMain = true });
        SceneObject root = _world.CreateObject("Overlay");
        root.Add(new UiNode(new UiCanvas("overlay") { ScaleMode = UiScaleMode.WindowPixels }));
        SceneObject bar = _world.CreateObject("Bar", root);
        bar.Deactivate();
        bar.Add(new UiNode(new HealthBar()));
        SceneObject arrow = _world.CreateObject("Arrow", root);
        arrow.Deactivate();
        arrow.Add(new UiNode(new EdgeArrow()));
        _manager = root.Add(new EnemyDisplayManager { HealthPrototype = bar, ArrowPrototype = arrow });
        for (int i = 0; i < 40; i++)
        {
            SceneObject enemy = _world.CreateObject($"enemy {i}");
            float side = (i % 10) - 4.5f;
            // Rows of ten: index 13 stands at x -1.5, z 11, in front. From 20 on the rows lie
            // behind and three times as wide, so index 25 stands at x 1.5, z -12.
            enemy.Transform.Position = i < 20 ? new Vector3(side, 0f, 10f + (i / 10)) : new Vector3(side * 3f, 0f, -10f - (i / 10));
            enemy.Add(new Actor { Side = Sides.Undead });
            enemy.Add(new CharacterHealth());
            enemy.Add(new CharacterMotor());
        }
        _world.RunFrame(1f / 60f);
        SteadyAllocation.Report("enemy overlay update", 300, Update);
        Console.WriteLine($"// bars {_manager.BarCount}, arrows {_manager.ArrowCount}");
    }

    /// <summary>
    /// Calls the manager directly, without running the world, so the enemies stay where setup left
    /// them.
    /// </summary>
    [Benchmark]
    public void Update() => _manager.LateFrame();
}
