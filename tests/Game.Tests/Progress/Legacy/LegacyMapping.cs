/*
 * Converts a whole save record between the game's classes and the look-alikes, so that a graph can
 * cross the legacy formatter and then be compared. Both directions build new arrays, elements and
 * counters, leaving the source untouched. A field added to a record must be added in both methods,
 * or it silently falls back to its default in the copy.
 */
using Ours = Greyacre.Game.Progress;

namespace Greyacre.Game.Tests.Progress.Legacy;

/// <summary>Field-by-field copies between our records and the look-alikes.</summary>
internal static class LegacyMapping
{
    /// <summary>
    /// Arrays and their elements must not be null here, since each one is dereferenced. GoldPrice
    /// has no counterpart field and is left behind.
    /// </summary>
    public static GameData ToLegacy(Ours.GameData d) => new()
    {
        playerData = new PlayerData { selectedWeapon = d.playerData.selectedWeapon, playerDataDic = new(d.playerData.playerDataDic) },
        gunsData = d.gunsData.Select(g => new GunsData
        {
            name = g.name, cashPrice = g.cashPrice, scrapMetalPrice = g.scrapMetalPrice, unlocked = g.unlocked,
            bought = g.bought, gunDamage = g.gunDamage, range = g.range, capacity = g.capacity,
        }).ToArray(),
        levels = d.levels.Select(l => new LevelData { unlocked = l.unlocked, cleared = l.cleared }).ToArray(),
        gameSound = d.gameSound,
        gameInit = d.gameInit,
        achievments = d.achievments.Select(a => new Achievement
        {
            id = a.id, name = a.name, description = a.description, imageName = a.imageName, scoreAmount = a.scoreAmount,
            currentAmount = a.currentAmount, completed = a.completed, doItInSingleGo = a.doItInSingleGo, claimed = a.claimed,
            rewardValue = a.rewardValue, asc = a.asc,
        }).ToArray(),
    };

    /// <summary>
    /// Expects a complete graph: the null-forgiving marks check nothing at run time, so a null
    /// array, gun, level or tier throws.
    /// </summary>
    public static Ours.GameData FromLegacy(GameData d)
    {
        var data = new Ours.GameData
        {
            gameSound = d.gameSound,
            gameInit = d.gameInit,
            gunsData = d.gunsData!.Select(g => new Ours.GunsData(g!.name!, g.unlocked, g.bought, g.cashPrice, g.scrapMetalPrice, g.gunDamage, g.range, g.capacity)).ToArray(),
            levels = d.levels!.Select(l => new Ours.LevelData(l!.unlocked, l.cleared)).ToArray(),
            achievments = d.achievments!.Select(a => new Ours.Achievement(a!.id, a.name!, a.description!, a.imageName!, a.scoreAmount, a.currentAmount, a.completed, a.doItInSingleGo, a.rewardValue)
            {
                claimed = a.claimed,
                asc = a.asc,
            }).ToArray(),
        };
        // The new record already owns a playerData object, so its two fields are replaced in
        // place.
        data.playerData.selectedWeapon = d.playerData!.selectedWeapon;
        data.playerData.playerDataDic = new Dictionary<string, float>(d.playerData.playerDataDic!);
        return data;
    }
}
