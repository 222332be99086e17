/*
 * Keys sent to menus; MenuPilot records where each arrow moves the focus.
 */
namespace Greyacre.Autoplay;

public enum MenuKey
{
    Up,
    Down,
    Left,
    Right,
    Press,
    Back,
}
