/*
 * Measures a menu frame with a long list on screen, at rest and in motion. Setup opens the panel,
 * keeps a reference to its scroll list and runs 120 frames before allocation is reported.
 * Scrolling moves the list and then calls Still, so the difference between the two is the cost of
 * moving.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Menu;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Achievements;
using Greyacre.Game.Flow;

namespace Greyacre.Bench.Flow;

/// <summary>
/// One headless frame of the menu with the achievement screen open over its 97 rows, the draw
/// lists included: still, and scrolling a row's height every frame down and back up the list.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class AchievementListBenchmark
{
    private const float Dt = 1f / 60f;
    private static readonly Vector2 Window = new(1280f, 720f);
    private World _world = null!;
    private UiSystem _ui = null!;
    private UiScrollList _list = null!;
    private float _direction = 1f;

    [GlobalSetup]
    public void Setup()
    {
        _world = InstalledGame.Create(seed: 9);
        _ui = _world.Services.Get<UiSystem>();
        _world.LoadScene(MenuScene.Name);
        _world.RunFrame(Dt);
        _world.RunFrame(Dt);
        _world.FindFirst<MenuScreens>()!.Open(AchievementPanel.Name);
        _list = (UiScrollList)_world.FindFirst<AchievementUI>()!.achievementCaontainer!.Owner.Get<UiNode>()!.Element;
        for (int i = 0; i < 120; i++)
        {
            Still();
        }
        Console.WriteLine($"// {_list.Children.Count} rows, {_list.MaxScroll:0} units to scroll");
        SteadyAllocation.Report("achievement list still", 300, () => Still());
        SteadyAllocation.Report("achievement list scrolling", 300, () => Scrolling());
    }

    [Benchmark]
    public int Still()
    {
        _world.RunFrame(Dt);
        // Returning the count hands the harness a result to consume.
        return _ui.BuildDrawLists(Window).Count;
    }

    [Benchmark]
    public int Scrolling()
    {
        // Turns round at either end. The top also checks the direction, because the list starts at
        // offset 0 heading down: without that check the first call would flip to -1 and push
        // upwards.
        if (_list.ScrollOffset >= _list.MaxScroll || (_list.ScrollOffset <= 0f && _direction < 0f))
        {
            _direction = -_direction;
        }
        _list.ScrollOffset += _direction * AchievementPanel.RowHeight;
        return Still();
    }
}
