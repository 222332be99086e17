using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;

namespace Greyacre.Game.Hud;

/// <summary>
/// The level's menu panels: the completed and failed results the scene binds to the flow
/// controller's events, and the pause panel, opened and closed by the pause key (Escape or
/// Start) and following the pause whatever set it. An open panel takes the focus for keyboard and
/// gamepad, frees the pointer and fades in on unscaled time.
/// </summary>
public sealed class LevelPanels : Component, IFrameHandler
{
    public const float FadeSeconds = 0.25f;

    public UiElement? completedPanel;
    public UiSelectable? completedFocus;
    public UiElement? failedPanel;
    public UiSelectable? failedFocus;
    public UiElement? pausePanel;
    public UiSelectable? pauseFocus;

    /// <summary>Whose life allows the pause key: no pausing once the player is dead.</summary>
    public CharacterMotor? player;

    public bool ResultShown => completedPanel is { ActiveSelf: true } || failedPanel is { ActiveSelf: true };

    public bool PauseShown => pausePanel is { ActiveSelf: true };

    protected override void Created()
    {
        Hide(completedPanel);
        Hide(failedPanel);
        Hide(pausePanel);
    }

    public void ShowCompleted() => ShowResult(completedPanel, completedFocus);

    public void ShowFailed() => ShowResult(failedPanel, failedFocus);

    public void Frame()
    {
        PauseState pause = PauseState.Of(World);
        if (!ResultShown && player is not { IsAlive: false } && World.Services.TryGet(out InputMap? input) && input.WasPressed(InputNames.Pause))
        {
            pause.SetPaused(!pause.IsPaused);
        }
        bool pauseShown = pause.IsPaused && !ResultShown;
        if (pauseShown != PauseShown)
        {
            if (pauseShown)
            {
                Show(pausePanel, pauseFocus);
            }
            else
            {
                Hide(pausePanel);
            }
        }
        Fade(completedPanel);
        Fade(failedPanel);
        Fade(pausePanel);
        if (World.FindFirst<PointerCapture>() is { } capture)
        {
            capture.MenuOpen = ResultShown;
        }
    }

    private void ShowResult(UiElement? panel, UiSelectable? focus)
    {
        Hide(pausePanel);
        Show(panel, focus);
    }

    private void Show(UiElement? panel, UiSelectable? focus)
    {
        if (panel is null)
        {
            return;
        }
        panel.ActiveSelf = true;
        panel.AddFader().Alpha = 0f;
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(focus);
        }
    }

    private void Hide(UiElement? panel)
    {
        if (panel is null)
        {
            return;
        }
        panel.ActiveSelf = false;
        if (World.Services.TryGet(out UiSystem? ui) && ui.Focused is { } focused && IsUnder(focused, panel))
        {
            ui.Focus(null);
        }
    }

    private void Fade(UiElement? panel)
    {
        if (panel is { ActiveSelf: true, Fader: { Alpha: < 1f } fader })
        {
            fader.Alpha += Clock.UnscaledDeltaTime / FadeSeconds;
        }
    }

    private static bool IsUnder(UiElement element, UiElement panel)
    {
        for (UiElement? e = element; e is not null; e = e.Parent)
        {
            if (e == panel)
            {
                return true;
            }
        }
        return false;
    }
}
