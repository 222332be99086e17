using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Content.Arena;

/// <summary>
/// Sends enemies in from the arena's edges without end: a few at first, more as the fight goes
/// on, never more than <see cref="MaxAlive"/> at once, and none closer than
/// <see cref="MinDistance"/> to the player or where the camera can see it appear.
/// </summary>
public sealed class ArenaSpawner : Component, IFrameHandler
{
    private readonly List<CharacterHealth> _alive = [];
    private readonly List<(SceneObject Template, float Weight)> _kinds = [];
    private readonly List<SceneObject> _templates = [];
    private float _elapsed;
    private float _untilNext;

    public int MaxAlive { get; set; } = 40;

    /// <summary>How many may be alive when the fight starts; the cap rises to <see cref="MaxAlive"/> over <see cref="RampSeconds"/>.</summary>
    public int StartAlive { get; set; } = 6;

    public float RampSeconds { get; set; } = 150f;

    public float MinDistance { get; set; } = 15f;

    /// <summary>Seconds between spawns while below the cap.</summary>
    public float Interval { get; set; } = 0.6f;

    /// <summary>Distance of the spawn band from the edge, inside the walls.</summary>
    public float EdgeInset { get; set; } = 2f;

    public float HalfSize { get; set; } = ArenaLayout.HalfSize;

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
        if (TryFindPlace(out Vector3 place))
        {
            SceneObject copy = World.Copy(Pick(), place, Transform.LookRotation(Player.Position - place with { Y = 0f }, Axes.Up));
            if (copy.Get<CharacterHealth>() is { } health)
            {
                _alive.Add(health);
            }
        }
    }

    /// <summary>Whether the main camera would see an enemy standing at <paramref name="point"/>.</summary>
    public bool InView(Vector3 point)
    {
        if (RenderScene.Of(World).ActiveCamera is not { } camera)
        {
            return false;
        }
        float aspect = World.Services.TryGet(out IScreen? screen) && screen.Height > 0 ? (float)screen.Width / screen.Height : 16f / 9f;
        Transform view = camera.Transform;
        // Head and feet both count; a margin keeps spawns out of the frame's edges too.
        return Sees(view, camera.FieldOfView + 8f, aspect, point + (Axes.Up * 1.6f)) || Sees(view, camera.FieldOfView + 8f, aspect, point);
    }

    private static bool Sees(Transform view, float fieldOfView, float aspect, Vector3 point)
    {
        Vector3 local = view.InverseTransformPoint(point);
        if (local.Z <= 0.1f)
        {
            return false;
        }
        float tanY = MathF.Tan(fieldOfView * 0.5f * (MathF.PI / 180f));
        return MathF.Abs(local.Y / local.Z) <= tanY && MathF.Abs(local.X / local.Z) <= tanY * aspect;
    }

    private bool TryFindPlace(out Vector3 place)
    {
        WalkableGrid? ground = World.Navigation().Ground;
        float edge = HalfSize - EdgeInset;
        for (int attempt = 0; attempt < 12; attempt++)
        {
            float along = World.Random.Range(-edge, edge);
            place = World.Random.Range(0, 4) switch
            {
                0 => new Vector3(along, 0f, edge),
                1 => new Vector3(along, 0f, -edge),
                2 => new Vector3(edge, 0f, along),
                _ => new Vector3(-edge, 0f, along),
            };
            if (Vector3.Distance(place, Player!.Position with { Y = 0f }) >= MinDistance && !InView(place) &&
                (ground is null || ground.IsWalkable(new Vector2(place.X, place.Z))))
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
