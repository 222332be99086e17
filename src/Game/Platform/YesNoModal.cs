using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Platform;

/// <summary>
/// The yes/no dialog as an in-game modal: <see cref="panel"/> (its own canvas, drawn above the
/// others, with a backdrop that catches the pointer) is shown while a question is open, and focus
/// starts on no. The scene binds the buttons to <see cref="Answer"/>; cancel answers no.
/// </summary>
public sealed class YesNoModal : Component, IYesNoDialog
{
    public SceneObject? panel;
    public UiText? titleText;
    public UiText? questionText;
    public UiButton? yesBtn;
    public UiButton? noBtn;

    private Action<bool>? _answered;
    private UiSelectable? _focusBefore;

    public bool IsOpen => _answered is not null;

    public bool Ask(string title, string question, Action<bool> answered)
    {
        if (IsOpen)
        {
            return false;
        }
        _answered = answered;
        titleText?.Text = title;
        questionText?.Text = question;
        panel?.Activate();
        if (World.Services.TryGet(out UiSystem? ui))
        {
            _focusBefore = ui.Focused;
            ui.Focus(noBtn);
        }
        return true;
    }

    public void Answer(bool yes)
    {
        Action<bool>? answered = _answered;
        if (answered is null)
        {
            return;
        }
        _answered = null;
        panel?.Deactivate();
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(_focusBefore is { IsInteractable: true } ? _focusBefore : null);
        }
        _focusBefore = null;
        answered(yes);
    }

    protected override void Created() => panel?.Deactivate();
}
