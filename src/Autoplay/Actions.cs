namespace Greyacre.Autoplay;

/// <summary>The named actions the bot works: the names the game's input map gives its bindings.</summary>
public static class Actions
{
    public const string Fire = "Fire";
    public const string Aim = "Aim";
    public const string Reload = "Reload";
    public const string Interact = "Interact";
    public const string Jump = "Jump";
    public const string Sprint = "Sprint";
    public const string NextWeapon = "NextWeapon";
    public const string Pause = "Pause";
    public const string Continue = "Continue";

    public static readonly string[] All = [Fire, Aim, Reload, Interact, Jump, Sprint, NextWeapon, Pause, Continue];
}
