/*
 * Builds the default GameData and then changes selected fields to values that differ from the
 * defaults, so a field lost on the way through a save shows up in a comparison.
 */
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
}
