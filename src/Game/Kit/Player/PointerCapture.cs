using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// Locks the pointer to the window while the player is playing, and frees it while play is
/// paused, a menu is open, the player is dead or the window has lost focus. Losing focus pauses play.
/// </summary>
public sealed class PointerCapture : Component, IFrameHandler
{
    private bool? _locked;
    private bool _hadFocus = true;

    /// <summary>Whose life decides whether the pointer is locked; null for a scene without a player.</summary>
    public Characters.CharacterMotor? Player { get; set; }

    /// <summary>Set while a menu or panel that wants the pointer is open.</summary>
    public bool MenuOpen { get; set; }

    public void Frame()
    {
        bool focused = !World.Services.TryGet(out IWindowFocus? focus) || focus.HasFocus;
        PauseState pause = PauseState.Of(World);
        if (_hadFocus && !focused)
        {
            pause.SetPaused(true);
        }
        _hadFocus = focused;
        bool playing = Player is { IsAlive: true } && !pause.IsPaused && !MenuOpen;
        Apply(playing && focused);
    }

    protected override void Deactivated() => Apply(false);

    private void Apply(bool locked)
    {
        if (_locked == locked || !World.Services.TryGet(out IPointer? pointer))
        {
            return;
        }
        _locked = locked;
        pointer.Locked = locked;
        pointer.Visible = !locked;
    }
}
