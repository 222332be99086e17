namespace Greyacre.Game.Progress;

/// <summary>The chosen gun and the named counters (currencies, kills, distance, hits).</summary>
[Serializable]
public class PlayerData
{
    public int selectedWeapon;
    public Dictionary<string, float> playerDataDic;

    public PlayerData(float bal, float bri, float metal, float kills)
    {
        playerDataDic = new Dictionary<string, float>
        {
            { "balance", bal },
            { "brick", bri },
            { "metal", metal },
            { "kills", kills },
            { "dis", 0 },
            { "hit", 0 },
        };
    }
}
