using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Navigation;

namespace Greyacre.Bench.Navigation;

/// <summary>A* routes on a 256 × 256 grid with a quarter of its cells blocked at random; one route per iteration over 100 reachable pairs.</summary>
[Config(typeof(FrameTimingConfig))]
public class PathSearchBenchmark
{
    private readonly List<(Vector2 From, Vector2 To)> _pairs = [];
    private readonly List<Vector2> _route = new(256);
    private GridPathSearch _search = null!;
    private int _next;

    [GlobalSetup]
    public void Setup()
    {
        var random = new Random(1234);
        var grid = new WalkableGrid(Vector2.Zero, 256, 256, 1f, 0.4f);
        for (int z = 0; z < 256; z++)
        {
            for (int x = 0; x < 256; x++)
            {
                if (random.NextDouble() < 0.25)
                {
                    grid.SetWalkable(x, z, false);
                }
            }
        }
        _search = new GridPathSearch(grid);
        var cells = new List<int>();
        while (_pairs.Count < 100)
        {
            int a = random.Next(grid.CellCount);
            int b = random.Next(grid.CellCount);
            if (grid.IsWalkable(a) && grid.IsWalkable(b) && _search.FindCells(a, b, cells))
            {
                _pairs.Add((grid.CellCentre(a), grid.CellCentre(b)));
            }
        }
        // Warms the search's buffers, as a running game would have them.
        SteadyAllocation.Report("route", _pairs.Count, () => FindRoute());
    }

    [Benchmark]
    public bool FindRoute()
    {
        _next = (_next + 1) % _pairs.Count;
        return _search.FindRoute(_pairs[_next].From, _pairs[_next].To, _route);
    }
}
