using System.Numerics;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Weapons;

/// <summary>
/// The figures of one firearm: damage of one pellet before the body part's factor, pellets per
/// shot, magazine and reserve, seconds between shots and per reload, hip spread (half-angle in
/// degrees) and the factor aiming multiplies it by, view kick per shot in degrees (shaped per shot of a
/// burst by the recoil pattern), range in metres.
/// </summary>
public sealed record GunSpec(
    string Id,
    WeaponType Type,
    GunCalibre Calibre,
    float Damage,
    int Pellets,
    int Magazine,
    int Reserve,
    float FireInterval,
    float ReloadSeconds,
    float Spread,
    float AimedSpreadFactor,
    float Recoil,
    float Range,
    bool Automatic,
    float ScopeFieldOfView = 0f,
    float Loudness = 45f,
    Vector2[]? RecoilPattern = null,
    string? DisplayName = null,
    float FlashSize = 0.22f,
    float ShotHeft = 1f)
{
    /// <summary>The name players know the gun by, as the HUD shows it; the item identifier stays as it is.</summary>
    public string Name => DisplayName ?? Id;

    /// <summary>Rifles and shotguns are held in both hands.</summary>
    public bool TwoHanded => Type is WeaponType.Rifle or WeaponType.Shotgun or WeaponType.Sniper;

    /// <summary>Damage of a whole shot whose pellets all strike a part with the given factor.</summary>
    public float ShotDamage(float factor) => Damage * Pellets * factor;

    /// <summary>Copies the figures onto a gun component.</summary>
    public Gun CreateGun() => new()
    {
        Name = Name,
        TwoHanded = TwoHanded,
        FlashSize = FlashSize,
        Type = Type,
        Calibre = Calibre,
        Damage = Damage,
        Pellets = Pellets,
        MagazineSize = Magazine,
        LoadedBullets = Magazine,
        ReserveBullets = Reserve,
        FireInterval = FireInterval,
        ReloadSeconds = ReloadSeconds,
        SpreadDegrees = Spread,
        AimedSpreadFactor = AimedSpreadFactor,
        RecoilDegrees = Recoil,
        RecoilPattern = RecoilPattern ?? RecoilPatterns.Single,
        Range = Range,
        Automatic = Automatic,
        ScopeFieldOfView = ScopeFieldOfView,
        Loudness = Loudness,
    };
}
