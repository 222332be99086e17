/*
 * Checks that the game's encoder and decoder agree with the platform's legacy formatter in both
 * directions. Records pass through LegacyMapping to reach the look-alike classes, and SaveDump
 * text is what gets compared, as the two sides use different types. Two further tests look at the
 * bytes through NrbfDecoder: one compares the kinds of record in both files, the other inspects
 * how the counter dictionary is laid out.
 */
using System.Formats.Nrbf;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;
using Greyacre.Game.Tests.Progress.Legacy;

namespace Greyacre.Game.Tests.Progress;

public class LegacyInteropTests
{
    public static TheoryData<string> Records => new() { "default", "played" };

    /// <summary>
    /// Any name but "default" gives the played record, so a new entry in Records needs its own case
    /// here.
    /// </summary>
    private static Greyacre.Game.Progress.GameData Record(string name) => name == "default" ? new() : SampleRecords.Played();

    [Theory]
    [MemberData(nameof(Records))]
    public void The_legacy_formatter_reads_our_file_into_its_own_classes(string name)
    {
        Greyacre.Game.Progress.GameData ours = Record(name);
        byte[] file = new GameDataEncoder().Encode(ours).ToArray();

        var theirs = (Legacy.GameData)LegacyFormatter.Read(file);

        Assert.Equal(SaveDump.ToText(ours), SaveDump.ToText(LegacyMapping.FromLegacy(theirs)));
        // Comparing arrays of pairs also checks the order of the counters, which an unordered
        // dictionary comparison would let pass.
        Assert.Equal(
            ours.playerData.playerDataDic.ToArray(),
            theirs.playerData!.playerDataDic!.ToArray());
    }

    [Theory]
    [InlineData("Greyacre.Game")]
    [InlineData("AnotherGame, Version=2.3.0.0, Culture=neutral, PublicKeyToken=null")]
    [InlineData("x")]
    public void We_read_a_file_the_legacy_formatter_wrote_whatever_library_it_names(string library)
    {
        Greyacre.Game.Progress.GameData played = SampleRecords.Played();
        // The library name is written into the file as given, so the decoder must accept a bare
        // name, a full assembly name and an unrelated one.
        byte[] file = LegacyFormatter.Write(LegacyMapping.ToLegacy(played), library);

        Greyacre.Game.Progress.GameData read = GameDataDecoder.Decode(file, file.Length);

        Assert.Equal(SaveDump.ToText(played), SaveDump.ToText(read));
    }

    [Fact]
    public void We_read_a_legacy_file_whose_classes_carry_a_namespace()
    {
        Greyacre.Game.Progress.GameData played = SampleRecords.Played();
        // Without the binder the class names in the file include the look-alikes' namespace, so
        // the decoder cannot depend on bare names.
        byte[] file = LegacyFormatter.WriteUnbound(LegacyMapping.ToLegacy(played));

        Assert.Equal(SaveDump.ToText(played), SaveDump.ToText(GameDataDecoder.Decode(file, file.Length)));
    }

    [Fact]
    public void Our_file_has_the_shape_the_legacy_formatter_gives_the_default_record()
    {
        byte[] ours = new GameDataEncoder().Encode(new Greyacre.Game.Progress.GameData()).ToArray();
        // Uses the encoder's own library name, so both files describe the same default record
        // under the same names.
        byte[] theirs = LegacyFormatter.Write(LegacyMapping.ToLegacy(new Greyacre.Game.Progress.GameData()), SaveLayout.LibraryName);

        Assert.Equal(Shape(theirs), Shape(ours));
    }

    [Fact]
    public void The_counters_are_written_as_the_platform_dictionary_writes_itself()
    {
        byte[] ours = new GameDataEncoder().Encode(new Greyacre.Game.Progress.GameData()).ToArray();
        var root = (ClassRecord)NrbfDecoder.Decode(new MemoryStream(ours));
        ClassRecord counters = root.GetClassRecord("playerData")!.GetClassRecord("playerDataDic")!;

        Assert.Equal(SaveLayout.DictionaryType, counters.TypeName.FullName);
        Assert.Equal("mscorlib", counters.TypeName.AssemblyName!.Name);
        Assert.Equal(["Version", "Comparer", "HashSize", "KeyValuePairs"], counters.MemberNames);
        // Six insertions into an empty dictionary leave its version at 6, and its bucket table
        // grows from 3 to 7 to hold them. These match what the platform would write for the six
        // default counters.
        Assert.Equal(6, counters.GetInt32("Version"));
        Assert.Equal(7, counters.GetInt32("HashSize"));
        ClassRecord comparer = counters.GetClassRecord("Comparer")!;
        Assert.Equal(SaveLayout.ComparerType, comparer.TypeName.FullName);
        // The default comparer has no state, so its record must have a type but no members.
        Assert.Empty(comparer.MemberNames);
        var pairs = (SZArrayRecord<SerializationRecord>)counters.GetArrayRecord("KeyValuePairs")!;
        var first = (ClassRecord)pairs.GetArray()[0]!;
        Assert.Equal(SaveLayout.PairType, first.TypeName.FullName);
        Assert.Equal(["key", "value"], first.MemberNames);
        Assert.Equal("balance", first.GetString("key"));
    }

    /// <summary>Every object record: kind, class, members, value; ids and libraries left out.</summary>
    private static List<string> Shape(byte[] file)
    {
        // The out dictionary gives the records of the whole file, not just those reachable by
        // member name from the root.
        var root = NrbfDecoder.Decode(new MemoryStream(file), out IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records);
        var shape = new List<string> { $"root {root.TypeName.FullName}" };
        foreach (SerializationRecord record in records.Values)
        {
            if (record.RecordType == SerializationRecordType.BinaryLibrary)
            {
                continue;
            }
            // Member names are kept but their values are not, so a wrong number inside a class
            // record would not show in the shape.
            string members = record is ClassRecord c ? string.Join(",", c.MemberNames) : "";
            string type = record.RecordType == SerializationRecordType.BinaryObjectString ? "" : record.TypeName.FullName;
            // Strings are primitive records and so contribute their text; for other kinds the last
            // part may be empty.
            shape.Add($"{record.RecordType} {type} {members} {(record is PrimitiveTypeRecord p ? p.Value : null)}");
        }
        // Sorting removes the effect of record order, while duplicates stay in the list, so a
        // missing or extra record still makes the shapes differ.
        shape.Sort(StringComparer.Ordinal);
        return shape;
    }
}
