/*
 * Mouse buttons; InputState indexes its arrays by these values, so they must stay contiguous from
 * zero.
 */
namespace Greyacre.Engine.Core;

public enum MouseButton
{
    Left,
    Right,
    Middle,
    Back,
    Forward,
}
