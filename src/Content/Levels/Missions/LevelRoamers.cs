using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Levels.Missions;

/// <summary>
/// Enemies that roam a level while their parent is active: a spawner of their own under a quest,
/// so that in a scene holding several quests only the played one's enemies come.
/// </summary>
public static class LevelRoamers
{
    public static HordeSpawner Build(LevelStage stage, SceneObject parent, IReadOnlyList<(EnemyKind Kind, float Weight)> mix, int startAlive, int maxAlive, float interval = 2.5f, float calm = 4f)
    {
        SceneObject holder = stage.World.CreateObject("Roamers", parent);
        HordeSpawner spawner = holder.Add(new HordeSpawner
        {
            Player = stage.Player.Transform,
            HalfSize = Math.Min(stage.Site.HalfSize, LevelSiteBuilder.MaxHalfSize),
            CalmSeconds = calm,
            StartAlive = startAlive,
            MaxAlive = maxAlive,
            RampSeconds = 60f,
            Interval = interval,
        });
        foreach ((EnemyKind kind, float weight) in mix)
        {
            spawner.AddKind(stage.Template(kind), weight);
        }
        return spawner;
    }
}
