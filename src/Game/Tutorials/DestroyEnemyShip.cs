/*
 * Tallies enemy deaths as they are reported, and the check made while the step is current compares
 * the tally with the target.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Game.Tutorials;

/// <summary>Kill <see cref="EnemyToDestroy"/> enemies; deaths before the step is current count too.</summary>
public sealed class DestroyEnemyShip : Tutorial
{
    public int EnemyToDestroy;
    public string killId = "";
    public SceneObject? enemyPrefab;
    public Transform? enemySpawnPoint;
    public int currentEnemies;
    public bool inited;

    public void OnEnemyDeath() => currentEnemies++;

    public override void CheckIfHappening()
    {
        if (completed)
        {
            return;
        }
        inited = true;
        // With a target of 0 this holds at the first check, before any death.
        if (currentEnemies >= EnemyToDestroy)
        {
            Complete();
        }
    }
}
