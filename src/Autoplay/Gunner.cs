namespace Greyacre.Autoplay;

/// <summary>
/// The trigger finger: fires in short held bursts (an automatic keeps firing, a single-shot gun
/// fires at each press), reloads an empty magazine, and changes weapon when the one in hand has no
/// rounds left or is a melee weapon while a gun may be in another slot, or, when calm, a better gun
/// with rounds is in another.
/// </summary>
internal sealed class Gunner
{
    /// <summary>Frames the trigger is held, then as many up: single-shot guns fire at each press, an automatic a shot or two.</summary>
    private const int BurstFrames = 3;
    private const float SwitchPause = 0.6f;
    private const float ReloadPause = 1.2f;

    /// <summary>Changes from the bat in a row that found no gun with rounds: a whole turn of the slots.</summary>
    private const int FruitlessTurn = 3;
    private const float MeleeRest = 12f;

    /// <summary>Changes made looking for a better gun before the search is given up.</summary>
    private const int SeekLimit = 6;

    private int _burst;
    private float _untilSwitch;
    private float _untilReload;
    private int _fruitless;
    private int _seeking;
    private float _meleeRest;
    private readonly Dictionary<string, int> _fullLoads = new(StringComparer.Ordinal);

    /// <summary>Each gun's rounds as last seen in hand.</summary>
    private readonly Dictionary<string, int> _rounds = new(StringComparer.Ordinal);

    public Ammo Ammo { get; private set; }

    /// <summary>A level starting again: no gun is carried yet.</summary>
    public void Forget()
    {
        _rounds.Clear();
        _seeking = 0;
    }

    public void Read(IPlayerView view, float seconds)
    {
        Ammo = Ammo.Read(view.AmmoLine);
        _untilSwitch -= seconds;
        _untilReload -= seconds;
        _meleeRest -= seconds;
        if (!Ammo.Melee)
        {
            _fullLoads[Ammo.Gun] = Math.Max(_fullLoads.GetValueOrDefault(Ammo.Gun), Ammo.Loaded);
            _rounds[Ammo.Gun] = Ammo.Loaded + Ammo.Reserve;
        }
    }

    /// <summary>Whether a whole turn of the slots found no gun with rounds: time to pick one up.</summary>
    public bool Unarmed => (Ammo.Melee || Ammo.Empty) && _meleeRest > 0f;

    /// <summary>Whether the gun in hand is on its last rounds with none in reserve.</summary>
    public bool Short => Unarmed || !Ammo.Melee && Ammo.Reserve == 0 && Ammo.Loaded < 5;

    /// <summary>Whether the gun in hand (or, with the bat, every gun) has less than two magazines left.</summary>
    public bool LowOnRounds => Ammo.Melee || Ammo.Loaded + Ammo.Reserve < 2 * Math.Max(FullLoad, 5);

    private int FullLoad => _fullLoads.GetValueOrDefault(Ammo.Gun);

    /// <summary>The range the weapon in hand is used at: a shot farther off mostly misses.</summary>
    public float Reach => Ammo.Melee ? 1.6f : PickupUses.Key(Ammo.Gun) switch
    {
        "pistol" => 24f,
        "shotgun" => 13f,
        "sniper" => 80f,
        _ => 34f,
    };

    /// <summary>Whether a gun carried in another slot, with rounds when last seen, does the work better than the one in hand.</summary>
    private bool BetterInAnotherSlot()
    {
        int inHand = Preference(Ammo.Gun);
        foreach ((string gun, int rounds) in _rounds)
        {
            if (rounds > 0 && Preference(gun) > inHand)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Rifles first, then the shotgun, the sniper and last the pistol.</summary>
    private static int Preference(string gun) => PickupUses.Key(gun) switch
    {
        "pistol" => 0,
        "sniper" => 1,
        "shotgun" => 2,
        _ => 3,
    };


    /// <summary>Holds or lets go of the trigger for this frame.</summary>
    public void Trigger(IBotControls controls, bool fire)
    {
        if (!fire || Ammo.Loaded == 0 && !Ammo.Melee)
        {
            _burst = 0;
            controls.Hold(Actions.Fire, false);
            return;
        }
        _burst = (_burst + 1) % (2 * BurstFrames);
        controls.Hold(Actions.Fire, _burst < BurstFrames);
    }

    /// <summary>
    /// Reloads or changes weapon as the ammunition line asks; <paramref name="calm"/> allows topping up a half magazine,
    /// <paramref name="gunInHand"/> takes out a gun even with no rounds (rounds picked up go to the gun in hand).
    /// </summary>
    public void Keep(IBotControls controls, bool calm, bool gunInHand = false)
    {
        if (gunInHand && Ammo.Melee)
        {
            if (_untilSwitch <= 0f)
            {
                controls.Tap(Actions.NextWeapon);
                _untilSwitch = SwitchPause;
            }
            return;
        }
        if (Ammo.Empty && !gunInHand)
        {
            // An empty gun is never held: on to the next slot, the bat at the latest.
            if (_untilSwitch <= 0f)
            {
                controls.Tap(Actions.NextWeapon);
                _untilSwitch = SwitchPause;
            }
            return;
        }
        if (Ammo.Melee)
        {
            if (_meleeRest <= 0f && _untilSwitch <= 0f)
            {
                controls.Tap(Actions.NextWeapon);
                _untilSwitch = SwitchPause;
                if (++_fruitless >= FruitlessTurn)
                {
                    _fruitless = 0;
                    _meleeRest = MeleeRest;
                }
            }
            return;
        }
        _fruitless = 0;
        if (calm && _untilSwitch <= 0f && BetterInAnotherSlot())
        {
            // A turn of the slots that did not come to it: what was remembered no longer holds.
            if (++_seeking > SeekLimit)
            {
                _rounds.Clear();
                _seeking = 0;
                return;
            }
            controls.Tap(Actions.NextWeapon);
            _untilSwitch = SwitchPause;
            return;
        }
        _seeking = 0;
        bool low = Ammo.Loaded == 0 || calm && Ammo.Loaded * 2 < _fullLoads.GetValueOrDefault(Ammo.Gun);
        if (low && Ammo.Reserve > 0 && _untilReload <= 0f)
        {
            controls.Tap(Actions.Reload);
            _untilReload = ReloadPause;
        }
    }
}
