using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Weapons;

/// <summary>
/// The player's seven weapons in gun-index order (the order of the saved guns and of the
/// catalogue's weapon items), each named by its item identifier.
/// </summary>
/// <remarks>
/// Each gun has its own job: the pistol is the accurate sidearm, the Ump9 sprays fast and light,
/// the M16 is the precise rifle, the Akm hits hard and kicks, the shotgun empties a doorway at
/// close range and the sniper drops anything with one aimed head shot through the scope.
/// </remarks>
public static class WeaponTable
{
    public static readonly MeleeSpec Bat = new("Bat", WeaponType.Fist, Damage: 35f, Cooldown: 0.55f, SwingSeconds: 0.5f, Reach: 1.1f);

    public static readonly GunSpec Pistol = new("Pistol", WeaponType.Pistol, GunCalibre.Pistol,
        Damage: 28f, Pellets: 1, Magazine: 12, Reserve: 60, FireInterval: 0.18f, ReloadSeconds: 1.3f,
        Spread: 1.2f, AimedSpreadFactor: 0.3f, Recoil: 2.0f, Range: 60f, Automatic: false, Loudness: 35f, RecoilPattern: RecoilPatterns.Pistol, FlashSize: 0.16f);

    public static readonly GunSpec Ump9 = new("Ump9", WeaponType.Rifle, GunCalibre.Smg,
        Damage: 19f, Pellets: 1, Magazine: 30, Reserve: 150, FireInterval: 0.075f, ReloadSeconds: 1.9f,
        Spread: 2.4f, AimedSpreadFactor: 0.5f, Recoil: 0.9f, Range: 45f, Automatic: true, Loudness: 35f, RecoilPattern: RecoilPatterns.Ump9, DisplayName: "UMP9", FlashSize: 0.17f);

    public static readonly GunSpec M16 = new("M16", WeaponType.Rifle, GunCalibre.Rifle,
        Damage: 30f, Pellets: 1, Magazine: 30, Reserve: 120, FireInterval: 0.09f, ReloadSeconds: 2.2f,
        Spread: 1.4f, AimedSpreadFactor: 0.2f, Recoil: 1.4f, Range: 90f, Automatic: true, RecoilPattern: RecoilPatterns.M16, FlashSize: 0.24f);

    public static readonly GunSpec Akm = new("Akm", WeaponType.Rifle, GunCalibre.Rifle,
        Damage: 38f, Pellets: 1, Magazine: 30, Reserve: 120, FireInterval: 0.11f, ReloadSeconds: 2.5f,
        Spread: 2.2f, AimedSpreadFactor: 0.14f, Recoil: 2f, Range: 80f, Automatic: true, RecoilPattern: RecoilPatterns.Akm, DisplayName: "AKM", FlashSize: 0.32f, ShotHeft: 1.3f);

    public static readonly GunSpec Shotgun = new("Shotgun", WeaponType.Shotgun, GunCalibre.Shotgun,
        Damage: 15f, Pellets: 9, Magazine: 7, Reserve: 42, FireInterval: 0.85f, ReloadSeconds: 2.8f,
        Spread: 6.5f, AimedSpreadFactor: 0.7f, Recoil: 6f, Range: 25f, Automatic: false, Loudness: 55f, RecoilPattern: RecoilPatterns.Shotgun, FlashSize: 0.4f);

    public static readonly GunSpec Sniper = new("Sniper", WeaponType.Sniper, GunCalibre.Sniper,
        Damage: 130f, Pellets: 1, Magazine: 5, Reserve: 30, FireInterval: 1.3f, ReloadSeconds: 3f,
        Spread: 4f, AimedSpreadFactor: 0.02f, Recoil: 6f, Range: 250f, Automatic: false, ScopeFieldOfView: 15f, Loudness: 70f, FlashSize: 0.34f);

    /// <summary>The six firearms in gun-index order, from index 1.</summary>
    public static IReadOnlyList<GunSpec> Guns { get; } = [Pistol, Ump9, M16, Akm, Shotgun, Sniper];

    /// <summary>Every weapon's item identifier in gun-index order, the bat first.</summary>
    public static IReadOnlyList<string> Ids { get; } = [Bat.Id, .. Guns.Select(g => g.Id)];
}
