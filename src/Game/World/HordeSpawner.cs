using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Sends enemies in from the edges of a square yard without end: a few at first, more as the
/// fight goes on, never more than <see cref="MaxAlive"/> at once, each at a place its
/// <see cref="Rule"/> allows. The scene gives it the enemy templates and the yard's size.
/// </summary>
public sealed class HordeSpawner : Component, IFrameHandler
{
    /// <summary>Places tried for one spawn before it waits for the next interval.</summary>
    private const int PlaceAttempts = 12;

    private readonly List<CharacterHealth> _alive = [];
    private readonly List<(SceneObject Template, float Weight)> _kinds = [];
    private readonly List<SceneObject> _templates = [];
    private float _elapsed;
    private float _untilNext;

    public int MaxAlive { get; set; } = 40;

    /// <summary>How many may be alive when the fight starts; the cap rises to <see cref="MaxAlive"/> over <see cref="RampSeconds"/>.</summary>
    public int StartAlive { get; set; } = 6;

    public float RampSeconds { get; set; } = 150f;

    /// <summary>Seconds between spawns while below the cap.</summary>
    public float Interval { get; set; } = 0.6f;

    /// <summary>Half the side of the yard, centred on the world's origin.</summary>
    public float HalfSize { get; set; }

    /// <summary>Distance of the spawn band from the edge, inside the walls.</summary>
    public float EdgeInset { get; set; } = 2f;

    public SpawnRule Rule { get; } = new();

    public Transform? Player { get; set; }

    public IReadOnlyList<CharacterHealth> Alive => _alive;

    /// <summary>The cap at this point of the fight.</summary>
    public int Cap => StartAlive + (int)((MaxAlive - StartAlive) * Math.Clamp(_elapsed / MathF.Max(RampSeconds, 1e-3f), 0f, 1f));

    /// <summary>The enemy templates, in the order added.</summary>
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
        if (_untilNext > 0f || _alive.Count >= Math.Min(Cap, MaxAlive) || _kinds.Count == 0 || Player is null)
        {
            return;
        }
        _untilNext = Interval;
        if (TryFindPlace(Player.Position, out Vector3 place))
        {
            SceneObject copy = World.Copy(Pick(), place, Transform.LookRotation(Player.Position - place with { Y = 0f }, Axes.Up));
            if (copy.Get<CharacterHealth>() is { } health)
            {
                _alive.Add(health);
            }
        }
    }

    private bool TryFindPlace(Vector3 player, out Vector3 place)
    {
        float edge = HalfSize - EdgeInset;
        for (int attempt = 0; attempt < PlaceAttempts; attempt++)
        {
            float along = World.Random.Range(-edge, edge);
            place = World.Random.Range(0, 4) switch
            {
                0 => new Vector3(along, 0f, edge),
                1 => new Vector3(along, 0f, -edge),
                2 => new Vector3(edge, 0f, along),
                _ => new Vector3(-edge, 0f, along),
            };
            if (Rule.Allows(World, place, player))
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
