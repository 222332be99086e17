/*
 * Declares the graph that BinaryFormatter fills and writes field by field under the declared
 * names, so renaming a field or changing its type breaks the match with saved files.
 */
namespace Greyacre.Game.Tests.Progress.Legacy;

// Look-alikes of the saved records, as another program built with the legacy formatter
// would declare them: same type and member names, its own assembly.
#pragma warning disable CA1051, CA1852, IDE0044
[Serializable]
internal class GameData
{
    public PlayerData? playerData;
    /// <summary>
    /// Both the array and its elements are nullable, because the formatter sets fields without
    /// running a constructor and a file may hold nulls at either level.
    /// </summary>
    public GunsData?[]? gunsData;
    public LevelData?[]? levels;
    public bool gameSound;
    public bool gameInit;
    public Achievement?[]? achievments;
}

[Serializable]
internal class PlayerData
{
    public int selectedWeapon;
    /// <summary>
    /// Serialized by the platform dictionary itself, which writes its own version, comparer and
    /// pairs instead of a plain list of fields.
    /// </summary>
    public Dictionary<string, float>? playerDataDic;
}

[Serializable]
internal class GunsData
{
    public string? name;
    public int cashPrice;
    public int scrapMetalPrice;
    public bool unlocked;
    public bool bought;
    public int gunDamage;
    public int range;
    public int capacity;
}

[Serializable]
internal class LevelData
{
    public bool unlocked;
    public bool cleared;
}

[Serializable]
internal class Achievement
{
    public int id;
    public string? name;
    public string? description;
    public string? imageName;
    public float scoreAmount;
    public float currentAmount;
    public bool completed;
    public bool doItInSingleGo;
    public bool claimed;
    public int rewardValue;
    public bool asc;
}
#pragma warning restore CA1051, CA1852, IDE0044
