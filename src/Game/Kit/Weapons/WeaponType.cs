namespace Greyacre.Game.Kit.Weapons;

/// <summary>The family of a weapon; a melee weapon's family decides the type of the hits it deals.</summary>
public enum WeaponType
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    Sniper = 3,
    Fist = 4,
    Machete = 5,
}
