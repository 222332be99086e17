using Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Progress;

/// <summary>Records with progress in them, as a played game leaves them.</summary>
internal static class SampleRecords
{
    public static GameData Played()
    {
        var data = new GameData { gameInit = true, gameSound = false };
        data.playerData.selectedWeapon = 3;
        data.playerData.playerDataDic["balance"] = 12_345;
        data.playerData.playerDataDic["brick"] = 17;
        data.playerData.playerDataDic["dis"] = 1234.5678f;
        data.gunsData[3].unlocked = true;
        data.gunsData[3].bought = true;
        // Bought without being unlocked, unlike gun 3, so swapped flags would be noticed.
        data.gunsData[4].bought = true;
        data.levels[1].unlocked = true;
        data.levels[0].cleared = true;
        Achievement move = data.achievments[12];
        move.currentAmount = 10;
        move.completed = true;
        move.claimed = true;
        move.id = 1;
        data.achievments[40].currentAmount = 7.5f;
        // Quotes, a backslash, accents and an emoji make the encoded byte length differ from the
        // character count.
        data.achievments[41].description = "Zürich \"quoted\" \\ ünïcødé 🧟";
        data.achievments[42].name = "";
        return data;
    }

    /// <summary>
    /// Every field of every entry holds a value of its own (no two fields of a kind alike),
    /// arrays run past the defaults and the counters hold more than the six keys: any two
    /// fields mixed up, left out or copied shallow show.
    /// </summary>
    public static GameData Distinct()
    {
        var data = new GameData { gameSound = false, gameInit = true };
        data.playerData.selectedWeapon = 6;
        float counter = 1.25f;
        foreach (string key in data.playerData.playerDataDic.Keys.ToArray())
        {
            data.playerData.playerDataDic[key] = counter++;
        }
        data.playerData.playerDataDic["ünïcødé 🧟"] = float.NegativeZero;
        data.playerData.playerDataDic["nan"] = float.NaN;
        data.gunsData = [.. Enumerable.Range(0, 8).Select(i => new GunsData($"gun {i}", i % 2 == 0, i % 3 == 0, 100 + i, 200 + i, 300 + i, 400 + i, 500 + i))];
        data.levels = [.. Enumerable.Range(0, 11).Select(i => new LevelData(i % 2 == 0, i % 3 == 0))];
        data.achievments = [.. Enumerable.Range(0, 98).Select(i => new Achievement(1000 + i, $"name {i}", $"description {i}", i % 5 == 0 ? $"name {i}" : $"image {i}", i + 0.25f, i + 0.5f, i % 2 == 0, i % 3 == 0, 2000 + i)
        {
            claimed = i % 5 == 0,
            asc = i % 7 == 0,
        })];
        return data;
    }
}
