using Greyacre.Engine.Animation;

namespace Greyacre.Game.SceneHelpers;

/// <summary>
/// A state hook that sets the bool parameter <see cref="stateName"/> to <see cref="state"/> when its
/// state is entered; with <see cref="resetOnExit"/> it inverts <see cref="state"/> on leaving and
/// writes the new value, so entries alternate between the two values.
/// </summary>
public sealed class ChangeBoolAnimatorState : StateHook
{
    public string stateName = "";
    public bool state;
    public bool resetOnExit;

    public override void Enter(AnimationMachine machine, StateInfo state) => machine.SetBool(stateName, this.state);

    public override void Exit(AnimationMachine machine, StateInfo state)
    {
        if (resetOnExit)
        {
            this.state = !this.state;
            machine.SetBool(stateName, this.state);
        }
    }
}
