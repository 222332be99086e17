/*
 * Turns a record graph into indented text by walking the field tables of SaveLayout, so the record
 * classes' members are not named here. Write prints the root class name and passes the graph to
 * Fields, which prints simple values itself and hands arrays to Entries and dictionaries to
 * Counters. Fields calls itself for a nested record and Entries calls it back for each array
 * element, so depth in the data becomes indentation. No state is kept between calls, and the
 * caller's writer is left open.
 */
using System.Globalization;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Progress;

/// <summary>Writes a record graph as readable text: every field, in file order, one per line.</summary>
public static class SaveDump
{
    public static string ToText(GameData data)
    {
        using var text = new StringWriter(CultureInfo.InvariantCulture);
        Write(data, text);
        return text.ToString();
    }

    public static void Write(GameData data, TextWriter output)
    {
        output.WriteLine(SaveLayout.GameData.ClassName);
        Fields(output, SaveLayout.GameData, data, "  ");
    }

    /// <summary>
    /// The type must be the layout of the record's own class, because its getters are applied to
    /// that object.
    /// </summary>
    private static void Fields(TextWriter output, SaveRecord type, object record, string indent)
    {
        foreach (SaveField field in type.Fields)
        {
            string name = field.Name;
            // A kind without a case here prints nothing, so a new FieldKind needs its own.
            switch (field.Kind)
            {
                case FieldKind.Boolean:
                    output.WriteLine($"{indent}{name}: {(field.GetBoolean(record) ? "true" : "false")}");
                    break;
                case FieldKind.Int32:
                    output.WriteLine($"{indent}{name}: {field.GetInt32(record).ToString(CultureInfo.InvariantCulture)}");
                    break;
                case FieldKind.Single:
                    output.WriteLine($"{indent}{name}: {Number(field.GetSingle(record))}");
                    break;
                case FieldKind.String:
                    output.WriteLine($"{indent}{name}: {Text(field.GetString(record))}");
                    break;
                case FieldKind.Record:
                    if (field.GetReference(record) is { } child)
                    {
                        output.WriteLine($"{indent}{name}");
                        Fields(output, field.Element!, child, indent + "  ");
                    }
                    else
                    {
                        output.WriteLine($"{indent}{name}: null");
                    }
                    break;
                case FieldKind.Records:
                    Entries(output, field.Element!, name, field.GetRecords(record), indent);
                    break;
                case FieldKind.Counters:
                    Counters(output, name, field.GetCounters(record), indent);
                    break;
            }
        }
    }

    /// <summary>
    /// A null array prints null and an empty one 0, so the two stay distinct. With two entries, the
    /// second null, the lines are the name with 2, [0] with its fields beneath, then [1]: null.
    /// </summary>
    private static void Entries(TextWriter output, SaveRecord type, string name, object?[]? entries, string indent)
    {
        if (entries is null)
        {
            output.WriteLine($"{indent}{name}: null");
            return;
        }
        output.WriteLine($"{indent}{name}: {entries.Length.ToString(CultureInfo.InvariantCulture)}");
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } entry)
            {
                output.WriteLine($"{indent}  [{i.ToString(CultureInfo.InvariantCulture)}]");
                Fields(output, type, entry, indent + "    ");
            }
            else
            {
                output.WriteLine($"{indent}  [{i.ToString(CultureInfo.InvariantCulture)}]: null");
            }
        }
    }

    private static void Counters(TextWriter output, string name, Dictionary<string, float>? counters, string indent)
    {
        if (counters is null)
        {
            output.WriteLine($"{indent}{name}: null");
            return;
        }
        output.WriteLine($"{indent}{name}: {counters.Count.ToString(CultureInfo.InvariantCulture)}");
        foreach (KeyValuePair<string, float> pair in counters)
        {
            output.WriteLine($"{indent}  {Text(pair.Key)}: {Number(pair.Value)}");
        }
    }

    /// <summary>
    /// The R format gives text that parses back to the same float, and the invariant culture keeps
    /// the decimal point: 0.5 is never 0,5.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Backslashes are doubled before quotes are escaped; the other order would double the
    /// backslashes added for the quotes. Null stays unquoted, which tells it from the string
    /// "null".
    /// </summary>
    private static string Text(string? value) =>
        value is null ? "null" : "\"" + value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
}
