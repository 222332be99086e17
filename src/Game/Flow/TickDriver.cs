using Greyacre.Engine.Core;

namespace Greyacre.Game.Flow;

/// <summary>
/// Drives the central tick of the participants in its object's hierarchy from the engine's
/// callbacks, for a HUD that has no driver of its own.
/// </summary>
public sealed class TickDriver : Component, IFrameHandler, IPhysicsStepHandler, ILateFrameHandler
{
    private UpdateOptimizerSet? _ticked;

    protected override void Created() => _ticked = UpdateOptimizerSet.CollectAndAwake(this);

    protected override void BeforeFirstFrame() => _ticked?.InitStart();

    public void Frame() => _ticked?.Tick();

    public void PhysicsStep() => _ticked?.FixedTick();

    public void LateFrame() => _ticked?.LateTick();
}
