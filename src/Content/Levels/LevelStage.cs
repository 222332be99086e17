using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Quests;

namespace Greyacre.Content.Levels;

/// <summary>What <see cref="LevelSiteBuilder"/> made for a level to build its quest on: the site, the fight and the flow controller.</summary>
public sealed class LevelStage(World world, LevelSite site, ArenaYard yard, GameManager flow)
{
    private readonly Dictionary<EnemyKind, SceneObject> _templates = [];

    public World World { get; } = world;

    public LevelSite Site { get; } = site;

    public ArenaYard Yard { get; } = yard;

    public CharacterMotor Player => Yard.Player;

    public GameManager Flow { get; } = flow;

    /// <summary>Every enemy template the roamers are copied from, the openers' included.</summary>
    public IEnumerable<SceneObject> RoamerTemplates =>
        Yard.Spawner.Opener is { } opener ? [.. Yard.Spawner.Templates, opener] : Yard.Spawner.Templates;

    /// <summary>An inactive template of <paramref name="kind"/> for waves, made once per kind.</summary>
    public SceneObject Template(EnemyKind kind)
    {
        if (!_templates.TryGetValue(kind, out SceneObject? template))
        {
            template = ArenaScene.AwareTemplate(World, kind);
            _templates[kind] = template;
        }
        return template;
    }

    /// <summary>
    /// Counts toward <paramref name="kill"/> every death of a roamer, or of a wave's enemy, named
    /// <paramref name="kindName"/> (any kind when null); binds the templates made so far, so build the waves first.
    /// </summary>
    public void CountKills(KillObjective kill, string? kindName = null)
    {
        foreach (SceneObject template in RoamerTemplates.Concat(_templates.Values))
        {
            CharacterHealth health = template.Get<CharacterHealth>()!;
            string name = health.name;
            if (kindName is null || name == kindName)
            {
                health.OnCharacterDead.Add(() => kill.OnEnemyDestroyed(name));
            }
        }
    }

    /// <summary>Logs an error line when <paramref name="at"/> is not on the walkable ground.</summary>
    public void RequireOpenGround(string what, Vector3 at)
    {
        if (World.Navigation().Ground is { } ground && !ground.IsWalkable(new Vector2(at.X, at.Z)))
        {
            Log.Error($"Level site {Site.Name}: {what} at ({at.X:0.#}, {at.Z:0.#}) is not on walkable ground");
        }
    }
}
