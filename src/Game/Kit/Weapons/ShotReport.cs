using System.Numerics;

namespace Greyacre.Game.Kit.Weapons;

/// <summary>What one shot of a gun did, for the hit marker, the effects and tests.</summary>
public struct ShotReport
{
    /// <summary>Pellets that struck a character.</summary>
    public int CharacterHits;

    /// <summary>Pellets that struck scenery.</summary>
    public int SurfaceHits;

    /// <summary>A pellet struck a head.</summary>
    public bool HitHead;

    /// <summary>The shot killed a character.</summary>
    public bool Killed;

    /// <summary>Where the shot left the gun (its muzzle, for the flash and tracers).</summary>
    public Vector3 Muzzle;
}
