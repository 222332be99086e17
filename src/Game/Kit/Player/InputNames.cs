namespace Greyacre.Game.Kit.Player;

/// <summary>The names of the player's actions; the settings keep their bindings as "bind.&lt;name&gt;".</summary>
public static class InputNames
{
    public const string Horizontal = "Horizontal";
    public const string Vertical = "Vertical";
    public const string LookX = "LookX";
    public const string LookY = "LookY";
    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string Interact = "Interact";
    public const string Jump = "Jump";
    public const string Sprint = "Sprint";
    public const string Crouch = "Crouch";
    public const string NextWeapon = "NextWeapon";
    public const string PreviousWeapon = "PreviousWeapon";
    public const string Pause = "Pause";

    /// <summary>Moves the over-the-shoulder camera to the other shoulder.</summary>
    public const string SwapShoulder = "SwapShoulder";

    /// <summary>Moves a conversation on; not the interact key, so talking never takes a pickup.</summary>
    public const string Continue = "Continue";

    /// <summary>Switches the flashlight on the player's weapon on and off.</summary>
    public const string Flashlight = "Flashlight";

    /// <summary>Skips the tutorial of the first level.</summary>
    public const string SkipTutorial = "SkipTutorial";

    /// <summary>"Weapon1" to "Weapon7": select the weapon in that slot.</summary>
    public static string Weapon(int number) => number switch
    {
        >= 1 and <= DefaultBindings.WeaponSlots => "Weapon" + number,
        _ => throw new ArgumentOutOfRangeException(nameof(number), number, "Weapon slots are 1 to 7."),
    };
}
