/*
 * Renders a GameData graph as indented text, spelling out null wherever a record, array or text is
 * missing. ToText collects in a string what Write sends to a TextWriter. Write walks the graph in
 * a fixed order and hands the three arrays to Entries, which prints lengths and indexes while a
 * lambda for each element type prints the fields.
 */
using System.Globalization;

namespace Greyacre.Game.Progress;

/// <summary>Writes a record graph as readable text: every field, in order, one per line.</summary>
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
        output.WriteLine("GameData");
        if (data.playerData is { } player)
        {
            output.WriteLine("  playerData");
            output.WriteLine($"    selectedWeapon: {player.selectedWeapon}");
            // A null dictionary prints null here and the loop below then runs over an empty
            // collection, while an empty one prints 0.
            output.WriteLine($"    playerDataDic: {Count(player.playerDataDic)}");
            foreach (KeyValuePair<string, float> pair in player.playerDataDic ?? [])
            {
                // Pairs come in the dictionary's own enumeration order, unsorted, so equal
                // counters added in another order can give different text.
                output.WriteLine($"      {Text(pair.Key)}: {Number(pair.Value)}");
            }
        }
        else
        {
            output.WriteLine("  playerData: null");
        }
        Entries(output, "gunsData", data.gunsData, static (o, g) =>
        {
            o.WriteLine($"      name: {Text(g.name)}");
            o.WriteLine($"      cashPrice: {g.cashPrice}");
            o.WriteLine($"      scrapMetalPrice: {g.scrapMetalPrice}");
            o.WriteLine($"      unlocked: {Flag(g.unlocked)}");
            o.WriteLine($"      bought: {Flag(g.bought)}");
            o.WriteLine($"      gunDamage: {g.gunDamage}");
            o.WriteLine($"      range: {g.range}");
            o.WriteLine($"      capacity: {g.capacity}");
        });
        Entries(output, "levels", data.levels, static (o, l) =>
        {
            o.WriteLine($"      unlocked: {Flag(l.unlocked)}");
            o.WriteLine($"      cleared: {Flag(l.cleared)}");
        });
        output.WriteLine($"  gameSound: {Flag(data.gameSound)}");
        output.WriteLine($"  gameInit: {Flag(data.gameInit)}");
        Entries(output, "achievments", data.achievments, static (o, a) =>
        {
            o.WriteLine($"      id: {a.id}");
            o.WriteLine($"      name: {Text(a.name)}");
            o.WriteLine($"      description: {Text(a.description)}");
            o.WriteLine($"      imageName: {Text(a.imageName)}");
            o.WriteLine($"      scoreAmount: {Number(a.scoreAmount)}");
            o.WriteLine($"      currentAmount: {Number(a.currentAmount)}");
            o.WriteLine($"      completed: {Flag(a.completed)}");
            o.WriteLine($"      doItInSingleGo: {Flag(a.doItInSingleGo)}");
            o.WriteLine($"      claimed: {Flag(a.claimed)}");
            o.WriteLine($"      rewardValue: {a.rewardValue}");
            o.WriteLine($"      asc: {Flag(a.asc)}");
        });
    }

    private static void Entries<T>(TextWriter output, string field, T?[]? entries, Action<TextWriter, T> fields)
        where T : class
    {
        if (entries is null)
        {
            output.WriteLine($"  {field}: null");
            return;
        }
        // The length counts null entries too: a null followed by a gun prints 2, then [0]: null,
        // then [1] and its fields.
        output.WriteLine($"  {field}: {entries.Length}");
        for (int i = 0; i < entries.Length; i++)
        {
            if (entries[i] is { } entry)
            {
                output.WriteLine($"    [{i}]");
                fields(output, entry);
            }
            else
            {
                output.WriteLine($"    [{i}]: null");
            }
        }
    }

    private static string Count<T>(ICollection<T>? items) => items is null ? "null" : items.Count.ToString(CultureInfo.InvariantCulture);

    private static string Flag(bool value) => value ? "true" : "false";

    /// <summary>
    /// R gives text that parses back to the same float, and the invariant culture keeps 0.5 from
    /// becoming 0,5.
    /// </summary>
    private static string Number(float value) => value.ToString("R", CultureInfo.InvariantCulture);

    /// <summary>
    /// Backslashes are doubled before quotes are escaped; in the other order the backslash added
    /// for a quote would itself be doubled. Null prints without quotes, which tells it from the
    /// text "null".
    /// </summary>
    private static string Text(string? value) =>
        value is null ? "null" : "\"" + value.Replace("\\", "\\\\", StringComparison.Ordinal).Replace("\"", "\\\"", StringComparison.Ordinal) + "\"";
}
