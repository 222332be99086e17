/*
 * Checks that the content catalogue agrees with the records in GameData and with itself: levels,
 * weapons, achievement keys, consumables, drops, loot rows and pickup prompts. All tests but the
 * first read one catalogue, built once by the InstalledGame class fixture and shared, so a test
 * must not change it. Many checks compare whole ordered lists, so adding or moving a level, weapon
 * or item can fail them even when each entry is right.
 */
using Greyacre.Content.Catalogue;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;
using Greyacre.Content.Tests.Support;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Catalogue;

public sealed class ContentCatalogueTests(ContentCatalogueTests.InstalledGame game) : IClassFixture<ContentCatalogueTests.InstalledGame>
{
    private RuntimeResources Catalogue => game.Catalogue;

    /// <summary>One installed game whose catalogue the tests read.</summary>
    public sealed class InstalledGame : IDisposable
    {
        private readonly HeadlessHost _host = new HeadlessHost().WithGame();

        /// <summary>
        /// The field initializer has already made the host when this runs, so the catalogue can be
        /// built on its world. The host is kept until the fixture is disposed, after the last test
        /// of the class.
        /// </summary>
        public InstalledGame() => Catalogue = ContentCatalogue.Build(_host.World);

        public RuntimeResources Catalogue { get; }

        public void Dispose() => _host.Dispose();
    }

    [Fact]
    public void The_installed_game_has_the_catalogue_as_its_resources()
    {
        using HeadlessHost host = new HeadlessHost().WithGame();

        Assert.NotNull(RuntimeResources.Instance);
        // Two reads must give the same object, so the getter may not make a new catalogue on each
        // call.
        Assert.Same(RuntimeResources.Instance, RuntimeResources.Instance);
    }

    [Fact]
    public void Every_level_record_has_a_scene_of_its_own()
    {
        Assert.Equal(new GameData().levels.Length, Catalogue.levels.Length);
        // Order counts as well as names: Level1 must come first and Level10 last, and by the check
        // above GameData must hold ten levels too.
        Assert.Equal(Enumerable.Range(1, 10).Select(i => $"Level{i}"), Catalogue.levels.Select(l => l.sceneName));
    }

    [Fact]
    public void Weapons_are_named_like_the_weapon_list_in_gun_index_order()
    {
        Item[] weapons = [.. Catalogue.items.Where(i => i.type == ItemType.Weapon)];

        Assert.Equal(["Bat", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"], weapons.Select(w => w.itemID));
        // Indices run from zero without gaps in list order, so the Bat is 0, the Pistol 1 and the
        // Sniper 6, and gunsData must have seven entries.
        Assert.Equal(Enumerable.Range(0, new GameData().gunsData.Length), weapons.Select(w => w.itemIndex));
    }

    [Fact]
    public void Every_item_achievement_key_has_an_item_and_identifiers_are_unique()
    {
        string[] ids = [.. Catalogue.items.Select(i => i.itemID)];
        string[] counted = ["Health", "Burger", "Banana", "metal", "Pistol", "Ump9", "M16", "Akm", "Shotgun", "Sniper"];

        // The comparison is ordinal, so identifiers that differ only in case count as different.
        Assert.Equal(ids.Length, ids.Distinct(StringComparer.Ordinal).Count());
        Assert.All(counted, key => Assert.Contains(key, ids));
        // Each key must exist on both sides, as an item above and as an achievement record here; a
        // rename on one side alone fails.
        Assert.All(counted, key => Assert.Contains(new GameData().achievments, a => a.name == key));
    }

    [Fact]
    public void Consumables_add_to_a_player_data_counter()
    {
        var counters = new GameData().playerData.playerDataDic;

        // The scrapyard's parts are taken like consumables but counted by its mission alone.
        Assert.All(Catalogue.items.Where(i => i.type == ItemType.Consumable && i.itemID != Level3Scene.Part), i => Assert.True(counters.ContainsKey(i.itemID), i.itemID));
    }

    [Fact]
    public void Every_weapon_item_has_a_drop_template_carrying_it()
    {
        foreach (Item weapon in Catalogue.items.Where(i => i.type == ItemType.Weapon))
        {
            SceneObject? template = Catalogue.GetItemToDrop(weapon.itemID);
            Assert.True(template is not null, "no drop template for " + weapon.itemID);
            // The pickup must hold the very item object of the catalogue, not an equal copy.
            Assert.Same(weapon, template.Get<ItemPickup>()!.itemData);
            // A template is only there to be copied, so it must stay inactive itself.
            Assert.False(template.ActiveSelf);
            Assert.True(template.Persistent);
        }
    }

    [Fact]
    public void Every_currency_has_a_loot_row_and_every_row_can_be_drawn()
    {
        List<LootCurrency> rows = Catalogue.PrimarylootTable;

        // The identifiers are sorted before comparing, so the order of the loot rows is free here.
        Assert.Equal(["balance", "brick", "metal"], rows.Select(r => r.obj!.Get<ItemPickup>()!.itemData.itemID).Order(StringComparer.Ordinal));
        // The roll's first row wins for one value more than its weight and the last for one fewer.
        Assert.All(rows, r => Assert.True(r.droparity >= (ReferenceEquals(r, rows[^1]) ? 2 : 1), r.name));
        Assert.All(rows, r => Assert.NotNull(r.obj!.Get<PhysicsBody>()));
    }

    [Fact]
    public void Every_item_has_a_picture_and_every_pickup_its_prompt_picture_title_and_sound()
    {
        Assert.All(Catalogue.items, i => Assert.True(i.image is not null, i.itemID));
        Assert.All(Catalogue.dropItems, d =>
        {
            // The prompt must share the item's picture object, so the two cannot drift apart.
            Assert.Same(d.itemData.image, d.interactImage);
            Assert.False(string.IsNullOrWhiteSpace(d.interactTitle), d.itemData.itemID);
            Assert.NotNull(d.interactClip);
        });
        string[] pickups = [.. Catalogue.dropItems.Select(d => d.itemData.itemID)];
        // Survivor is the one item without a pickup. The others must have theirs in the same order
        // as the item list.
        Assert.Equal(Catalogue.items.Where(i => i.itemID != "Survivor").Select(i => i.itemID), pickups);
    }
}
