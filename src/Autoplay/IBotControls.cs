namespace Greyacre.Autoplay;

/// <summary>
/// The bot's hands: the game's named actions and axes, worked as a device works them. A held action
/// stays down until released; a tapped one goes down for one frame.
/// </summary>
public interface IBotControls
{
    void Hold(string action, bool down);

    void Tap(string action);

    /// <summary>The movement axes, each -1..1: <paramref name="horizontal"/> to the right, <paramref name="vertical"/> forward.</summary>
    void Move(float horizontal, float vertical);

    /// <summary>Moves the pointer: counts to the right and down, as a mouse reports them.</summary>
    void Look(float right, float down);

    /// <summary>One press on a menu: a focus move, the press of the focused button or back.</summary>
    void Menu(MenuKey key);
}
