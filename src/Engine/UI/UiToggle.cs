namespace Greyacre.Engine.UI;

/// <summary>An on-off switch: a click or submit flips <see cref="IsOn"/>; <see cref="Checkmark"/> is active exactly while it is on.</summary>
public class UiToggle : UiSelectable
{
    private bool _isOn;
    private UiElement? _checkmark;

    public UiToggle(string name = "")
        : base(name)
    {
    }

    /// <summary>Raised with the new state whenever <see cref="IsOn"/> changes.</summary>
    public UiEvent<bool> Changed { get; } = new("toggle changed");

    public bool IsOn
    {
        get => _isOn;
        set => SetIsOn(value, notify: true);
    }

    /// <summary>The element shown while on (usually a child image).</summary>
    public UiElement? Checkmark
    {
        get => _checkmark;
        set
        {
            _checkmark = value;
            SetIsOn(_isOn, notify: false);
        }
    }

    /// <summary>Sets the state, raising <see cref="Changed"/> only when it changed and <paramref name="notify"/> is set.</summary>
    public void SetIsOn(bool value, bool notify)
    {
        bool changed = value != _isOn;
        _isOn = value;
        if (_checkmark is not null)
        {
            _checkmark.ActiveSelf = value;
        }
        if (changed && notify)
        {
            Changed.Raise(value);
        }
    }

    protected internal override void Activate() => IsOn = !IsOn;
}
