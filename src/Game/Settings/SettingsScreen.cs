using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Settings;

/// <summary>
/// The settings screen: each row's slider or switch writes its <see cref="SettingOption"/> as it
/// moves and shows the value; each control button of an action waits for the next key or button
/// and binds it there. A control another action uses is refused with a notice naming that
/// action; pressing the same control again moves it. The screen's values are read again each
/// time it opens.
/// </summary>
public sealed class SettingsScreen : Component, IFrameHandler
{
    public readonly List<SettingRow> rows = [];
    public readonly List<BindingRow> bindings = [];

    /// <summary>What the screen tells about a rebinding under way or refused.</summary>
    public UiText? notice;

    /// <summary>Shown while a control is awaited; the rest of the screen takes no input meanwhile.</summary>
    public UiElement? capturePanel;
    public UiText? captureText;
    public UiElement? body;

    private (BindingRow Row, int Slot)? _capture;
    private InputBinding? _refused;
    private bool _captureArmed;
    private bool _refreshing;

    /// <summary>The action and slot waiting for a control, if any.</summary>
    public (string Action, int Slot)? Capturing => _capture is { } c ? (c.Row.Action, c.Slot) : null;

    /// <summary>Joins each row's control to its option; call once the rows are filled.</summary>
    public void Bind()
    {
        foreach (SettingRow row in rows)
        {
            SettingRow r = row;
            r.Slider?.ValueChanged.Add(v => Changed(r, v));
            r.Toggle?.Changed.Add(on => Changed(r, on ? 1f : 0f));
        }
        foreach (BindingRow row in bindings)
        {
            for (int slot = 0; slot < row.Slots.Length; slot++)
            {
                BindingRow r = row;
                int s = slot;
                row.Slots[slot].Click.Add(() => StartCapture(r, s));
            }
        }
    }

    /// <summary>Shows every value as it stands; the menu calls it each time the screen opens.</summary>
    public void Refresh()
    {
        _refreshing = true;
        foreach (SettingRow row in rows)
        {
            SettingOption option = row.Option;
            float value = option.Read();
            if (row.Slider is { } slider)
            {
                slider.WholeNumbers = option.Step == 1f;
                slider.Min = option.Min;
                slider.Max = option.Max;
                slider.SetValue(value, notify: false);
            }
            row.Toggle?.SetIsOn(value >= 0.5f, notify: false);
            row.Value?.Text = option.Show(value);
        }
        _refreshing = false;
        ShowBindings();
    }

    /// <summary>Restores every action's default controls.</summary>
    public void ResetBindings()
    {
        StopCapture();
        Input()?.ResetBindings();
        notice?.Text = "Every control is back to its default.";
        ShowBindings();
    }

    /// <summary>Cancel while the screen is shown: stops waiting for a control; false when nothing was awaited, so the menu goes back.</summary>
    public bool CancelCapture()
    {
        if (_capture is null)
        {
            return false;
        }
        StopCapture();
        notice?.Text = "";
        return true;
    }

    public void Frame()
    {
        if (_capture is not { } capture || Input() is not { } input)
        {
            return;
        }
        // The press that opened the wait is not the control to bind.
        if (!_captureArmed)
        {
            _captureArmed = true;
            return;
        }
        if (input.CaptureBinding() is not { } binding || Unbindable(binding))
        {
            return;
        }
        bool moveIt = _refused is { } refused && refused.SameControl(binding);
        RebindResult result = input.Rebind(capture.Row.Action, capture.Slot, binding, takeFromOther: moveIt);
        StopCapture();
        if (result.Applied)
        {
            _refused = null;
            notice?.Text = result.ConflictsWith is { } from
                ? $"{binding.DisplayName} moved from {Label(from)} to {capture.Row.Label}."
                : $"{capture.Row.Label}: {binding.DisplayName}.";
        }
        else
        {
            _refused = binding;
            notice?.Text = result.ConflictsWith is { } other
                ? $"{binding.DisplayName} is used by {Label(other)}. Choose it again to move it to {capture.Row.Label}."
                : "";
        }
        ShowBindings();
    }

    protected override void BeforeFirstFrame() => Refresh();

    protected override void Deactivated() => StopCapture();

    private void Changed(SettingRow row, float value)
    {
        if (_refreshing)
        {
            return;
        }
        SettingOption option = row.Option;
        row.Option.Write(Math.Clamp(option.Min + (MathF.Round((value - option.Min) / option.Step) * option.Step), option.Min, option.Max));
        // One value may change what others offer (the sizes of a window mode), so all are shown again.
        Refresh();
    }

    private void StartCapture(BindingRow row, int slot)
    {
        _capture = (row, slot);
        _captureArmed = false;
        captureText?.Text = $"Press a key or button for {row.Label.ToUpperInvariant()}\n(Escape or B to keep it as it is)";
        capturePanel?.ActiveSelf = true;
        body?.AddFader().Interactable = false;
    }

    private void StopCapture()
    {
        if (_capture is not { } capture)
        {
            return;
        }
        _capture = null;
        capturePanel?.ActiveSelf = false;
        body?.AddFader().Interactable = true;
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(capture.Row.Slots[capture.Slot]);
        }
    }

    private void ShowBindings()
    {
        if (Input() is not { } input)
        {
            return;
        }
        foreach (BindingRow row in bindings)
        {
            IReadOnlyList<InputBinding>? list = input.Find(row.Action)?.Bindings;
            for (int slot = 0; slot < row.Slots.Length; slot++)
            {
                bool shown = list is not null && slot <= list.Count && slot < row.Slots.Length;
                row.Slots[slot].ActiveSelf = shown;
                row.SlotTexts[slot].Text = list is not null && slot < list.Count ? list[slot].DisplayName : "+ ADD";
            }
        }
    }

    /// <summary>Cancel keeps the old control; F11 and F12 belong to the window (full screen, screenshot).</summary>
    private static bool Unbindable(InputBinding binding) =>
        binding == InputBinding.Of(Key.Escape) || binding == InputBinding.Of(GamepadButton.FaceEast)
        || binding == InputBinding.Of(Key.F11) || binding == InputBinding.Of(Key.F12);

    private string Label(string action) => bindings.FirstOrDefault(b => b.Action == action)?.Label ?? action;

    private InputMap? Input() => World.Services.TryGet(out InputMap? input) ? input : null;
}

/// <summary>A row of the settings screen: its option, its slider or switch, and the text showing the value.</summary>
public sealed record SettingRow(SettingOption Option, UiSlider? Slider, UiToggle? Toggle, UiText? Value);

/// <summary>A row of controls: the action, its name for the player, and one button per control slot with its text.</summary>
public sealed record BindingRow(string Action, string Label, UiButton[] Slots, UiText[] SlotTexts);
