namespace Greyacre.Game.Kit.Weapons;

/// <summary>
/// The timeline of one melee swing as the motor runs it: start, damaging window, impact and end,
/// at fixed times from the start, calling the weapon's operations as each time is passed.
/// </summary>
public sealed class MeleeSwing
{
    private MeleeWeapon? _weapon;
    private float _time;
    private int _stage;

    /// <summary>Seconds from the swing's start to each of its marks.</summary>
    public float ScanStart { get; set; } = 0.12f;

    public float ImpactTime { get; set; } = 0.2f;

    public float ScanEnd { get; set; } = 0.32f;

    public float Length { get; set; } = 0.5f;

    public bool IsSwinging => _weapon is not null;

    /// <summary>0 at the start, 1 at the end; 0 when idle.</summary>
    public float Progress => IsSwinging && Length > 0f ? Math.Clamp(_time / Length, 0f, 1f) : 0f;

    /// <summary>Starts a swing when <paramref name="weapon"/> allows one; true when it started.</summary>
    public bool TryStart(MeleeWeapon weapon)
    {
        if (IsSwinging || !weapon.Request())
        {
            return false;
        }
        _weapon = weapon;
        _time = 0f;
        _stage = 0;
        weapon.Begin();
        return true;
    }

    /// <summary>Moves the swing on by <paramref name="seconds"/>, calling each operation whose time has come.</summary>
    public void Advance(float seconds)
    {
        if (_weapon is not { } weapon)
        {
            return;
        }
        _time += seconds;
        if (_stage == 0 && _time >= ScanStart)
        {
            _stage = 1;
            weapon.EndScan();
            weapon.BeginScan();
        }
        if (_stage == 1 && _time >= ImpactTime)
        {
            _stage = 2;
            weapon.Moment();
        }
        if (_stage == 2 && _time >= ScanEnd)
        {
            _stage = 3;
            weapon.EndScan();
        }
        if (_stage == 3 && _time >= Length)
        {
            Stop();
        }
    }

    /// <summary>Ends a running swing at once (weapon switched, wielder died).</summary>
    public void Stop()
    {
        if (_weapon is not { } weapon)
        {
            return;
        }
        _weapon = null;
        if (_stage is 1 or 2)
        {
            weapon.EndScan();
        }
        weapon.End();
    }
}
