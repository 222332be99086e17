using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Flow;

/// <summary>
/// Which screen of the menu shows: the main panel or one registered panel at a time, with the
/// overlays (the yes/no question, the confirmation and store panels) above them. Cancel
/// (Escape, gamepad B) closes the top-most overlay, else goes back to the main panel, and on the
/// main panel asks to quit; a hooked panel may take cancel first. Opening a screen focuses its
/// canvas's default widget.
/// </summary>
public sealed class MenuScreens : Component
{
    public SceneObject? mainPanel;
    public YesNoModal? dialog;

    /// <summary>Panels shown above the screens and closed first by cancel, top-most last.</summary>
    public readonly List<SceneObject> overlays = [];

    private readonly List<(string Name, SceneObject Panel, UiSelectable? Opener)> _panels = [];
    private readonly Dictionary<SceneObject, (Action? Opened, Func<bool>? Cancel)> _hooks = [];
    private UiSystem? _ui;
    private int _open = -1;
    private bool _locked;
    private bool _created;

    /// <summary>The name of the open panel; null on the main panel.</summary>
    public string? OpenPanel => _open >= 0 ? _panels[_open].Name : null;

    public IReadOnlyList<string> PanelNames => [.. _panels.Select(p => p.Name)];

    /// <summary>Adds a panel that <see cref="Open"/> shows by <paramref name="name"/>; <paramref name="opener"/> gets the focus back when it closes.</summary>
    public void Register(string name, SceneObject panel, UiSelectable? opener = null)
    {
        _panels.Add((name, panel, opener));
        if (_created)
        {
            panel.Deactivate();
        }
    }

    /// <summary>
    /// Lets a panel's own controller follow it: <paramref name="opened"/> runs each time
    /// <paramref name="panel"/> opens (after its default focus), and <paramref name="cancel"/> gets
    /// cancel before the menu does, returning true when it closed something of the panel's own.
    /// </summary>
    public void Hook(SceneObject panel, Action? opened, Func<bool>? cancel) => _hooks[panel] = (opened, cancel);

    /// <summary>Shows the panel <paramref name="name"/> in place of the current screen; an unknown name logs an error line.</summary>
    public void Open(string name)
    {
        int index = _panels.FindIndex(p => p.Name == name);
        if (index < 0)
        {
            World.Log.Error($"The menu has no panel '{name}'");
            return;
        }
        if (_locked)
        {
            return;
        }
        mainPanel?.Deactivate();
        if (_open >= 0)
        {
            _panels[_open].Panel.Deactivate();
        }
        _open = index;
        _panels[index].Panel.Activate();
        FocusFirst(_panels[index].Panel);
        if (_hooks.TryGetValue(_panels[index].Panel, out var hooks))
        {
            hooks.Opened?.Invoke();
        }
        MainMenu.Instance?.LogScreenView(name);
    }

    /// <summary>Closes the open panel and shows the main panel, focusing the button that opened it.</summary>
    public void Back()
    {
        if (_open < 0 || _locked)
        {
            return;
        }
        (_, SceneObject panel, UiSelectable? opener) = _panels[_open];
        panel.Deactivate();
        _open = -1;
        mainPanel?.Activate();
        if (opener is not null)
        {
            _ui?.Focus(opener);
        }
        else if (mainPanel is not null)
        {
            FocusFirst(mainPanel);
        }
    }

    /// <summary>Hides every screen and stops cancel and <see cref="Open"/> for good: the menu is leaving.</summary>
    public void Lock()
    {
        _locked = true;
        mainPanel?.Deactivate();
        if (_open >= 0)
        {
            _panels[_open].Panel.Deactivate();
        }
        _ui?.Focus(null);
    }

    /// <summary>What cancel does: the top-most open overlay closes, else the open panel, else the quit question.</summary>
    public void Cancel()
    {
        if (_locked)
        {
            return;
        }
        if (dialog is { IsOpen: true })
        {
            dialog.Answer(false);
            return;
        }
        for (int i = overlays.Count - 1; i >= 0; i--)
        {
            if (overlays[i].ActiveSelf)
            {
                overlays[i].Deactivate();
                return;
            }
        }
        if (_open >= 0 && _hooks.TryGetValue(_panels[_open].Panel, out var hooks) && hooks.Cancel?.Invoke() == true)
        {
            return;
        }
        if (_open >= 0)
        {
            Back();
        }
        else
        {
            MainMenu.Instance?.QuitGame();
        }
    }

    protected override void Created()
    {
        _created = true;
        foreach ((_, SceneObject panel, _) in _panels)
        {
            panel.Deactivate();
        }
    }

    protected override void BeforeFirstFrame()
    {
        if (mainPanel is not null)
        {
            FocusFirst(mainPanel);
        }
    }

    protected override void Activated()
    {
        if (World.Services.TryGet(out _ui))
        {
            _ui.Cancelled.Add(Cancel);
        }
    }

    protected override void Deactivated()
    {
        _ui?.Cancelled.Remove(Cancel);
    }

    private void FocusFirst(SceneObject screen)
    {
        if (_ui is null || screen.Get<UiNode>()?.Element is not UiCanvas canvas)
        {
            return;
        }
        UiSelectable? first = canvas.DefaultFocus is { IsInteractable: true } preferred ? preferred : FirstInteractable(canvas);
        _ui.Focus(first);
    }

    private static UiSelectable? FirstInteractable(UiCanvas canvas)
    {
        var all = new List<UiSelectable>();
        canvas.FindAllInChildren(all);
        return all.FirstOrDefault(s => s.Navigable && s.IsInteractable);
    }
}
