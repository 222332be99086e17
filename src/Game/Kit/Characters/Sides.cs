namespace Greyacre.Game.Kit.Characters;

/// <summary>The sides characters fight on; blows never hurt a character of the attacker's own side.</summary>
public static class Sides
{
    /// <summary>The player and anyone fighting with them.</summary>
    public const int Survivors = 0;

    /// <summary>Zombies, mutants and infected dogs.</summary>
    public const int Undead = 1;

    /// <summary>Animals that fight no one.</summary>
    public const int Wildlife = 2;
}
