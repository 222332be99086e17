/*
 * Builds the starting progress that DataHandler writes when no save file exists, then replaces
 * with the graph read back from that file.
 */
namespace Greyacre.Game.Progress;

/// <summary>The root of the player's lasting progress, as saved.</summary>
[Serializable]
public class GameData
{
    public PlayerData playerData;
    public GunsData[] gunsData;
    public LevelData[] levels;
    public bool gameSound;
    public bool gameInit;
    public Achievement[] achievments;

    /// <summary>Builds the default record.</summary>
    public GameData()
    {
        gunsData = new GunsData[7];
        gameInit = false;
        gameSound = true;
        // Creates the counter keys at 0; IncreamentData and DecreamentData skip a key that is
        // missing.
        playerData = new PlayerData(0, 0, 0, 0);
        // After the name come unlocked, bought, cash price, scrap metal price, damage, range and
        // capacity; only this gun starts owned.
        gunsData[0] = new GunsData("Bat", true, true, 0, 0, 20, 50, 9);
        gunsData[1] = new GunsData("Pistol", false, false, 1500, 200, 45, 50, 9);
        gunsData[2] = new GunsData("Ump5", false, false, 7500, 500, 45, 50, 30);
        gunsData[3] = new GunsData("M16", false, false, 9900, 840, 45, 50, 40);
        gunsData[4] = new GunsData("AKM", false, false, 10000, 1200, 45, 50, 40);
        gunsData[5] = new GunsData("ShotGun", false, false, 16000, 3500, 45, 50, 7);
        gunsData[6] = new GunsData("Sniper", false, false, 26000, 4500, 70, 50, 7);
        levels = new LevelData[10];
        levels[0] = new LevelData(true, false);
        // Starts at 1 to keep level 0 unlocked; slots left unfilled would be null.
        for (int i = 1; i < levels.Length; i++)
        {
            levels[i] = new LevelData(false, false);
        }
        achievments = AchievementCatalogue.CreateDefaults();
    }
}
