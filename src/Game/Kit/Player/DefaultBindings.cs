/*
 * Builds the player's actions one at a time as the caller enumerates them. The two walking and two
 * look actions combine signed sources and are constructed directly; the others go through Button.
 * Names come from InputNames, which PlayerInput also uses to read the actions, so both sides must
 * keep to the same constants.
 */
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using static Greyacre.Engine.Input.InputBinding;

namespace Greyacre.Game.Kit.Player;

/// <summary>The player's actions with their bindings, keyboard and mouse first, then the gamepad; the game hands them to <see cref="InputMap"/>.</summary>
public static class DefaultBindings
{
    /// <summary>Weapon slots with a number key of their own.</summary>
    public const int WeaponSlots = 7;

    /// <summary>
    /// An iterator: nothing is built until it is enumerated, and enumerating the result again
    /// creates new InputAction objects.
    /// </summary>
    public static IEnumerable<InputAction> Create()
    {
        // D and A feed the same axis with opposite signs. PlayerInput multiplies the value by the
        // camera's right direction, so a negative one walks left.
        yield return new(InputNames.Horizontal, ActionKind.Axis, [Of(Key.D), Of(Key.A, negative: true), Of(GamepadAxis.LeftX)]);
        yield return new(InputNames.Vertical, ActionKind.Axis, [Of(Key.W), Of(Key.S, negative: true), Of(GamepadAxis.LeftY)]);
        yield return new(InputNames.LookX, ActionKind.LookX, [Pointer(vertical: false), Of(GamepadAxis.RightX)]);
        // Pointer y grows downward; look up is positive.
        yield return new(InputNames.LookY, ActionKind.LookY, [Pointer(vertical: true, negative: true), Of(GamepadAxis.RightY)]);
        yield return Button(InputNames.Fire, Of(MouseButton.Left), Of(GamepadAxis.RightTrigger));
        yield return Button(InputNames.Aim, Of(MouseButton.Right), Of(GamepadAxis.LeftTrigger));
        yield return Button(InputNames.Reload, Of(Key.R), Of(GamepadButton.FaceNorth));
        yield return Button(InputNames.Interact, Of(Key.E), Of(GamepadButton.FaceWest));
        yield return Button(InputNames.Jump, Of(Key.Space), Of(GamepadButton.FaceSouth));
        yield return Button(InputNames.Sprint, Of(Key.LeftShift), Of(GamepadButton.LeftStick));
        yield return Button(InputNames.Crouch, Of(Key.C), Of(GamepadButton.FaceEast));
        // Slots start at 1 because InputNames.Weapon throws for 0. Slot 3 becomes "Weapon3" on
        // Digit0 + 3, which relies on the digit keys having consecutive values. PlayerInput builds
        // its list of weapon actions from the same WeaponSlots.
        for (int slot = 1; slot <= WeaponSlots; slot++)
        {
            yield return Button(InputNames.Weapon(slot), Of(Key.Digit0 + slot));
        }
        // The two wheel directions are separate actions; PlayerInput tests this one first and
        // skips PreviousWeapon when both were pressed in the same tick.
        yield return Button(InputNames.NextWeapon, Wheel(), Of(GamepadButton.RightShoulder));
        yield return Button(InputNames.PreviousWeapon, Wheel(negative: true), Of(GamepadButton.LeftShoulder));
        yield return Button(InputNames.Pause, Of(Key.Escape), Of(GamepadButton.Start));
        yield return Button(InputNames.SwapShoulder, Of(Key.Q), Of(GamepadButton.RightStick));
        yield return Button(InputNames.SkipTutorial, Of(Key.T), Of(GamepadButton.Select));
        yield return Button(InputNames.Flashlight, Of(Key.F), Of(GamepadButton.DpadUp));
        yield return Button(InputNames.Continue, Of(Key.Enter), Of(MouseButton.Middle), Of(GamepadButton.DpadDown));
    }

    private static InputAction Button(string name, params InputBinding[] bindings) => new(name, ActionKind.Button, bindings);
}
