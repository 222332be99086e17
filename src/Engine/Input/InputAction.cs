namespace Greyacre.Engine.Input;

/// <summary>
/// A named axis or button ("Horizontal", "Fire") with the controls bound to it and its
/// state for the current frame.
/// </summary>
/// <remarks>State is set by <see cref="InputMap"/> in the input phase of each frame.</remarks>
public sealed class InputAction
{
    internal readonly List<InputBinding> BindingList;

    /// <summary>An action with its default bindings; hand it to an <see cref="InputMap"/> to use it.</summary>
    public InputAction(string name, ActionKind kind, IEnumerable<InputBinding> bindings)
    {
        Name = name;
        Kind = kind;
        BindingList = [.. bindings];
        Defaults = [.. BindingList];
    }

    public string Name { get; }

    public ActionKind Kind { get; }

    /// <summary>The controls bound now, in order; slot 0 is shown first in prompts.</summary>
    public IReadOnlyList<InputBinding> Bindings => BindingList;

    /// <summary>The bindings it was made with.</summary>
    public IReadOnlyList<InputBinding> Defaults { get; }

    /// <summary>Axis value this frame (buttons: 0 or 1).</summary>
    public float Value { get; private set; }

    /// <summary>Some binding is pushed past half way.</summary>
    public bool IsHeld { get; private set; }

    /// <summary>Became held this frame.</summary>
    public bool WasPressed { get; private set; }

    /// <summary>Stopped being held this frame.</summary>
    public bool WasReleased { get; private set; }

    internal void SetState(float value, bool held)
    {
        WasPressed = held && !IsHeld;
        WasReleased = !held && IsHeld;
        IsHeld = held;
        Value = value;
    }

    public override string ToString() => $"{Name}: {string.Join(", ", BindingList)}";
}
