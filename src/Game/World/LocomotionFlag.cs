using Greyacre.Engine.Animation;

namespace Greyacre.Game.Worlds;

/// <summary>
/// A state hook that sets the zombie's "OnLocomotion" switch when its state starts: on for the
/// moving states (standing ready, walking, striking), off for the rest (unaware, staggering, dead).
/// </summary>
/// <remarks>Only entering sets it, so a cross-fade between two moving states never switches it off.</remarks>
public sealed class LocomotionFlag(bool moving) : StateHook
{
    public bool Moving { get; } = moving;

    public override void Enter(AnimationMachine machine, StateInfo state) => machine.SetBool(Zombie.LocomotionParameter, Moving);
}
