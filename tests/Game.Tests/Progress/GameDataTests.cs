/*
 * Pins the starting contents of a new GameData and the ordering of its Achievement tiers. Each
 * test builds its own record and compares counters, guns, levels and tiers with literal values, so
 * a change to a default or to the order of a constructor's arguments fails here. The last two
 * tests cover CompareTo, first on pairs and then through a list sort.
 */
using Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Progress;

public class GameDataTests
{
    [Fact]
    public void A_new_record_starts_with_six_zero_counters_the_bat_and_the_first_level()
    {
        var data = new GameData();

        Assert.Equal(["balance", "brick", "metal", "kills", "dis", "hit"], data.playerData.playerDataDic.Keys);
        Assert.All(data.playerData.playerDataDic.Values, v => Assert.Equal(0f, v));
        Assert.Equal(0, data.playerData.selectedWeapon);
        // The two flags are combined, so a gun that is just unlocked or just bought counts as
        // false; the first gun alone must have both.
        Assert.Equal([true, false, false, false, false, false, false], data.gunsData.Select(g => g.unlocked && g.bought));
        Assert.Equal([true, false, false, false, false, false, false, false, false, false], data.levels.Select(l => l.unlocked));
        Assert.DoesNotContain(data.levels, l => l.cleared);
        Assert.True(data.gameSound);
        Assert.False(data.gameInit);
    }

    [Theory]
    [InlineData(0, "Bat", 0, 0, 20, 9, 0)]
    [InlineData(2, "Ump5", 7500, 500, 45, 30, 75)]
    [InlineData(3, "M16", 9900, 840, 45, 40, 99)]   // 9900 / 100 rounds down
    [InlineData(4, "AKM", 10000, 1200, 45, 40, 100)]
    [InlineData(5, "ShotGun", 16000, 3500, 45, 7, 160)]
    [InlineData(6, "Sniper", 26000, 4500, 70, 7, 260)]
    public void Guns_take_their_constructor_arguments_into_the_right_fields(int index, string name, int cash, int metal, int damage, int capacity, int gold)
    {
        GunsData gun = new GameData().gunsData[index];

        // The 50 is the range expected of each gun tested, and gold is the cash price divided by
        // 100, as in 7500 giving 75.
        Assert.Equal((name, cash, metal, damage, 50, capacity, gold), (gun.name, gun.cashPrice, gun.scrapMetalPrice, gun.gunDamage, gun.range, gun.capacity, gun.GoldPrice));
    }

    [Fact]
    public void A_new_record_holds_the_97_tiers_in_catalogue_order_all_open()
    {
        Achievement[] tiers = new GameData().achievments;

        Assert.Equal(97, tiers.Length);
        Assert.All(tiers, t => Assert.Equal((0, 0f, false, false, false), (t.id, t.currentAmount, t.completed, t.claimed, t.asc)));
        Assert.Equal([10f, 100f, 1000f, 500f], tiers.Where(t => t.name == "move").Select(t => t.scoreAmount));
        // Pairs each tier with its index before filtering, so the flag is checked by position:
        // exactly 15, 33 and 37 carry it.
        Assert.Equal([15, 33, 37], tiers.Select((t, i) => (t, i)).Where(p => p.t.doItInSingleGo).Select(p => p.i));
        Assert.Equal(("Health", "Pick 5 Health Packs", "metal", 20f, 200), (tiers[2].name, tiers[2].description, tiers[2].imageName, tiers[2].scoreAmount, tiers[2].rewardValue));
        Assert.Equal("Start Game  10 Times", tiers[42].description);
        Assert.Equal(("Gazelle", "Kill 20 Gazelles", "brick", 20f, 20), (tiers[96].name, tiers[96].description, tiers[96].imageName, tiers[96].scoreAmount, tiers[96].rewardValue));
        Assert.Contains(tiers, t => t.name == "Shotgun");
        Assert.DoesNotContain(tiers, t => t.name == "ShotGun");
    }

    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(0, 1, -1)]
    [InlineData(1, 1, 0)]
    [InlineData(int.MaxValue, -5, int.MaxValue)]  // clamped, not wrapped to a negative
    [InlineData(int.MinValue, 5, int.MinValue)]
    public void Tiers_compare_by_id(int id, int other, int expected)
    {
        // The two tiers differ in id alone. Plain int subtraction would wrap for int.MaxValue and
        // -5, since 2147483652 does not fit, and the sign would flip.
        var a = new Achievement(id, "k", "d", "balance", 1, 0, false, false, 1);
        var b = new Achievement(other, "k", "d", "balance", 1, 0, false, false, 1);

        Assert.Equal(expected, a.CompareTo(b));
        // A null sorts before any tier, as the IComparable convention asks.
        Assert.Equal(1, a.CompareTo(null));
    }

    [Fact]
    public void Sorting_by_id_and_reversing_brings_completed_tiers_first()
    {
        Achievement[] tiers = new GameData().achievments;
        // Id 1 stands for a completed tier here; the other 95 keep id 0.
        tiers[50].id = 1;
        tiers[7].id = 1;

        List<Achievement> sorted = [.. tiers];
        sorted.Sort();
        sorted.Reverse();

        // Just the ids are compared, because List.Sort is unstable and tiers with equal ids may
        // come out in either order.
        Assert.Equal([1, 1, 0], sorted.Take(3).Select(t => t.id));
    }
}
