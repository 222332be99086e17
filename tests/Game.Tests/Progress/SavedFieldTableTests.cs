/*
 * Checks that the save-format tables, the record classes and the stages that walk a record agree
 * field by field. Two tests compare structure: one follows the tables from SaveLayout.GameData to
 * see that Records covers them, the other sets each class's public fields against its table. Two
 * theories take one case per table entry from Fields, look it up with Find, alter it with Change
 * and watch the effect, first on a lone record, then through encoder, decoder, clone and dump of a
 * whole GameData. The last test uses Graph to compare object identities between a source and its
 * clone.
 */
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

/// <summary>
/// The field tables are the one list of what is saved: they must match the record classes,
/// and the encoder, decoder, copy and dump must each carry every field they list.
/// </summary>
public class SavedFieldTableTests
{
    /// <summary>Every record type of the file, and the entry of a record graph each field test changes.</summary>
    private static readonly (SaveRecord Type, Func<GameData, object> Pick)[] Records =
    [
        (SaveLayout.GameData, d => d),
        (SaveLayout.Player, d => d.playerData),
        (SaveLayout.Gun, d => d.gunsData[1]),
        (SaveLayout.Level, d => d.levels[1]),
        (SaveLayout.Achievement, d => d.achievments[1]),
    ];

    /// <summary>
    /// Passes names instead of table objects, so that each case is a pair of plain strings the test
    /// runner can list and run by itself; Find turns the pair back into table entries.
    /// </summary>
    public static TheoryData<string, string> Fields()
    {
        var data = new TheoryData<string, string>();
        foreach ((SaveRecord type, _) in Records)
        {
            foreach (SaveField field in type.Fields)
            {
                data.Add(type.ClassName, field.Name);
            }
        }
        return data;
    }

    [Fact]
    public void Every_record_type_a_file_can_hold_has_a_table_here()
    {
        // A type is expanded only when Add reports it as new, so the walk ends even if two fields
        // share an element type or a type refers back to itself.
        var reached = new HashSet<SaveRecord>();
        var pending = new Stack<SaveRecord>([SaveLayout.GameData]);
        while (pending.TryPop(out SaveRecord? type))
        {
            if (reached.Add(type))
            {
                foreach (SaveField field in type.Fields.Where(f => f.Element is not null))
                {
                    pending.Push(field.Element!);
                }
            }
        }

        // The stack visits types in an order unrelated to Records, hence the sort on both sides. A
        // type missing from Records, or listed twice, makes the sequences differ.
        Assert.Equal(reached.OrderBy(t => t.ClassName), Records.Select(r => r.Type).OrderBy(t => t.ClassName));
    }

    [Fact]
    public void Every_public_field_of_a_record_class_is_in_its_table_in_order_and_of_its_kind()
    {
        foreach ((SaveRecord type, _) in Records)
        {
            // The blank record serves only to give the runtime class. Properties and non-public
            // fields are not looked at, so a value kept in one would escape this check.
            FieldInfo[] declared = type.Blank().GetType().GetFields(BindingFlags.Public | BindingFlags.Instance);

            Assert.Equal(declared.Select(f => (f.Name, KindOf(f.FieldType))), type.Fields.Select(f => (f.Name, f.Kind)));
        }
    }

    /// <summary>A field set through its table entry changes the class field of that name, and no other.</summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void A_table_entry_reads_and_writes_the_class_field_of_its_name(string record, string name)
    {
        (SaveRecord type, SaveField field) = Find(record, name);
        // Two texts are taken before the change: the full one must differ afterwards, the one
        // without the named field must not.
        object target = type.Blank();
        (string before, string others) = (Describe(target), Describe(target, except: name));

        Change(field, target);

        FieldInfo declared = target.GetType().GetField(name)!;
        // A counters field keeps the same dictionary object, so there the text differs only
        // through the count, which grows by one key.
        Assert.NotEqual(before, Describe(target));
        Assert.Equal(others, Describe(target, except: name));
        Assert.Equal(declared.GetValue(target), field.Kind switch
        {
            FieldKind.Boolean => field.GetBoolean(target),
            FieldKind.Int32 => field.GetInt32(target),
            FieldKind.Single => field.GetSingle(target),
            _ => field.GetReference(target),
        });
    }

    /// <summary>A record that differs from the defaults in one field only: every stage carries that difference.</summary>
    [Theory]
    [MemberData(nameof(Fields))]
    public void One_changed_field_is_written_read_back_copied_and_dumped(string record, string name)
    {
        (SaveRecord type, SaveField field) = Find(record, name);
        var changed = new GameData();
        // Pick returns a record inside the new GameData, so Change edits that graph in place. For
        // guns, levels and achievements it is entry 1, so the defaults must hold at least two of
        // each.
        Change(field, Records.Single(r => r.Type == type).Pick(changed));
        var encoder = new GameDataEncoder();
        // ToArray takes a separate copy before the same encoder runs again, so the comparison does
        // not depend on what Encode does with its buffer.
        byte[] defaults = encoder.Encode(new GameData()).ToArray();

        byte[] file = encoder.Encode(changed).ToArray();
        string dump = SaveDump.ToText(changed);

        // These two checks give the later ones their meaning: if the dump skipped the field, the
        // dumps below would match even when the decoder or the clone had lost it.
        Assert.NotEqual(defaults, file);
        Assert.NotEqual(SaveDump.ToText(new GameData()), dump);
        Assert.Equal(dump, SaveDump.ToText(GameDataDecoder.Decode(file, file.Length)));
        Assert.Equal(dump, SaveDump.ToText(GameDataCopy.Clone(changed)));
    }

    [Fact]
    public void A_copy_shares_no_record_array_or_dictionary_with_its_source()
    {
        GameData source = SampleRecords.Distinct();

        GameData copy = GameDataCopy.Clone(source);

        Assert.Equal(SaveDump.ToText(source), SaveDump.ToText(copy));
        // Compared by reference, so two records with equal contents do not count as shared.
        var shared = Graph(source).Intersect(Graph(copy), ReferenceEqualityComparer.Instance).ToArray();
        Assert.Empty(shared);
    }

    /// <summary>
    /// String and dictionary are classes too, so they must be tested before the fall-through to
    /// Record. An array of any element type counts as Records.
    /// </summary>
    private static FieldKind KindOf(Type type) =>
        type == typeof(bool) ? FieldKind.Boolean
        : type == typeof(int) ? FieldKind.Int32
        : type == typeof(float) ? FieldKind.Single
        : type == typeof(string) ? FieldKind.String
        : type == typeof(Dictionary<string, float>) ? FieldKind.Counters
        : type.IsArray ? FieldKind.Records
        : FieldKind.Record;

    /// <summary>
    /// Single throws on no match and on several, so a duplicate class or field name fails here.
    /// </summary>
    private static (SaveRecord, SaveField) Find(string record, string name)
    {
        SaveRecord type = Records.Single(r => r.Type.ClassName == record).Type;
        return (type, type.Fields.Single(f => f.Name == name));
    }

    /// <summary>A value of the field's kind unlike the one it holds, and unlike any default.</summary>
    private static void Change(SaveField field, object target)
    {
        switch (field.Kind)
        {
            case FieldKind.Boolean:
                field.SetBoolean(target, !field.GetBoolean(target));
                break;
            case FieldKind.Int32:
                field.SetInt32(target, field.GetInt32(target) + 7919);
                break;
            case FieldKind.Single:
                // Works for magnitudes below 2^23; from there on floats are at least 1 apart and
                // adding 0.375 rounds back to the old value.
                field.SetSingle(target, field.GetSingle(target) + 0.375f);
                break;
            case FieldKind.String:
                // A null string is no obstacle: null + " changed" gives " changed".
                field.SetReference(target, field.GetString(target) + " changed");
                break;
            case FieldKind.Record:
                object child = field.Element!.Blank();
                // The new child differs from a blank one in content as well as identity. If its
                // first field is itself a record, the call goes one level deeper.
                Change(field.Element.Fields[0], child);
                field.SetReference(target, child);
                break;
            case FieldKind.Records:
                object?[] entries = field.GetRecords(target)!;
                object?[] longer = field.Element!.NewArray(entries.Length + 1);
                entries.CopyTo(longer, 0);
                // The array grows from n to n + 1 entries, so a stage that assumed the default
                // length would lose the last one.
                longer[^1] = field.Element.Blank();
                field.SetReference(target, longer);
                break;
            case FieldKind.Counters:
                field.GetCounters(target)!["changed"] = 3;
                break;
        }
    }

    /// <summary>The class fields of a record as text, leaving one out; records, arrays and dictionaries by identity and size.</summary>
    private static string Describe(object record, string? except = null) =>
        string.Join(", ", record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(f => f.Name != except)
            .Select(f => f.Name + ": " + f.GetValue(record) switch
            {
                null => "null",
                string text => text,
                System.Collections.ICollection items => $"#{RuntimeHelpers.GetHashCode(items)} of {items.Count}",
                { } value when !value.GetType().IsValueType => $"#{RuntimeHelpers.GetHashCode(value)}",
                { } value => Convert.ToString(value, CultureInfo.InvariantCulture),
            }));

    /// <summary>Every record, array and dictionary reachable from a record.</summary>
    private static IEnumerable<object> Graph(object record)
    {
        yield return record;
        foreach (FieldInfo field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            switch (field.GetValue(record))
            {
                case Dictionary<string, float> counters:
                    yield return counters;
                    break;
                // Array covariance lets an array of any record class match here. OfType drops null
                // entries before the recursion.
                case object?[] entries:
                    yield return entries;
                    foreach (object entry in entries.OfType<object>().SelectMany(Graph))
                    {
                        yield return entry;
                    }
                    break;
                // Strings are immutable, so a clone may hold the same instance without being tied
                // to its source. There is no visited set: the recursion ends only because records
                // form a tree, and a cycle would never finish.
                case { } child when child is not string && !child.GetType().IsValueType:
                    foreach (object inner in Graph(child))
                    {
                        yield return inner;
                    }
                    break;
            }
        }
    }
}
