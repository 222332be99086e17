namespace Greyacre.Game.Kit.Weapons;

/// <summary>The families of gun that have a shot sound of their own.</summary>
public enum GunCalibre
{
    Pistol,
    Smg,
    Rifle,
    Shotgun,
    Sniper,
}
