using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Sends enemies into a square yard without end, fairly: nothing during a short calm start, then
/// a few slow openers ahead of the player where they are seen coming, then the weighted mix with a
/// cap that rises slowly through the first minutes to <see cref="MaxAlive"/>. Each enemy appears
/// around the player, in any direction, at a place its <see cref="Rule"/> allows. The fallen are
/// used again once their bodies are cleared (see <see cref="CopyPool"/>).
/// </summary>
public sealed class HordeSpawner : Component, IFrameHandler
{
    /// <summary>Places tried for one spawn before it waits for the next interval.</summary>
    private const int PlaceAttempts = 16;

    private readonly List<CharacterHealth> _alive = [];
    private readonly List<(SceneObject Template, float Weight)> _kinds = [];
    private readonly List<SceneObject> _templates = [];
    private float _elapsed;
    private float _untilNext;
    private int _openersSent;
    private CopyPool? _pool;

    public int MaxAlive { get; set; } = 40;

    /// <summary>How many may be alive when the calm ends; the cap rises to <see cref="MaxAlive"/> over <see cref="RampSeconds"/>, slowly at first.</summary>
    public int StartAlive { get; set; } = 6;

    public float RampSeconds { get; set; } = 150f;

    /// <summary>Seconds at the start with no enemy.</summary>
    public float CalmSeconds { get; set; }

    /// <summary>Seconds between spawns while below the cap.</summary>
    public float Interval { get; set; } = 0.6f;

    /// <summary>Half the side of the yard, centred on the world's origin.</summary>
    public float HalfSize { get; set; }

    /// <summary>Distance kept from the walls.</summary>
    public float EdgeInset { get; set; } = 2f;

    /// <summary>Farthest from the player an enemy appears.</summary>
    public float MaxDistance { get; set; } = 30f;

    /// <summary>The slow enemy the fight opens with, sent <see cref="Openers"/> times before the mix; null to open with the mix.</summary>
    public SceneObject? Opener { get; set; }

    public int Openers { get; set; } = 3;

    /// <summary>Degrees either side of the camera's forward in which the openers appear.</summary>
    public float OpenerSpread { get; set; } = 35f;

    public SpawnRule Rule { get; } = new();

    public Transform? Player { get; set; }

    public IReadOnlyList<CharacterHealth> Alive => _alive;

    /// <summary>The cap at this point of the fight: none during the calm, then easing in from <see cref="StartAlive"/>.</summary>
    public int Cap
    {
        get
        {
            if (_elapsed < CalmSeconds)
            {
                return 0;
            }
            float t = Math.Clamp((_elapsed - CalmSeconds) / MathF.Max(RampSeconds, 1e-3f), 0f, 1f);
            return Math.Min(StartAlive + (int)((MaxAlive - StartAlive) * t * t), MaxAlive);
        }
    }

    /// <summary>The enemy templates of the mix, in the order added.</summary>
    public IReadOnlyList<SceneObject> Templates => _templates;

    /// <summary>Adds an enemy template (inactive) drawn with relative <paramref name="weight"/>.</summary>
    public void AddKind(SceneObject template, float weight)
    {
        _kinds.Add((template, weight));
        _templates.Add(template);
    }

    public void Frame()
    {
        float dt = Clock.DeltaTime;
        _elapsed += dt;
        _alive.RemoveAll(static h => h.IsDead || h.IsDestroyed);
        _untilNext -= dt;
        if (_untilNext > 0f || _alive.Count >= Cap || _kinds.Count == 0 || Player is null)
        {
            return;
        }
        _untilNext = Interval;
        bool opening = Opener is not null && _openersSent < Openers;
        if (!TryFindPlace(Player.Position, opening, out Vector3 place))
        {
            return;
        }
        Spawn(opening ? Opener! : Pick(), place, Player.Position);
        _openersSent += opening ? 1 : 0;
    }

    /// <summary>
    /// Sends up to <paramref name="count"/> enemies of the mix in at once, anywhere on the yard where
    /// the rule allows, as at the start of a horde; they count toward the cap. Returns how many came.
    /// </summary>
    public int Populate(int count)
    {
        if (_kinds.Count == 0 || Player is null)
        {
            return 0;
        }
        float edge = HalfSize - EdgeInset;
        int placed = 0;
        for (int attempt = 0; placed < count && attempt < count * PlaceAttempts; attempt++)
        {
            var place = new Vector3(World.Random.Range(-edge, edge), 0f, World.Random.Range(-edge, edge));
            if (Rule.Allows(World, place, Player.Position))
            {
                Spawn(Pick(), place, Player.Position);
                placed++;
            }
        }
        return placed;
    }

    private void Spawn(SceneObject template, Vector3 place, Vector3 player)
    {
        _pool ??= new CopyPool(World);
        SceneObject copy = _pool.Take(template, place, Transform.LookRotation(player - place with { Y = 0f }, Axes.Up));
        if (copy.Get<CharacterHealth>() is { } health)
        {
            _alive.Add(health);
        }
    }

    /// <summary>A place around the player: openers ahead of the camera and far, the rest in any direction.</summary>
    private bool TryFindPlace(Vector3 player, bool opening, out Vector3 place)
    {
        float edge = HalfSize - EdgeInset;
        float ahead = SpawnRule.ViewYaw(World) ?? 0f;
        for (int attempt = 0; attempt < PlaceAttempts; attempt++)
        {
            float yaw = opening ? ahead + World.Random.Range(-OpenerSpread, OpenerSpread) : World.Random.Range(0f, 360f);
            float near = opening ? Rule.InViewDistance : Rule.MinDistance;
            float distance = World.Random.Range(near, MathF.Max(near, MaxDistance));
            Vector3 way = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Axes.Up, yaw * (MathF.PI / 180f)));
            place = (player with { Y = 0f }) + (way * distance);
            if (MathF.Abs(place.X) <= edge && MathF.Abs(place.Z) <= edge && Rule.Allows(World, place, player))
            {
                return true;
            }
        }
        place = default;
        return false;
    }

    private SceneObject Pick()
    {
        float total = 0f;
        foreach ((_, float weight) in _kinds)
        {
            total += weight;
        }
        float roll = World.Random.Range(0f, total);
        foreach ((SceneObject template, float weight) in _kinds)
        {
            roll -= weight;
            if (roll <= 0f)
            {
                return template;
            }
        }
        return _kinds[^1].Template;
    }
}
