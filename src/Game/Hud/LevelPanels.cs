using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Engine.UI;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Settings;

namespace Greyacre.Game.Hud;

/// <summary>
/// The level's menu panels: the completed and failed results the scene binds to the flow
/// controller's events, and the pause panel, opened and closed by the pause key (Escape or
/// Start) and following the pause whatever set it, with the settings screen it opens. An open
/// panel takes the focus for keyboard and gamepad, frees the pointer and fades in on unscaled time.
/// </summary>
/// <remarks>
/// While the settings show, the pause key does nothing; cancel (Escape, gamepad B) drops a
/// control being awaited, else goes back to the pause panel.
/// </remarks>
public sealed class LevelPanels : Component, IFrameHandler
{
    public const float FadeSeconds = 0.25f;

    public UiElement? completedPanel;
    public UiSelectable? completedFocus;
    /// <summary>The completed panel of the last level, offering the credits; the plain one shows when it is absent.</summary>
    public UiElement? finalPanel;
    public UiSelectable? finalFocus;
    public UiElement? failedPanel;
    public UiSelectable? failedFocus;
    public UiElement? pausePanel;
    public UiSelectable? pauseFocus;

    /// <summary>The settings screen's object, inactive until opened, and its canvas (for the first focus).</summary>
    public SceneObject? settingsRoot;
    public UiCanvas? settingsCanvas;
    public SettingsScreen? settingsScreen;

    private long _settingsClosedFrame = -1;
    private PointerCapture? _pointer;

    /// <summary>Whose life allows the pause key: no pausing once the player is dead.</summary>
    public CharacterMotor? player;

    public bool ResultShown => completedPanel is { ActiveSelf: true } || finalPanel is { ActiveSelf: true } || failedPanel is { ActiveSelf: true };

    public bool PauseShown => pausePanel is { ActiveSelf: true };

    public bool SettingsShown => settingsRoot is { ActiveSelf: true };

    protected override void Created()
    {
        Hide(completedPanel);
        Hide(finalPanel);
        Hide(failedPanel);
        Hide(pausePanel);
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Cancelled.Add(OnCancel);
        }
    }

    protected override void Destroyed()
    {
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Cancelled.Remove(OnCancel);
        }
    }

    /// <summary>Shows the settings in place of the pause panel, their values as they stand.</summary>
    public void OpenSettings()
    {
        if (!PauseShown || settingsRoot is null)
        {
            return;
        }
        Hide(pausePanel);
        settingsRoot.Activate();
        settingsScreen?.Refresh();
        if (World.Services.TryGet(out UiSystem? ui))
        {
            ui.Focus(settingsCanvas?.DefaultFocus);
        }
    }

    /// <summary>Back from the settings to the pause panel; a changed pause setting applies at once.</summary>
    public void CloseSettings()
    {
        if (!SettingsShown)
        {
            return;
        }
        settingsScreen?.CancelCapture();
        settingsRoot!.Deactivate();
        _settingsClosedFrame = Clock.FrameCount;
        TimeScalePolicy.Of(World).Apply();
        if (PauseState.Of(World).IsPaused && !ResultShown)
        {
            Show(pausePanel, pauseFocus);
        }
    }

    public void ShowCompleted()
    {
        if (finalPanel is not null && GameManager.PlayingLastLevel)
        {
            ShowResult(finalPanel, finalFocus);
        }
        else
        {
            ShowResult(completedPanel, completedFocus);
        }
    }

    public void ShowFailed() => ShowResult(failedPanel, failedFocus);

    protected override void BeforeFirstFrame() => _pointer = World.FindFirst<PointerCapture>();

    public void Frame()
    {
        PauseState pause = PauseState.Of(World);
        // The key that closed the settings this frame must not also resume.
        bool settings = SettingsShown || Clock.FrameCount == _settingsClosedFrame;
        if (!settings && !ResultShown && player is not { IsAlive: false } && World.Services.TryGet(out InputMap? input) && input.WasPressed(InputNames.Pause))
        {
            pause.SetPaused(!pause.IsPaused);
        }
        if (SettingsShown && !pause.IsPaused)
        {
            CloseSettings();
        }
        bool pauseShown = pause.IsPaused && !ResultShown && !SettingsShown;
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
        Fade(finalPanel);
        Fade(failedPanel);
        Fade(pausePanel);
        if (_pointer is { IsDestroyed: false } capture)
        {
            capture.MenuOpen = ResultShown;
        }
    }

    private void ShowResult(UiElement? panel, UiSelectable? focus)
    {
        CloseSettings();
        Hide(pausePanel);
        Show(panel, focus);
    }

    private void OnCancel()
    {
        if (SettingsShown && settingsScreen?.CancelCapture() != true)
        {
            CloseSettings();
        }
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
