using System.Numerics;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Inventory;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// Turns the input map's actions into the player motor's requests: walking relative to the
/// camera, sprint, crouch (toggled), aim, fire, jump, reload, and weapon numbers and cycling
/// unless weapon slots have taken those over. A participant of the player motor's tick.
/// </summary>
public sealed class PlayerInput : CharacterPart
{
    private static readonly string[] WeaponActions = [.. Enumerable.Range(1, DefaultBindings.WeaponSlots).Select(InputNames.Weapon)];

    private CharacterMotor? _motor;
    private CharacterInventory? _inventory;

    /// <summary>The camera that walking is relative to and that says where the cross-hair points.</summary>
    public ThirdPersonCamera? Camera { get; set; }

    /// <summary>Whether the weapon keys, wheel and shoulder buttons select weapons here; off while weapon slots handle them.</summary>
    public bool SelectsWeapons { get; set; } = true;

    public override void InitAwake()
    {
        _motor = Owner.Get<CharacterMotor>();
        _inventory = Owner.Get<CharacterInventory>();
    }

    public override void InitStart() => Camera ??= World.FindFirst<ThirdPersonCamera>();

    public override void Tick()
    {
        // Switched off, or without an input map, the motor is someone else's to drive (a script, a test).
        if (!Enabled || _motor is not { } motor || !World.Services.TryGet(out InputMap? input))
        {
            return;
        }
        if (!motor.IsAlive || PauseState.Of(World).IsPaused)
        {
            motor.MoveDirection = Vector3.Zero;
            motor.TriggerHeld = false;
            motor.WantsAim = false;
            return;
        }
        Vector3 forward = Camera?.FlatForward ?? Vector3.UnitZ;
        Vector3 right = Camera?.FlatRight ?? Vector3.UnitX;
        motor.MoveDirection = (forward * input.Axis(InputNames.Vertical)) + (right * input.Axis(InputNames.Horizontal));
        motor.WantsSprint = input.IsHeld(InputNames.Sprint);
        motor.WantsAim = input.IsHeld(InputNames.Aim);
        motor.TriggerHeld = input.IsHeld(InputNames.Fire);
        if (input.WasPressed(InputNames.Crouch))
        {
            motor.WantsCrouch = !motor.WantsCrouch;
        }
        if (input.WasPressed(InputNames.Jump))
        {
            motor.WantsCrouch = false;
            motor.Jump();
        }
        if (input.WasPressed(InputNames.Reload))
        {
            motor.Reload();
        }
        if (Camera is not null)
        {
            motor.AimPoint = Camera.AimPoint;
        }
        if (SelectsWeapons)
        {
            SelectWeapons(input);
        }
    }

    private void SelectWeapons(InputMap input)
    {
        if (_inventory is not { } inventory)
        {
            return;
        }
        for (int i = 0; i < WeaponActions.Length; i++)
        {
            if (input.WasPressed(WeaponActions[i]))
            {
                inventory.SelectWeapon(i + 1);
            }
        }
        if (input.WasPressed(InputNames.NextWeapon))
        {
            inventory.SelectNext();
        }
        else if (input.WasPressed(InputNames.PreviousWeapon))
        {
            inventory.SelectNext(-1);
        }
    }
}
