/*
 * Provides the small components and the system that the lifecycle tests attach to a world to make
 * its calls visible. Recorder and JournalSystem append labels to a list handed in by the test, so
 * sharing one list shows their order relative to each other. Thrower and SelfDestroyer provoke the
 * awkward cases: a failing callback, and destruction requested from within a teardown step.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Tests.Core;

/// <summary>A component that records every lifecycle step and callback into a shared journal.</summary>
internal class Recorder : Component, IFrameHandler, ILateFrameHandler, IPhysicsStepHandler
{
    /// <summary>
    /// Defaults to a list of its own; pass the test's list to see entries from several sources in
    /// order.
    /// </summary>
    public List<string> Journal { get; set; } = [];

    public string Label { get; set; } = "r";

    protected internal override void Created() => Journal.Add($"{Label}.created");

    protected internal override void Activated() => Journal.Add($"{Label}.activated");

    protected internal override void Deactivated() => Journal.Add($"{Label}.deactivated");

    protected internal override void BeforeFirstFrame() => Journal.Add($"{Label}.firstframe");

    protected internal override void Destroyed() => Journal.Add($"{Label}.destroyed");

    public void Frame() => Journal.Add($"{Label}.frame");

    public void LateFrame() => Journal.Add($"{Label}.late");

    public void PhysicsStep() => Journal.Add($"{Label}.physics");
}

/// <summary>A component with no per-frame work.</summary>
internal sealed class Plain : Component
{
    public int Value { get; set; }
}

internal sealed class Thrower : Component, IFrameHandler
{
    public void Frame() => throw new InvalidOperationException("boom");
}

internal sealed class JournalSystem(List<string> journal, string label) : IWorldSystem
{
    public void Run(World world) => journal.Add(label);
}

/// <summary>Destroys itself when it stops running, counting its destruction steps.</summary>
internal sealed class SelfDestroyer : Component
{
    public int DestroyedCalls { get; private set; }

    /// <summary>
    /// May run while the object is already being destroyed, which makes this a nested request.
    /// </summary>
    protected internal override void Deactivated() => Destroy();

    protected internal override void Destroyed() => DestroyedCalls++;
}
