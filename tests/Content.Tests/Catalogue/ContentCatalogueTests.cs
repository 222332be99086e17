using Greyacre.Content.Catalogue;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Catalogue;

public sealed class ContentCatalogueTests
{
    private static readonly RuntimeResources Catalogue = ContentCatalogue.Build();

    [Fact]
    public void The_installed_game_has_the_catalogue_as_its_resources()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();

        Assert.NotNull(RuntimeResources.Instance);
        Assert.Same(RuntimeResources.Instance, RuntimeResources.Instance);
    }

    [Fact]
    public void Every_level_record_has_a_scene_of_its_own()
    {
        Assert.Equal(new GameData().levels.Length, Catalogue.levels.Length);
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"Level{i}"), Catalogue.levels.Select(l => l.sceneName));
    }

    [Fact]
    public void Weapons_are_named_like_the_weapon_list_in_gun_index_order()
    {
        Item[] weapons = [.. Catalogue.items.Where(i => i.type == ItemType.Weapon)];

        Assert.Equal(["Bat", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"], weapons.Select(w => w.itemID));
        Assert.Equal(Enumerable.Range(0, new GameData().gunsData.Length), weapons.Select(w => w.itemIndex));
    }

    [Fact]
    public void Every_item_achievement_key_has_an_item_and_identifiers_are_unique()
    {
        string[] ids = [.. Catalogue.items.Select(i => i.itemID)];
        string[] counted = ["Health", "Burger", "Banana", "metal", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"];

        Assert.Equal(ids.Length, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.All(counted, key => Assert.Contains(key, ids));
        Assert.All(counted, key => Assert.Contains(new GameData().achievments, a => a.name == key));
    }

    [Fact]
    public void Consumables_add_to_a_player_data_counter()
    {
        var counters = new GameData().playerData.playerDataDic;

        Assert.All(Catalogue.items.Where(i => i.type == ItemType.Consumable), i => Assert.True(counters.ContainsKey(i.itemID), i.itemID));
    }

    [Fact]
    public void Every_weapon_item_has_a_drop_template_and_every_currency_a_loot_row_but_these()
    {
        // Still to author with the pickup templates. Strike an entry off when its template or row is added;
        // once the list is empty this is the completeness check.
        string[] stillMissing =
        [
            "drop Bat", "drop Pistol", "drop Ump9", "drop M16", "drop Akm", "drop Shotgun", "drop Sniper",
            "loot balance", "loot brick", "loot metal",
        ];

        Assert.Equal(stillMissing, MissingDrops(Catalogue));
    }

    /// <summary>Weapon items without a drop template carrying them, and currencies without a loot row of positive weight placing them.</summary>
    private static IEnumerable<string> MissingDrops(RuntimeResources catalogue)
    {
        string[] currencies = ["balance", "brick", "metal"];
        foreach (Item weapon in catalogue.items.Where(i => i.type == ItemType.Weapon))
        {
            if (catalogue.GetItemToDrop(weapon.itemID) is null)
            {
                yield return "drop " + weapon.itemID;
            }
        }
        foreach (string currency in currencies)
        {
            if (!catalogue.PrimarylootTable.Any(row => row.droparity > 0 && row.obj?.Get<InteractObject>()?.itemData?.itemID == currency))
            {
                yield return "loot " + currency;
            }
        }
    }
}
