/*
 * Covers the RuntimeResources catalogue: how its shared instance is loaded, and how items and drop
 * templates are looked up. The loading tests register a factory under "resources" in a
 * HeadlessHost and then read Instance. The lookup tests build a catalogue directly and fill its
 * lists, so they do not depend on loading.
 */
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Progress;

public sealed class RuntimeResourcesTests
{
    private const string Missing = "There is no resouce manager in the resources folder";

    [Fact]
    public void Without_a_catalogue_every_call_logs_and_gives_nothing()
    {
        using var host = new HeadlessHost();
        host.Log.ExpectError(Missing);

        Assert.Null(RuntimeResources.Instance);
        Assert.Null(RuntimeResources.Instance);
        // A resource of the wrong type must be treated like a missing one. Registering it after
        // two failed reads also shows that each read tries again.
        host.World.Resources.Register("resources", () => "not a catalogue");
        Assert.Null(RuntimeResources.Instance);

        // Three reads give three lines: a failure is neither remembered nor logged just once.
        Assert.Equal(3, host.Log.Count(Missing));
    }

    [Fact]
    public void The_catalogue_is_loaded_once_and_kept()
    {
        using var host = new HeadlessHost();
        int loads = 0;
        host.World.Resources.Register("resources", () =>
        {
            // Counts factory runs, since Assert.Same alone would not reveal a second load whose
            // result was thrown away.
            loads++;
            return new RuntimeResources();
        });

        RuntimeResources? first = RuntimeResources.Instance;

        Assert.NotNull(first);
        Assert.Same(first, RuntimeResources.Instance);
        Assert.Equal(1, loads);
        Assert.Empty(first.items);
        Assert.Empty(first.PrimarylootTable);
    }

    [Theory]
    [InlineData("Pistol", 1)]   // the first of two with that identifier
    [InlineData("Sniper", 3)]
    [InlineData("pistol", -1)]  // identifiers compare exactly
    [InlineData("Knife", -1)]
    public void Items_are_found_by_exact_identifier_first_match_first(string id, int expectedIndex)
    {
        var catalogue = new RuntimeResources();
        // Two entries share "Pistol" and differ in itemIndex, so the result shows which one was
        // returned: 1, not 2.
        catalogue.items.AddRange([Weapon("Bat", 0), Weapon("Pistol", 1), Weapon("Pistol", 2), Weapon("Sniper", 3)]);

        Item? found = catalogue.GetItemByID(id);

        // Maps a missing item to -1, an index no entry uses, so found and not found share one
        // assertion.
        Assert.Equal(expectedIndex, found?.itemIndex ?? -1);
    }

    [Fact]
    public void Drop_templates_are_found_by_the_item_they_carry()
    {
        using var host = new HeadlessHost();
        var catalogue = new RuntimeResources();
        var pistol = host.Create("pistol pickup").Add(new InteractObject { itemData = Weapon("Pistol", 1) });
        var m16 = host.Create("m16 pickup").Add(new InteractObject { itemData = Weapon("M16", 3) });
        catalogue.dropItems = [pistol, m16];

        // The lookup matches on the component's itemData.itemID but returns the object that owns
        // the component. M16 is second in the list, so returning the first entry regardless would
        // fail.
        Assert.Same(m16.Owner, catalogue.GetItemToDrop("M16"));
        Assert.Same(pistol.Owner, catalogue.GetItemToDrop("Pistol"));
        Assert.Null(catalogue.GetItemToDrop("Sniper"));
    }

    private static Item Weapon(string id, int index) => new() { itemID = id, type = ItemType.Weapon, itemIndex = index };
}
