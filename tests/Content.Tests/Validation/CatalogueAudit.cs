/*
 * Compares the resource catalogue's own lists with each other and with the identifiers that
 * achievements count, and returns each mismatch as one text line. Check makes its passes in a
 * fixed order over a single AuditReport: level count, scene names, shared identifiers, counted
 * items, weapon templates. A fault in one pass does not stop the later ones, so the caller gets
 * the whole list.
 */
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Tests.Validation;

/// <summary>Checks the resource catalogue: its level entries, item records and drop templates.</summary>
internal static class CatalogueAudit
{
    /// <summary>Item identifiers the achievement catalogue counts.</summary>
    public static readonly string[] CountedItems = ["Health", "Burger", "Banana", "metal", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"];

    /// <summary>The number of level records a save holds.</summary>
    public const int LevelRecords = 10;

    public static IReadOnlyList<string> Check(RuntimeResources catalogue)
    {
        var report = new AuditReport(RuntimeResources.ResourceName);
        if (catalogue.levels.Length < LevelRecords)
        {
            report.FailAt("levels", "Length", $"{catalogue.levels.Length} entries for {LevelRecords} level records");
        }
        for (int i = 0; i < catalogue.levels.Length; i++)
        {
            // The null-conditional lets a null entry fail like a blank scene name instead of
            // throwing.
            if (string.IsNullOrWhiteSpace(catalogue.levels[i]?.sceneName))
            {
                report.FailAt($"levels[{i}]", "sceneName", "empty");
            }
        }
        foreach (IGrouping<string, Item> same in catalogue.items.GroupBy(static i => i.itemID, StringComparer.Ordinal).Where(static g => g.Count() > 1))
        {
            report.FailAt($"items \"{same.Key}\"", "itemID", $"{same.Count()} items share it; look-ups find only the first");
        }
        foreach (string id in CountedItems)
        {
            if (catalogue.GetItemByID(id) is null)
            {
                report.FailAt($"items \"{id}\"", "itemID", "an achievement counts it, and no item has it");
            }
        }
        // DistinctBy keeps the first item of each identifier, the same record the look-ups find. A
        // second "Akm" is therefore reported once, as a shared identifier, and not again for a
        // template that carries the first record.
        foreach (Item item in catalogue.items.Where(static i => i.type == ItemType.Weapon).DistinctBy(static i => i.itemID))
        {
            if (catalogue.GetItemToDrop(item.itemID) is not { } template)
            {
                report.FailAt($"items \"{item.itemID}\"", "dropItems", "a weapon with no drop template");
            }
            else if (template.Get<InteractObject>() is not { } pickup || pickup.itemData != item)
            {
                report.Fail(template, "itemData", $"the drop template of \"{item.itemID}\" carries another record");
            }
        }
        return report.Lines;
    }
}
