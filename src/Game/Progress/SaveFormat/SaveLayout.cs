/*
 * Tables the shape of the saved record in .NET's binary serialization format: class names, and for
 * each class its members with their kind and type. GameData sits at the top and leads to
 * PlayerData and to arrays of GunsData, LevelData and Achievement; PlayerData leads on to the
 * dictionary, its comparer and its pairs. These names are text belonging to the file format, so
 * changing one, even to mend a spelling such as "achievments", changes the format rather than just
 * the code.
 */
namespace Greyacre.Game.Progress.SaveFormat;

/// <summary>
/// The classes of the save file: the five records (names without namespace, in one
/// library) and the system classes a string-to-float dictionary writes itself as.
/// </summary>
internal static class SaveLayout
{
    /// <summary>The library name the file records for the game's classes.</summary>
    public const string LibraryName = "Greyacre.Game";

    /// <summary>
    /// Spelled out as a constant rather than asked of the running runtime, whose own core library
    /// may have another name and version.
    /// </summary>
    private const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    private const string StringArg = "[System.String, " + Mscorlib + "]";
    private const string SingleArg = "[System.Single, " + Mscorlib + "]";

    /// <summary>
    /// Each argument brings its own brackets inside the outer pair, so this starts
    /// "Dictionary`2[[System.String, mscorlib" and ends with two closing brackets; the 2 is the
    /// number of type arguments.
    /// </summary>
    public const string DictionaryType = "System.Collections.Generic.Dictionary`2[" + StringArg + "," + SingleArg + "]";
    public const string ComparerType = "System.Collections.Generic.GenericEqualityComparer`1[" + StringArg + "]";
    public const string PairType = "System.Collections.Generic.KeyValuePair`2[" + StringArg + "," + SingleArg + "]";

    /// <summary>
    /// The kind decides what else an entry needs: a primitive gives its type code, a class or
    /// system class gives a type name, and a string gives neither. Values in this format follow the
    /// order of the member names, so the order of entries matters too.
    /// </summary>
    public static readonly ClassLayout GameData = new("GameData", false,
    [
        new("playerData", BinaryKind.Class, TypeName: "PlayerData"),
        new("gunsData", BinaryKind.Class, TypeName: "GunsData[]"),
        new("levels", BinaryKind.Class, TypeName: "LevelData[]"),
        new("gameSound", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("gameInit", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("achievments", BinaryKind.Class, TypeName: "Achievement[]"),
    ]);

    public static readonly ClassLayout PlayerData = new("PlayerData", false,
    [
        new("selectedWeapon", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("playerDataDic", BinaryKind.SystemClass, TypeName: DictionaryType),
    ]);

    public static readonly ClassLayout GunsData = new("GunsData", false,
    [
        new("name", BinaryKind.String),
        new("cashPrice", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("scrapMetalPrice", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("unlocked", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("bought", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("gunDamage", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("range", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("capacity", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
    ]);

    public static readonly ClassLayout LevelData = new("LevelData", false,
    [
        new("unlocked", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("cleared", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
    ]);

    /// <summary>
    /// Int32 and Single both take four bytes, so mixing them up shifts nothing after them but
    /// garbles the number: the bits of 1.0 read as an integer give 1065353216.
    /// </summary>
    public static readonly ClassLayout Achievement = new("Achievement", false,
    [
        new("id", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("name", BinaryKind.String),
        new("description", BinaryKind.String),
        new("imageName", BinaryKind.String),
        new("scoreAmount", BinaryKind.Primitive, NrbfRecord.PrimitiveSingle),
        new("currentAmount", BinaryKind.Primitive, NrbfRecord.PrimitiveSingle),
        new("completed", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("doItInSingleGo", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("claimed", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
        new("rewardValue", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("asc", BinaryKind.Primitive, NrbfRecord.PrimitiveBoolean),
    ]);

    /// <summary>
    /// These are the entry names Dictionary uses when it serializes itself, not its fields; the
    /// contents are stored as an array of pairs.
    /// </summary>
    public static readonly ClassLayout Dictionary = new(DictionaryType, true,
    [
        new("Version", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("Comparer", BinaryKind.SystemClass, TypeName: ComparerType),
        new("HashSize", BinaryKind.Primitive, NrbfRecord.PrimitiveInt32),
        new("KeyValuePairs", BinaryKind.SystemClass, TypeName: PairType + "[]"),
    ]);

    /// <summary>
    /// The comparer has no state, so its member list is empty.
    /// </summary>
    public static readonly ClassLayout Comparer = new(ComparerType, true, []);

    public static readonly ClassLayout Pair = new(PairType, true,
    [
        new("key", BinaryKind.String),
        new("value", BinaryKind.Primitive, NrbfRecord.PrimitiveSingle),
    ]);
}
