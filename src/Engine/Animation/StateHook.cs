namespace Greyacre.Engine.Animation;

/// <summary>
/// Code attached to one state of an <see cref="AnimationDefinition"/>, told when the state is
/// entered, advanced and left.
/// </summary>
/// <remarks>
/// How to write one: derive, override any of <see cref="Enter"/>, <see cref="Advance"/> and
/// <see cref="Exit"/>, and add an instance to a state with <see cref="StateDefinition.WithHook"/>.
/// Each machine works with its own copy (a member-wise clone of the added instance, made when the
/// machine is created), so fields may keep per-machine state.
/// Order: <see cref="Enter"/> when the state starts (at the start of a cross-fade into it);
/// <see cref="Advance"/> once per machine step while it plays, fading out included, from the step
/// after it was entered; <see cref="Exit"/> when it stops (at the end of a cross-fade out of it).
/// </remarks>
public abstract class StateHook
{
    /// <summary>The state has started.</summary>
    public virtual void Enter(AnimationMachine machine, StateInfo state)
    {
    }

    /// <summary>The state played for one more machine step.</summary>
    public virtual void Advance(AnimationMachine machine, StateInfo state)
    {
    }

    /// <summary>The state has stopped.</summary>
    public virtual void Exit(AnimationMachine machine, StateInfo state)
    {
    }

    /// <summary>The copy a new machine works with; override when a deep copy is needed.</summary>
    protected internal virtual StateHook CopyForMachine() => (StateHook)MemberwiseClone();
}
