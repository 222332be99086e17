using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Tests.Validation;

/// <summary>
/// Checks a level's places against its walkable grid: where each played quest starts the player,
/// and that the wave spawn points, the places to reach, the pickups and the characters to talk to
/// can be walked to from there.
/// </summary>
internal sealed class GroundAudit(World world, AuditReport report, SceneObject? player)
{
    /// <summary>How close to a walkable cell a character to talk to, or a pickup, must stand to be reached.</summary>
    public const float InteractReach = 1.5f;

    private readonly World _world = world;
    private readonly AuditReport _report = report;
    private readonly SceneObject? _player = player;
    private readonly List<(Quest Quest, WalkableReach Reach)> _starts = [];
    private WalkableGrid _grid = null!;

    public void Check(List<Quest> quests)
    {
        if (_world.Navigation().Ground is not { } grid)
        {
            _report.Fail(null, "Navigation", "no walkable grid");
            return;
        }
        _grid = grid;
        FindStarts(quests, grid);
        CheckSpawnPoints();
        CheckPlaces();
    }

    /// <summary>Where each played quest puts the player: its spawn point, or where the scene placed the player.</summary>
    private void FindStarts(List<Quest> quests, WalkableGrid grid)
    {
        if (_player is null)
        {
            return;
        }
        foreach (Quest quest in quests)
        {
            Vector3 start = quest.spawnPoint?.Position ?? _player.Transform.Position;
            if (!grid.IsWalkable(WalkableReach.Ground(start)))
            {
                _report.Fail(quest.spawnPoint?.Owner ?? _player, quest.spawnPoint is null ? "Position" : "spawnPoint", $"the player starts off the walkable grid at {AuditReport.Place(start)}");
            }
            _starts.Add((quest, new WalkableReach(grid, start)));
        }
    }

    /// <summary>Every wave spawn point stands on the grid and can be walked to.</summary>
    private void CheckSpawnPoints()
    {
        var spawners = new List<EnemySpawner>();
        _world.FindAll(spawners, includeInactive: true);
        foreach (EnemySpawner spawner in spawners)
        {
            for (int i = 0; i < spawner.enemySpawnPoints.Length; i++)
            {
                if (spawner.enemySpawnPoints[i] is not { } point)
                {
                    _report.Fail(spawner.Owner, $"enemySpawnPoints[{i}]", "none");
                }
                else if (!_grid.IsWalkable(WalkableReach.Ground(point.Position)))
                {
                    _report.Fail(point.Owner, $"enemySpawnPoints[{i}]", $"{AuditReport.Place(point.Position)} is off the walkable grid");
                }
                else
                {
                    CheckReached(point.Owner, $"enemySpawnPoints[{i}]", point.Position, 0f);
                }
            }
        }
    }

    private void CheckPlaces()
    {
        var locations = new List<LocationObjectives>();
        _world.FindAll(locations, includeInactive: true);
        foreach (LocationObjectives location in locations)
        {
            if (location.player is null)
            {
                _report.Fail(location.Owner, "player", "none: the place can never be reached");
            }
            if (location.hasTime && !(location.time > 0f))
            {
                _report.Fail(location.Owner, "time", $"{AuditReport.Seconds(location.time)} s: the time is up at once");
            }
            if (location.targetLocation is not { } target)
            {
                _report.Fail(location.Owner, "targetLocation", "none");
                continue;
            }
            CheckReached(location.Owner, "targetLocation", target.Position, location.locationRadius);
            if (location.hasTime && location.time > 0f)
            {
                CheckTime(location);
            }
        }
        var interactables = new List<InteractObject>();
        _world.FindAll(interactables, includeInactive: true);
        foreach (InteractObject interactable in interactables)
        {
            // Templates wait inactive outside any quest; what is placed, or placed for a quest, must be reached.
            if (interactable.Owner.ActiveInHierarchy || interactable.Owner.FindInParents<Quest>() is not null)
            {
                CheckReached(interactable.Owner, "Position", interactable.Transform.Position, InteractReach);
            }
        }
    }

    /// <summary>
    /// A timed place that is its quest's first objective must be walkable in its time at walking
    /// pace along the shortest walk from the quest's start; later ones start wherever the player is.
    /// </summary>
    private void CheckTime(LocationObjectives location)
    {
        float pace = _player?.Get<CharacterMotor>()?.WalkSpeed ?? 0f;
        foreach ((Quest quest, WalkableReach reach) in _starts)
        {
            if (quest.objectives.Count == 0 || quest.objectives[0] != location)
            {
                continue;
            }
            float walk = reach.DistanceTo(location.targetLocation!.Position, location.locationRadius);
            if (float.IsFinite(walk) && walk > location.time * pace)
            {
                _report.Fail(location.Owner, "time", $"{AuditReport.Seconds(location.time)} s for a {walk:0} m walk from the start of {quest.Owner.Name}: {location.time * pace:0} m at walking pace ({AuditReport.Seconds(pace)} m/s)");
            }
        }
    }

    /// <summary>Fails when a start that must reach the place does not: the start of the owning quest, else every start.</summary>
    private void CheckReached(SceneObject owner, string field, Vector3 place, float radius)
    {
        Quest? ownQuest = owner.FindInParents<Quest>();
        foreach ((Quest quest, WalkableReach reach) in _starts)
        {
            if ((ownQuest is null || ownQuest == quest) && !reach.Reaches(place, radius))
            {
                _report.Fail(owner, field, $"{AuditReport.Place(place)} cannot be walked to from the start of {quest.Owner.Name}");
                return;
            }
        }
    }
}
