namespace Greyacre.Game.Kit.Damage;

/// <summary>What dealt a hit: the gun families, bare hands and blades, gun butts and blasts.</summary>
public enum HitType
{
    Pistol = 0,
    Rifle = 1,
    Shotgun = 2,
    Sniper = 3,
    Fist = 4,
    Machete = 5,
    PistolMelee = 6,
    RifleMelee = 7,
    ShotgunMelee = 8,
    SniperMelee = 9,
    Explosion = 10,
}
