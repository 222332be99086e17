using Greyacre.Autoplay;
using Greyacre.Engine.Core;
using Greyacre.Engine.Input;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;
using Greyacre.Game.Progress;

namespace Greyacre.Desktop.Autoplay;

/// <summary>
/// The bot at the controls of one world: before each frame it reads the screen, lets the bot act
/// and presses what it chose. Beside it, and never shown to the bot, it keeps each level's figures
/// (game time, shots fired by the player's guns and how many struck a body or a head, health lost, over every attempt) and hands them on when a result shows.
/// </summary>
internal sealed class AutoplaySession
{
    private readonly World _world;
    private readonly ScreenReader _screen;
    private readonly DeviceHands _hands;
    private readonly AutoplayBot _bot;
    private readonly HashSet<Gun> _guns = [];
    private readonly List<Gun> _found = [];
    private CharacterHealth? _health;
    private float _lastHealth;
    private float _untilGunLook;
    private string? _scene;
    private float _seconds;
    private int _shots;
    private int _hits;
    private int _headHits;
    private float _damage;
    private bool _reported;
    private int _attempts;

    public AutoplaySession(World world, int seed, int level)
    {
        _world = world;
        _screen = new ScreenReader(world);
        _hands = new DeviceHands(world.Services.Get<InputMap>());
        _bot = new AutoplayBot(seed) { Level = level };
        world.SceneLoaded += Loaded;
    }

    public AutoplayBot Bot => _bot;

    /// <summary>Where a line a game second of what the bot sees goes; null for none.</summary>
    public TextWriter? Trace { get; set; }

    /// <summary>Raised each time a level's result panel shows, with the figures of all its attempts so far.</summary>
    public event Action<LevelFigures>? LevelEnded;

    /// <summary>The level being played and its figures so far; null outside a level.</summary>
    public LevelFigures? Current => _scene is null ? null : Figures(LevelResult.None);

    /// <summary>Reads the screen, acts, and writes the presses; call after the devices' input and before the frame runs.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        _screen.Read();
        Measure();
        if (Trace is not null && _scene is not null && (int)(_seconds - _world.Clock.DeltaTime) != (int)_seconds)
        {
            Trace.WriteLine(ViewTrace.Line(_seconds, _screen));
        }
        _bot.Act(_screen, _hands, frameSeconds);
        _hands.Apply(_world.Input);
    }

    /// <summary>A new level starts its figures; the same level loaded again (a restart) adds to them.</summary>
    private void Loaded(string scene)
    {
        _guns.Clear();
        _health = null;
        _reported = false;
        _untilGunLook = 0f;
        string? level = LevelNumber(scene) > 0 ? scene : null;
        if (level is not null && level == _scene)
        {
            _attempts++;
            return;
        }
        _scene = level;
        _seconds = 0f;
        _shots = 0;
        _hits = 0;
        _headHits = 0;
        _damage = 0f;
        _attempts = 1;
    }

    private void Measure()
    {
        if (_scene is null || _reported)
        {
            return;
        }
        if (_screen.Result != LevelResult.None)
        {
            _reported = true;
            LevelEnded?.Invoke(Figures(_screen.Result));
            return;
        }
        _seconds += _world.Clock.DeltaTime;
        if (_health is null && _world.FindWithTag(Game.Kit.Player.PlayerTag.Name)?.Get<CharacterHealth>() is { } health)
        {
            _health = health;
            _lastHealth = health.Health;
        }
        if (_health is { } h)
        {
            _damage += MathF.Max(_lastHealth - h.Health, 0f);
            _lastHealth = h.Health;
        }
        FollowGuns();
    }

    /// <summary>Counts the shots of every gun the player holds, looking for new ones each second.</summary>
    private void FollowGuns()
    {
        _untilGunLook -= _world.Clock.UnscaledDeltaTime;
        if (_untilGunLook > 0f || _health is null)
        {
            return;
        }
        _untilGunLook = 1f;
        _found.Clear();
        _world.FindAll(_found, includeInactive: true);
        foreach (Gun gun in _found)
        {
            if (gun.Owner.Root == _health.Owner.Root && _guns.Add(gun))
            {
                gun.Fired += Count;
            }
        }
    }

    private void Count(Gun gun)
    {
        _shots++;
        _hits += gun.LastShot.CharacterHits > 0 ? 1 : 0;
        _headHits += gun.LastShot.HitHead ? 1 : 0;
    }

    private LevelFigures Figures(LevelResult result) => new(LevelNumber(_scene!), _scene!, result, _seconds, _shots, _hits, _headHits, _damage, _attempts);

    /// <summary>The level's number (1 for the first) when <paramref name="scene"/> is one of the catalogue's levels, else 0.</summary>
    public static int LevelNumber(string scene)
    {
        RuntimeLevel[] levels = RuntimeResources.Instance?.levels ?? [];
        for (int i = 0; i < levels.Length; i++)
        {
            if (levels[i].sceneName == scene)
            {
                return i + 1;
            }
        }
        return 0;
    }
}
