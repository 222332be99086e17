using System.Globalization;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// A label that shows the control of one action on the device last used ("E", "X button") and
/// is redrawn when the device or the bindings change. The owner calls <see cref="Refresh"/> while
/// the label is shown and <see cref="Dispose"/> when it goes.
/// </summary>
public sealed class ActionPromptLabel : IDisposable
{
    private readonly InputMap _input;
    private readonly string _action;
    private readonly UiText _label;
    private readonly string _format;
    private bool _stale = true;

    /// <param name="input">Where the controls and the device last used are read.</param>
    /// <param name="action">The action whose control is shown.</param>
    /// <param name="label">The label written.</param>
    /// <param name="format">The label's text, with "{0}" where the control goes.</param>
    public ActionPromptLabel(InputMap input, string action, UiText label, string format = "{0}")
    {
        _input = input;
        _action = action;
        _label = label;
        _format = format;
        _input.DeviceChanged += OnDeviceChanged;
        _input.BindingsChanged += OnBindingsChanged;
    }

    /// <summary>Rewrites the label if the device or the bindings changed since it was last written.</summary>
    public void Refresh()
    {
        if (_stale)
        {
            _stale = false;
            _label.Text = string.Format(CultureInfo.InvariantCulture, _format, _input.Prompt(_action));
        }
    }

    public void Dispose()
    {
        _input.DeviceChanged -= OnDeviceChanged;
        _input.BindingsChanged -= OnBindingsChanged;
    }

    private void OnDeviceChanged(InputDevice device) => _stale = true;

    private void OnBindingsChanged() => _stale = true;
}
