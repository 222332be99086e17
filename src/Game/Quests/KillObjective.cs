using Greyacre.Engine.Core;

namespace Greyacre.Game.Quests;

/// <summary>
/// Kill a number of enemies. The level binds the death events of the enemies that count to
/// <see cref="OnEnemyDestroyed"/>; every call counts one, current or not.
/// </summary>
public sealed class KillObjective : QuestObjective
{
    public string enemyID = "";
    public int killAmount;
    public int currentAmount;
    public string verb = "";
    public bool killAny;
    public bool stateAny;

    public KillObjective()
    {
    }

    /// <summary>An objective made at run time: "<paramref name="nameVerb"/> <paramref name="totalAmount"/> " as its name, checked once.</summary>
    public KillObjective(string nameVerb, int totalAmount, string descrip, bool bonus)
    {
        _ = descrip;
        name = RunTimeName(nameVerb, totalAmount);
        verb = nameVerb;
        killAmount = totalAmount;
        isBonus = bonus;
        CheckProgress();
    }

    public override void UpdateProgress() => currentAmount++;

    public override void CheckProgress()
    {
        CheckCount(currentAmount, killAmount);
    }

    /// <summary>One enemy died; the identifier is not compared with anything.</summary>
    public void OnEnemyDestroyed(string enemyID)
    {
        _ = enemyID;
        Log.Diagnostic("Enemy Removed");
        UpdateProgress();
    }
}
