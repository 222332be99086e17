/*
 * Supplies the action names and default bindings on which the input tests build their maps. Tests
 * use the constants to query the map and to form setting keys, and Create supplies the actions
 * when InputFixture installs a map.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using static Greyacre.Engine.Input.InputBinding;

namespace Greyacre.Engine.Tests.Input;

/// <summary>A small action set of the usual shape: two movement axes, two look axes and buttons bound to a key or mouse button and a gamepad control.</summary>
internal static class TestActions
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string LookX = "LookX";
    public const string LookY = "LookY";
    public const string Use = "Use";
    public const string Swap = "Swap";
    public const string Interact = "Interact";
    public const string Jump = "Jump";
    public const string Crouch = "Crouch";

    /// <summary>
    /// Builds new actions on each call, so a restarted map begins from the defaults and takes
    /// changes only from the settings. Binding order is part of the contract, because tests rebind
    /// by slot: slot 1 of Vertical is the negative key S. The vertical pointer is negative so that
    /// moving down looks down.
    /// </summary>
    public static IEnumerable<InputAction> Create() =>
    [
        new(Horizontal, ActionKind.Axis, [Of(Key.D), Of(Key.A, negative: true), Of(GamepadAxis.LeftX)]),
        new(Vertical, ActionKind.Axis, [Of(Key.W), Of(Key.S, negative: true), Of(GamepadAxis.LeftY)]),
        new(LookX, ActionKind.LookX, [Pointer(vertical: false), Of(GamepadAxis.RightX)]),
        new(LookY, ActionKind.LookY, [Pointer(vertical: true, negative: true), Of(GamepadAxis.RightY)]),
        new(Use, ActionKind.Button, [Of(MouseButton.Left), Of(GamepadAxis.RightTrigger)]),
        new(Swap, ActionKind.Button, [Of(Key.R), Of(GamepadButton.FaceNorth)]),
        new(Interact, ActionKind.Button, [Of(Key.E), Of(GamepadButton.FaceWest)]),
        new(Jump, ActionKind.Button, [Of(Key.Space), Of(GamepadButton.FaceSouth)]),
        new(Crouch, ActionKind.Button, [Of(Key.C), Of(GamepadButton.FaceEast)]),
    ];
}
