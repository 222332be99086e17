namespace Greyacre.Game.Progress;

/// <summary>One gun: its shop name, prices, ownership and display figures.</summary>
[Serializable]
public class GunsData
{
    public string name;
    public int cashPrice;
    public int scrapMetalPrice;
    public bool unlocked;
    public bool bought;
    public int gunDamage;
    public int range;
    public int capacity;

    public GunsData(string gunName, bool unlocked, bool bought, int cash, int metPrice, int damage, int range, int capacity)
    {
        name = gunName;
        this.unlocked = unlocked;
        this.bought = bought;
        cashPrice = cash;
        scrapMetalPrice = metPrice;
        gunDamage = damage;
        this.range = range;
        this.capacity = capacity;
    }

    /// <summary>The price in gold bricks: the cash price divided by 100, rounded down.</summary>
    public int GoldPrice => cashPrice / 100;
}
