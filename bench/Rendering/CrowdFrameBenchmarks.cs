using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Bench.Rendering;

/// <summary>
/// The engine's side of one frame of the measuring scenes, headless: a hundred posed characters,
/// three hundred particles, notifications and the interface's draw lists. The drawing itself is
/// measured by the game's --bench-frames mode.
/// </summary>
[MemoryDiagnoser]
public class CrowdFrameBenchmarks
{
    private World _world = null!;
    private UiSystem _ui = null!;

    [Params("Crowd", "Gallery")]
    public string Scene { get; set; } = "Crowd";

    [GlobalSetup]
    public void Setup()
    {
        _world = InstalledGame.Create(seed: 5);
        _ui = _world.Services.Get<UiSystem>();
        _world.LoadScene(Scene);
        for (int i = 0; i < 120; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public int Frame()
    {
        _world.RunFrame(1f / 60f);
        return _ui.BuildDrawLists(new Vector2(1280f, 720f)).Count;
    }
}
