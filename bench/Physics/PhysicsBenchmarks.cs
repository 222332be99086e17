/*
 * Measures the physics step and three kinds of query against the scene from PhysicsScene. Setup
 * settles the piles, draws a fixed set of random origins and directions, then prints single-call
 * spreads before the measured runs. The query benchmarks loop over those same arrays, so each
 * invocation repeats identical queries.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Physics;

namespace Greyacre.Bench.Physics;

/// <summary>Step, ray, overlap and sphere-cast costs in the shared physics scene. Targets: step ≤ 1 ms, ray and overlap ≤ 2 µs, no allocation.</summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    /// <summary>
    /// Serves as array length, loop count and OperationsPerInvoke, which together make the reported
    /// times per query rather than per loop.
    /// </summary>
    private const int Queries = 1000;
    private readonly Vector3[] _origins = new Vector3[Queries];
    private readonly Vector3[] _directions = new Vector3[Queries];
    /// <summary>
    /// Reused by each overlap query, so the results need no new array per call.
    /// </summary>
    private readonly Collider[] _found = new Collider[256];
    private PhysicsWorld _world = null!;

    [GlobalSetup]
    public void Setup()
    {
        _world = PhysicsScene.Build();
        // 3,000 steps of 0.02 s are 60 simulated seconds.
        for (int i = 0; i < 3000; i++)
        {
            _world.Step(0.02f); // let the piles settle into contact and the solver fill its pools (about 30 KB, once)
        }
        var random = new Random(11);
        for (int i = 0; i < Queries; i++)
        {
            float e = PhysicsScene.Extent;
            _origins[i] = new Vector3(PhysicsScene.Range(random, -e, e), PhysicsScene.Range(random, 0.5f, 5f), PhysicsScene.Range(random, -e, e));
            // The vertical part runs from -0.3 to 0.1, so rays stay shallow and lean towards the
            // ground. Normalising makes the 100 passed to the casts a distance in metres.
            _directions[i] = Vector3.Normalize(new Vector3(PhysicsScene.Range(random, -1f, 1f), PhysicsScene.Range(random, -0.3f, 0.1f), PhysicsScene.Range(random, -1f, 1f)));
        }
        // Must follow the loop above, since the spreads use the filled arrays.
        ReportSpreads();
    }

    /// <summary>Prints single-call spreads once, before the measured runs.</summary>
    private void ReportSpreads()
    {
        // Spread calls the action three times over as warm-up and once timed, so this advances the
        // world by another 2,000 steps.
        Spread.Report("step", 500, _ => _world.Step(0.02f));
        Spread.Report("ray", Queries, i => _world.CastRay(_origins[i], _directions[i], out _, 100f));
        Spread.Report("overlap", Queries, i => _world.QuerySphere(_origins[i], 12f, _found));
        Spread.Report("sphere cast", Queries, i => _world.CastSphere(_origins[i], 0.5f, _directions[i], out _, 100f));
    }

    [GlobalCleanup]
    public void Cleanup() => _world.Dispose();

    [Benchmark(Description = "step, 200 awake bodies")]
    public void Step() => _world.Step(0.02f);

    [Benchmark(Description = "100 m ray", OperationsPerInvoke = Queries)]
    public int Ray()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            if (_world.CastRay(_origins[i], _directions[i], out _, 100f))
            {
                hits++;
            }
        }
        // Returning the count keeps the compiler from discarding the queries as unused work.
        return hits;
    }

    [Benchmark(Description = "12 m sphere overlap", OperationsPerInvoke = Queries)]
    public int Overlap()
    {
        int found = 0;
        for (int i = 0; i < Queries; i++)
        {
            found += _world.QuerySphere(_origins[i], 12f, _found);
        }
        return found;
    }

    [Benchmark(Description = "100 m sphere cast, 0.5 m", OperationsPerInvoke = Queries)]
    public int SphereCast()
    {
        int hits = 0;
        for (int i = 0; i < Queries; i++)
        {
            if (_world.CastSphere(_origins[i], 0.5f, _directions[i], out _, 100f))
            {
                hits++;
            }
        }
        return hits;
    }
}
