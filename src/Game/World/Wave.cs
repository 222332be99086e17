using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Worlds;

/// <summary>One wave of an <see cref="EnemySpawner"/>: the templates it releases in order, at most <see cref="maxZombieInScene"/> alive at once.</summary>
public sealed class Wave
{
    public int maxZombieInScene;
    public bool waveComplete;
    public SceneObject? waveReward;
    public List<SceneObject> enemyList = [];
    public List<CharacterHealth> runtimeEnemies = [];
    public Queue<SceneObject> enemyQueue = new();

    /// <summary>Fills the queue with <see cref="enemyList"/> in order and forgets the spawned enemies.</summary>
    public void InitWave()
    {
        enemyQueue = new Queue<SceneObject>(enemyList.Count);
        runtimeEnemies = [];
        foreach (SceneObject template in enemyList)
        {
            enemyQueue.Enqueue(template);
        }
    }

    /// <summary>The same as <see cref="InitWave"/>, for the last wave played again.</summary>
    public void Refil() => InitWave();
}
