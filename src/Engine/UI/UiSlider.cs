using System.Numerics;

namespace Greyacre.Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, shown by a horizontally filled
/// <see cref="Fill"/> image and a <see cref="Handle"/> placed along the width. The pointer sets
/// it by pressing and dragging across the slider; left and right step it while focused.
/// </summary>
/// <remarks>
/// The value is always kept inside the limits: changing a limit moves a value outside it to the
/// limit (and raises <see cref="ValueChanged"/>). A maximum below the minimum is taken as the
/// minimum. NaN values are ignored. A display-only bar sets <see cref="UiSelectable.Interactable"/>
/// off, and <see cref="UiElement.CatchesPointer"/> off when presses should reach what lies beneath.
/// </remarks>
public class UiSlider : UiSelectable
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private UiImage? _fill;
    private UiElement? _handle;

    public UiSlider(string name = "")
        : base(name)
    {
    }

    /// <summary>Raised with the new value whenever <see cref="Value"/> changes, unless set without notice.</summary>
    public UiEvent<float> ValueChanged { get; } = new("value changed");

    public float Min
    {
        get => _min;
        set => SetLimits(value, _max);
    }

    public float Max
    {
        get => _max;
        set => SetLimits(_min, value);
    }

    /// <summary>Rounds the value to whole numbers (and steps by 1 while focused).</summary>
    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            SetValue(_value, notify: true);
        }
    }

    public float Value
    {
        get => _value;
        set => SetValue(value, notify: true);
    }

    /// <summary>The value as a share 0..1 of the range (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        get => _max > _min ? (_value - _min) / (_max - _min) : 0f;
        set => Value = _min + ((MathF.Max(_max, _min) - _min) * Math.Clamp(value, 0f, 1f));
    }

    /// <summary>The step of a left or right navigation: 1 for whole numbers, else a tenth of the range.</summary>
    public float KeyStep => _wholeNumbers ? 1f : (MathF.Max(_max, _min) - _min) / 10f;

    public UiImage? Fill
    {
        get => _fill;
        set
        {
            _fill = value;
            ShowValue();
        }
    }

    public UiElement? Handle
    {
        get => _handle;
        set
        {
            _handle = value;
            ShowValue();
        }
    }

    protected internal override bool FollowsPointer => true;

    /// <summary>Sets the value (clamped, rounded for whole numbers), raising <see cref="ValueChanged"/> when it changed and <paramref name="notify"/> is set.</summary>
    public void SetValue(float value, bool notify)
    {
        if (float.IsNaN(value))
        {
            return;
        }
        value = Math.Clamp(value, _min, MathF.Max(_max, _min));
        if (_wholeNumbers)
        {
            value = MathF.Round(value);
        }
        bool changed = value != _value;
        _value = value;
        ShowValue();
        if (changed && notify)
        {
            ValueChanged.Raise(value);
        }
    }

    protected internal override void PressStarted(Vector2 point) => PressMoved(point);

    protected internal override void PressMoved(Vector2 point)
    {
        if (Rect.Width > 0f)
        {
            NormalizedValue = (point.X - Rect.X) / Rect.Width;
        }
    }

    protected internal override bool Navigate(UiDirection direction)
    {
        if (direction is not (UiDirection.Left or UiDirection.Right))
        {
            return false;
        }
        Value += direction == UiDirection.Right ? KeyStep : -KeyStep;
        return true;
    }

    private void SetLimits(float min, float max)
    {
        if (float.IsNaN(min) || float.IsNaN(max))
        {
            return;
        }
        _min = min;
        _max = max;
        SetValue(_value, notify: true);
    }

    private void ShowValue()
    {
        float share = NormalizedValue;
        if (_fill is not null)
        {
            _fill.FillMethod = UiFillMethod.Horizontal;
            _fill.FillAmount = share;
        }
        if (_handle is not null)
        {
            _handle.AnchorMin = _handle.AnchorMin with { X = share };
            _handle.AnchorMax = _handle.AnchorMax with { X = share };
        }
    }
}
