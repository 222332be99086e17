/*
 * Times delivery of a named message to one object whose five components each handle it.
 */
using BenchmarkDotNet.Attributes;
using Greyacre.Engine.Core;

namespace Greyacre.Bench.Core;

/// <summary>A message by name to an object with five receiving components, after the first send.</summary>
[MemoryDiagnoser]
public class MessageBenchmarks
{
    private SceneObject _target = null!;
    /// <summary>
    /// Typed as object although OnHit takes a string, so the match is made at run time.
    /// </summary>
    private readonly object _argument = "bat";

    [GlobalSetup]
    public void Setup()
    {
        var world = new World(1);
        _target = world.CreateObject("target");
        for (int i = 0; i < 5; i++)
        {
            _target.Add<Receiver>();
        }
        _target.Deliver("OnHit", _argument);
    }

    /// <summary>
    /// One call reaches five receivers, so the reported time is per receiver; keep the 5 equal to
    /// Setup's count.
    /// </summary>
    [Benchmark(OperationsPerInvoke = 5)]
    public void DeliverToFiveComponents() => _target.Deliver("OnHit", _argument);

    private sealed class Receiver : Component
    {
        private int _hits;

        public void OnHit(string what) => _hits += what.Length;
    }
}
