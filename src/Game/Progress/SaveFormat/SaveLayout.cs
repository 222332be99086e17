/*
 * Describes, as static data, the classes that make up a save. The game's records are SaveRecord
 * objects whose field lists name members through lambdas; the dictionary classes are bare
 * ClassLayout values with hand-written member names and kinds. Static fields are initialised from
 * top to bottom, and a SaveRecord runs its field lambda inside its constructor, so Player, Gun,
 * Level and Achievement must stand above GameData, which passes them on as values. The order
 * within a list is the order in the file.
 */
namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// The classes of the save file: the game's five records (names without namespace, in one
/// library) and the system classes a string-to-float dictionary writes itself as.
/// </summary>
internal static class SaveLayout
{
    /// <summary>The library name the file records for the game's classes.</summary>
    public const string LibraryName = "Greyacre.Game";

    /// <summary>
    /// Part of all three type names below: twice in DictionaryType and PairType, once in
    /// ComparerType. An edit here changes each of them.
    /// </summary>
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string StringArg = "[System.String, " + Mscorlib + "]";
    private const string SingleArg = "[System.Single, " + Mscorlib + "]";

    /// <summary>
    /// The `2 is the number of type arguments; the outer brackets hold the list and each argument
    /// has its own pair, giving Dictionary`2[[System.String, ...],[System.Single, ...]].
    /// </summary>
    public const string DictionaryType = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + SingleArg + "]";
    public const string ComparerType = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";
    public const string PairType = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + SingleArg + "]";

    // The game's records, each field once; a record is declared before the records that hold it.

    public static readonly SaveRecord<LevelData> Level = new("LevelData", GameDataRepair.BlankLevel, static f =>
    [
        f.Boolean(l => l.unlocked),
        f.Boolean(l => l.cleared),
    ]);

    public static readonly SaveRecord<GunsData> Gun = new("GunsData", GameDataRepair.BlankGun, static f =>
    [
        f.String(g => g.name),
        f.Int32(g => g.cashPrice),
        f.Int32(g => g.scrapMetalPrice),
        f.Boolean(g => g.unlocked),
        f.Boolean(g => g.bought),
        f.Int32(g => g.gunDamage),
        f.Int32(g => g.range),
        f.Int32(g => g.capacity),
    ]);

    public static readonly SaveRecord<Achievement> Achievement = new("Achievement", GameDataRepair.BlankAchievement, static f =>
    [
        f.Int32(a => a.id),
        f.String(a => a.name),
        f.String(a => a.description),
        f.String(a => a.imageName),
        f.Single(a => a.scoreAmount),
        f.Single(a => a.currentAmount),
        f.Boolean(a => a.completed),
        f.Boolean(a => a.doItInSingleGo),
        f.Boolean(a => a.claimed),
        f.Int32(a => a.rewardValue),
        f.Boolean(a => a.asc),
    ]);

    /// <summary>
    /// The counters are the one field in these records declared with Counters, for a dictionary
    /// rather than a plain value, string or record.
    /// </summary>
    public static readonly SaveRecord<PlayerData> Player = new("PlayerData", GameDataRepair.BlankPlayer, static f =>
    [
        f.Int32(p => p.selectedWeapon),
        f.Counters(p => p.playerDataDic),
    ]);

    /// <summary>
    /// The root of the save. Record holds a single nested record, Records a list of them. Moving
    /// this above Player, Gun, Level or Achievement would compile but hand null to the field maker.
    /// </summary>
    public static readonly SaveRecord<GameData> GameData = new("GameData", static () => new GameData(), static f =>
    [
        f.Record(Player, d => d.playerData),
        f.Records(Gun, d => d.gunsData),
        f.Records(Level, d => d.levels),
        f.Boolean(d => d.gameSound),
        f.Boolean(d => d.gameInit),
        f.Records(Achievement, d => d.achievments),
    ]);

    // The system classes a string-to-float dictionary writes itself as.

    public static readonly ClassLayout Dictionary = new(DictionaryType, true,
    [
        new("Version", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("Comparer", BinaryKind.SystemClass, TypeName: ComparerType),
        new("HashSize", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("KeyValuePairs", BinaryKind.SystemClass, TypeName: PairType + "[]"),
    ]);

    /// <summary>
    /// Has no members of its own, yet needs a layout because the dictionary's Comparer member names
    /// this type.
    /// </summary>
    public static readonly ClassLayout Comparer = new(ComparerType, true, []);

    /// <summary>
    /// Describes one key and value; the dictionary's KeyValuePairs member names the array type,
    /// PairType followed by [].
    /// </summary>
    public static readonly ClassLayout Pair = new(PairType, true,
    [
        new("key", BinaryKind.String),
        new("value", BinaryKind.Primitive, NrbfRecord.PrimitiveSingle),
    ]);
}
