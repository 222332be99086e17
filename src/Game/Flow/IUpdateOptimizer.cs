namespace Greyacre.Game.Flow;

/// <summary>
/// A participant of the central tick: it has no per-frame callbacks of its own and is
/// driven by the menu, the level HUD or its character's motor, in that driver's order.
/// </summary>
public interface IUpdateOptimizer
{
    void InitAwake();

    void InitStart();

    void Tick();

    void FixedTick();

    void LateTick();
}
