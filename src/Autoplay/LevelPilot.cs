using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// Plays a level from what the screen shows: walks to the objective marker along the ground grid
/// and takes or talks to what waits there, fights what comes into view (backing away from the
/// closest side, keeping near the place it was told to hold), follows the tutorial's instructions,
/// moves conversations on, ends a reward case's camera shot and answers the result panel.
/// </summary>
internal sealed class LevelPilot(int seed)
{
    /// <summary>Degrees the view sweeps a second while nothing is in sight.</summary>
    private const float SweepRate = 70f;
    private const float TapPause = 0.3f;
    private const float LessonPause = 0.8f;
    private const float HoldRadius = 5f;
    private const float KiteDistance = 5.5f;
    private const float FleeDistance = 9f;

    /// <summary>Seconds after a blow during which it counts as just taken.</summary>
    private const float HurtMemory = 1.2f;
    private const float CloseFight = 14f;
    private const float MeleeFight = 3.5f;
    private const float HeadShotRange = 14f;

    /// <summary>Flat distances at which the bat's swing lands: closer than the near one it is too cramped to swing.</summary>
    private const float StrikeFar = 1.5f;
    private const float StrikeNear = 1.05f;

    /// <summary>Degrees off the cross-hair at which a swing still lands.</summary>
    private const float MeleeArc = 14f;

    /// <summary>Seconds spent looking round for a gun or rounds before the mission goes on without.</summary>
    private const float SearchSeconds = 5f;

    /// <summary>Frames the cross-hair must rest on the target before a shot, so recoil settles.</summary>
    private const int SteadyFrames = 2;
    private const float LevelPitch = 6f;
    private const float ResultPause = 1.5f;
    private const float MenuPause = 0.3f;
    private const string MenuButton = "Menu";
    private const string CreditsButton = "Credits";

    private readonly Random _random = new(seed);
    private readonly Aimer _aim = new();
    private readonly Gunner _gun = new();
    private readonly RouteFollower _route = new();
    private readonly Scavenger _scavenger = new();
    private readonly Lead _lead = new();
    private Sighting? _fetching;
    private bool _fleeing;
    private float _lastHealth;
    private float _hurtAgo = float.PositiveInfinity;
    private readonly Dictionary<string, float> _waits = new(StringComparer.Ordinal);
    private string _objective = "";
    private Vector3? _anchor;
    private Vector3? _goal;
    private Vector3? _roam;
    private float _roamAge;
    private float _resultAge;
    private float _seconds;
    private float _clock;
    private int _steady;
    private string _lastGun = "";
    private int _lastLoaded;
    private float _searching;

    /// <summary>Whether a completed level's panel is answered: the last level's with its credits, any other's with the way back to the menu.</summary>
    public bool MenuAfterCompletion { get; set; }

    /// <summary>Whether a failed level's panel is answered with its first button (a restart).</summary>
    public bool RetryAfterFailure { get; set; }

    public void Act(IPlayerView view, IBotControls controls, float seconds)
    {
        _seconds = seconds;
        _clock += seconds;
        _aim.Observe(view.ViewYaw);
        _gun.Read(view, seconds);
        _scavenger.Read(_gun.Ammo);
        _hurtAgo = view.Health < _lastHealth ? 0f : _hurtAgo + seconds;
        _lastHealth = view.Health;
        if (Overlay(view, controls))
        {
            return;
        }
        _resultAge = 0f;
        FollowObjective(view);
        Lesson lesson = Lessons.Read(view.TutorialLine);
        Threats threats = Threats.Read(view, _gun.Ammo.Melee ? 25f : _gun.Reach);

        (Vector3 move, float? face, bool prompted) = Goal(view, lesson, threats);
        Sighting? target = _lead.Apply(view, threats.Target, seconds);
        Aim(view, controls, target, face, move, threats);

        // A shot's kick throws the aim off: the next waits until the cross-hair has settled on the target again.
        bool shot = !_gun.Ammo.Melee && _gun.Ammo.Gun == _lastGun && _gun.Ammo.Loaded < _lastLoaded;
        (_lastGun, _lastLoaded) = (_gun.Ammo.Gun, _gun.Ammo.Loaded);
        _steady = target is { } t && !shot && OnTarget(t, AimPitch(t)) ? _steady + 1 : 0;
        bool onTarget = _steady >= SteadyFrames;
        bool fire = _gun.Ammo.Melee ? target is { } foe && MathF.Abs(foe.Yaw) < MeleeArc && Bearings.FlatDistance(foe.Position, view.PlayerPosition) < StrikeFar : onTarget;
        // With the bat the aim keeps the body turned to the enemy, so the swing meets it.
        bool aim = lesson.HasFlag(Lesson.Aim) || target is { } a && (_gun.Ammo.Melee ? a.Distance < 4f : a.Distance > 4f);
        if (lesson.HasFlag(Lesson.Shoot) && !fire)
        {
            fire = Every("lesson fire", LessonPause * 0.5f);
        }
        _gun.Trigger(controls, fire);
        controls.Hold(Actions.Aim, aim);
        bool roundsAhead = _fetching is { } fetch && PickupUses.Of(fetch.Name) == PickupUse.Ammo && fetch.Distance < 5f;
        _gun.Keep(controls, calm: threats.Nearest > 15f, gunInHand: roundsAhead);
        Practise(controls, lesson, view.ViewYaw, ref move);
        if (prompted && Every(Actions.Interact, TapPause * 2f))
        {
            controls.Tap(Actions.Interact);
        }
        if (_route.WantsJump)
        {
            controls.Tap(Actions.Jump);
        }
        // The run lesson wants a fresh press: let go for a moment now and then.
        bool sprint = lesson.HasFlag(Lesson.Run) ? _clock % 0.8f > 0.1f : move != Vector3.Zero && (_fleeing || !fire && !aim && threats.Nearest > 12f);
        controls.Hold(Actions.Sprint, sprint);
        controls.Move(Vector3.Dot(move, Bearings.Right(view.ViewYaw)), Vector3.Dot(move, Bearings.Forward(view.ViewYaw)));
    }

    /// <summary>The panels and shots that stop play; true when one is up and was answered.</summary>
    private bool Overlay(IPlayerView view, IBotControls controls)
    {
        if (view.Result == LevelResult.None && !view.Paused && !view.CutAway && !view.Talking)
        {
            return false;
        }
        Release(controls);
        if (view.Result != LevelResult.None)
        {
            _resultAge += _seconds;
            bool answer = view.Result == LevelResult.Completed ? MenuAfterCompletion : RetryAfterFailure;
            if (!answer || _resultAge < ResultPause || !Every("result", MenuPause))
            {
                return true;
            }
            // A failure's first button restarts; after a win the focus goes down to the menu button, past the last level's credits.
            if (view.Result == LevelResult.Failed || view.FocusedButton is MenuButton or CreditsButton)
            {
                controls.Menu(MenuKey.Press);
                Reset();
            }
            else
            {
                controls.Menu(MenuKey.Down);
            }
        }
        else if (view.Paused)
        {
            if (Every(Actions.Pause, 0.5f))
            {
                controls.Tap(Actions.Pause);
            }
        }
        else if (Every(Actions.Continue, TapPause))
        {
            // Moves a conversation on; any key also ends a reward case's shot.
            controls.Tap(Actions.Continue);
        }
        return true;
    }

    private static void Release(IBotControls controls)
    {
        controls.Move(0f, 0f);
        controls.Hold(Actions.Fire, false);
        controls.Hold(Actions.Aim, false);
        controls.Hold(Actions.Sprint, false);
    }

    private void Reset()
    {
        _objective = "";
        _anchor = null;
        _goal = null;
        _roam = null;
        _route.Forget();
        _scavenger.Forget();
        _gun.Forget();
    }

    /// <summary>A new objective (its line with the counts left out) forgets the old goal; one that starts where the last place was reached holds that place.</summary>
    private void FollowObjective(IPlayerView view)
    {
        string objective = new([.. view.ObjectiveLine.Where(c => !char.IsDigit(c))]);
        if (objective == _objective)
        {
            return;
        }
        bool reached = _goal is { } goal && Bearings.FlatDistance(goal, view.PlayerPosition) < 6f;
        _anchor = reached && view.Marker is null ? view.PlayerPosition : null;
        _objective = objective;
        _goal = null;
        _roam = null;
        _route.Forget();
    }

    /// <summary>Where to walk, where to look when the fight does not say, and whether the prompt shown is the one wanted.</summary>
    private (Vector3 Move, float? Face, bool Prompted) Goal(IPlayerView view, Lesson lesson, Threats threats)
    {
        Vector3 at = view.PlayerPosition;
        if (lesson.HasFlag(Lesson.Take))
        {
            _fetching = null;
            if (Wanted(view) is { } item)
            {
                return (_route.Toward(view, item.Position, 0.5f, _seconds), null, view.Prompt is not null);
            }
            return (Vector3.Zero, view.ViewYaw + 60f, view.Prompt is not null);
        }
        _fetching = _scavenger.Choose(view, _gun, threats, errand: view.Marker is not null);
        if (_fetching is { } fetch)
        {
            Vector3 to = _scavenger.Approach(view, fetch, _gun);
            bool take = view.Prompt is { } shown && (shown == fetch.Name || _scavenger.Useful(shown, view, _gun));
            return (Kite(view, threats, _route.Toward(view, to, 0.3f, _seconds)), null, take);
        }
        // Nothing in hand that shoots and nothing in sight to take: a look round before going on without.
        _searching = _gun.Unarmed && threats.Nearest > 3f ? _searching + _seconds : 0f;
        if (_searching > 0f && _searching < SearchSeconds)
        {
            return (Vector3.Zero, view.ViewYaw + 60f, false);
        }
        float? face = null;
        if (view.Marker is { } marker)
        {
            if (marker.OnScreen)
            {
                _goal = marker.Position;
            }
            else if (_goal is { } known && MathF.Abs(Vector3.Distance(known, at) - marker.Metres) > 2.5f)
            {
                _goal = null;
            }
            if (!marker.OnScreen)
            {
                face = view.ViewYaw + marker.Yaw;
            }
            if (_goal is { } goal)
            {
                bool close = marker.Metres < 4f;
                return (Kite(view, threats, _route.Toward(view, goal, 0.6f, _seconds)), face, close && view.Prompt is not null);
            }
            // Not placed yet: head the way the marker points while the view turns to it.
            return (Kite(view, threats, Bearings.Forward(view.ViewYaw + marker.Yaw)), face, false);
        }
        _goal = null;
        if (_anchor is { } anchor && Bearings.FlatDistance(anchor, at) > HoldRadius)
        {
            return (_route.Toward(view, anchor, HoldRadius * 0.5f, _seconds), null, false);
        }
        if (threats.Nearest < KiteDistance && !_gun.Ammo.Melee && !_gun.Ammo.Empty)
        {
            return (Kite(view, threats, Vector3.Zero), null, false);
        }
        // Holding out against the clock with only the bat: stay out of reach instead of trading blows.
        _fleeing = _gun.Ammo.Melee && AgainstTheClock(view.ObjectiveLine) && threats.Nearest < FleeDistance;
        if (_fleeing)
        {
            return (Kite(view, threats, Vector3.Zero, FleeDistance), null, false);
        }
        if (_gun.Ammo.Melee && threats.Target is { } foe)
        {
            return (Strike(view, threats, foe), null, false);
        }
        if (threats.Target is null && threats.Behind is null)
        {
            return (Roam(view), null, false);
        }
        return (Vector3.Zero, null, false);
    }

    /// <summary>A mission line with a clock in it ("Hold the roof 00:59/02:00"): outlasting is enough.</summary>
    private static bool AgainstTheClock(string line)
    {
        int colon = line.IndexOf(':', StringComparison.Ordinal);
        return colon > 0 && colon < line.Length - 1 && char.IsDigit(line[colon - 1]) && char.IsDigit(line[colon + 1]);
    }

    /// <summary>The walk bent away from enemies closer than <paramref name="distance"/>, onto ground that can be walked.</summary>
    private Vector3 Kite(IPlayerView view, Threats threats, Vector3 walk, float distance = KiteDistance)
    {
        if (threats.Nearest >= distance || threats.Away == Vector3.Zero)
        {
            return walk;
        }
        Vector3 away = Vector3.Normalize(threats.Away);
        Vector3 want = walk == Vector3.Zero ? away : Vector3.Normalize(walk + (away * 1.5f));
        if (_anchor is { } anchor && Bearings.FlatDistance(anchor, view.PlayerPosition + (want * 2f)) > HoldRadius)
        {
            // Along the circle instead of out of it.
            Vector3 round = new(-away.Z, 0f, away.X);
            want = Vector3.Dot(round, anchor - view.PlayerPosition) >= 0f ? round : -round;
        }
        foreach (float turn in (ReadOnlySpan<float>)[0f, 45f, -45f, 90f, -90f, 135f, -135f])
        {
            Vector3 turned = Bearings.Forward(Bearings.Of(want) + turn);
            if (view.IsWalkable(view.PlayerPosition + (turned * 1.5f)))
            {
                return turned;
            }
        }
        return want;
    }

    /// <summary>
    /// With the bat: closes to striking range and holds there, steps back when the enemy comes
    /// closer than the swing wants, and backs away from a crowd.
    /// </summary>
    private Vector3 Strike(IPlayerView view, Threats threats, Sighting foe)
    {
        Vector3 at = view.PlayerPosition;
        float distance = Bearings.FlatDistance(foe.Position, at);
        if (threats.Close > 2 && distance > StrikeFar)
        {
            return Kite(view, threats, Vector3.Zero);
        }
        if (distance > StrikeFar - 0.1f)
        {
            return _route.Toward(view, foe.Position, StrikeFar - 0.25f, _seconds);
        }
        if (distance < StrikeNear)
        {
            Vector3 back = Bearings.Flat(at - foe.Position);
            return view.IsWalkable(at + back) ? Vector3.Normalize(back) : Vector3.Zero;
        }
        return Vector3.Zero;
    }

    /// <summary>With nothing to do, walks to places round about to meet what is coming.</summary>
    private Vector3 Roam(IPlayerView view)
    {
        _roamAge += _seconds;
        Vector3 centre = _anchor ?? view.PlayerPosition;
        if (_roam is not { } roam || _roamAge > 8f || Bearings.FlatDistance(roam, view.PlayerPosition) < 1.5f)
        {
            _roamAge = 0f;
            _roam = null;
            for (int attempt = 0; attempt < 8 && _roam is null; attempt++)
            {
                float radius = _anchor is null ? 14f : HoldRadius * 0.6f;
                Vector3 point = centre + (Bearings.Forward(_random.NextSingle() * 360f) * (radius * (0.4f + (0.6f * _random.NextSingle()))));
                if (view.IsWalkable(point))
                {
                    _roam = point;
                }
            }
        }
        return _roam is { } goal ? _route.Toward(view, goal, 1f, _seconds) : Vector3.Zero;
    }

    /// <summary>The thing the tutorial names, or the nearest thing shown.</summary>
    private static Sighting? Wanted(IPlayerView view)
    {
        string line = view.TutorialLine.ToLowerInvariant();
        Sighting? nearest = null;
        foreach (Sighting item in view.Pickups)
        {
            if (item.Name.Length > 0 && line.Contains(item.Name.ToLowerInvariant(), StringComparison.Ordinal))
            {
                return item;
            }
            if (nearest is not { } n || item.Distance < n.Distance)
            {
                nearest = item;
            }
        }
        return nearest;
    }

    /// <summary>The view: on a close enemy, else where the goal asks, else on a far enemy, else along the walk, else toward an arrow, else sweeping.</summary>
    private void Aim(IPlayerView view, IBotControls controls, Sighting? target, float? face, Vector3 move, Threats threats)
    {
        float level = view.ViewPitch - LevelPitch;
        bool lost = face is not null && _goal is null;
        // Hurt with nothing at arm's length in view: the blows come from behind, so the view turns to the nearest arrow.
        if (_hurtAgo < HurtMemory && threats.Behind is { } striker && !(threats.Nearest < Threats.ArmsLength))
        {
            _aim.Turn(controls, striker.Yaw, level, 1f);
        }
        else if (target is { } close && (lost ? close.Distance < MeleeFight : close.Distance < CloseFight || face is null))
        {
            _aim.Turn(controls, close.Yaw, AimPitch(close));
        }
        else if (face is { } yaw)
        {
            _aim.Turn(controls, Bearings.Turn(view.ViewYaw, yaw), level);
        }
        else if (move != Vector3.Zero)
        {
            _aim.Turn(controls, Bearings.Turn(view.ViewYaw, Bearings.Of(move)), level, 0.25f);
        }
        else if (threats.Behind is { } behind)
        {
            _aim.Turn(controls, behind.Yaw, level);
        }
        else
        {
            _aim.Turn(controls, SweepRate * _seconds / 0.7f, level);
        }
    }

    /// <summary>Close enough to the cross-hair that a shot lands: on the head near by, else on the body.</summary>
    private static bool OnTarget(Sighting enemy, float pitch)
    {
        float half = HeadShot(enemy) ? 0.1f : 0.25f;
        float tolerance = MathF.Max(0.6f, MathF.Atan2(half, MathF.Max(enemy.Distance, 0.1f)) * (180f / MathF.PI));
        return MathF.Abs(enemy.Yaw) <= tolerance && MathF.Abs(pitch) <= tolerance * 1.5f;
    }

    /// <summary>The head near by, or when it is all that shows over cover.</summary>
    private static bool HeadShot(Sighting enemy) => enemy.HeadShown && (enemy.Distance is > 2.5f and < HeadShotRange || !enemy.BodyShown);

    private static float AimPitch(Sighting enemy) => HeadShot(enemy) ? enemy.HeadPitch : enemy.Pitch;

    /// <summary>The tutorial's asks that plain play would not make.</summary>
    private void Practise(IBotControls controls, Lesson lesson, float yaw, ref Vector3 move)
    {
        if (lesson.HasFlag(Lesson.Walk) && move == Vector3.Zero)
        {
            move = Bearings.Forward(yaw);
        }
        if (lesson.HasFlag(Lesson.Jump) && Every(Actions.Jump, LessonPause))
        {
            controls.Tap(Actions.Jump);
        }
        if (lesson.HasFlag(Lesson.ChangeWeapon) && Every(Actions.NextWeapon, LessonPause))
        {
            controls.Tap(Actions.NextWeapon);
        }
        if (lesson.HasFlag(Lesson.Reload) && Every(Actions.Reload, LessonPause))
        {
            controls.Tap(Actions.Reload);
        }
    }

    /// <summary>True at most once every <paramref name="pause"/> seconds for <paramref name="what"/>.</summary>
    private bool Every(string what, float pause)
    {
        if (_waits.TryGetValue(what, out float due) && due > _clock)
        {
            return false;
        }
        _waits[what] = _clock + pause;
        return true;
    }
}
