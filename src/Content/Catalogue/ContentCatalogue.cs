using Greyacre.Content.Interaction;
using Greyacre.Content.Sprites;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Catalogue;

/// <summary>Registers the resource catalogue "resources" with a world; it is built on first use.</summary>
public static class ContentCatalogue
{
    public static void Register(World world) => world.Resources.Register(RuntimeResources.ResourceName, () => Build(world));

    /// <summary>
    /// A new catalogue from the tables: the levels, the items with their pictures, a pickup
    /// template for every item (the drop templates, kept in <paramref name="world"/> for the run)
    /// and the primary loot table's currency rows.
    /// </summary>
    public static RuntimeResources Build(World world)
    {
        var catalogue = new RuntimeResources
        {
            levels = [.. CatalogueTable.Levels.Select(l => new RuntimeLevel { sceneName = l.Scene, misswionTime = l.MissionTime, missionReward = l.Reward })],
        };
        SpriteSheet? pictures = world.Resources.Load<SpriteSheet>(ItemPictures.SheetName);
        foreach (CatalogueTable.ItemRow row in CatalogueTable.Items)
        {
            UiSprite? image = null;
            pictures?.TryGet(row.Id, out image);
            catalogue.items.Add(new Item { itemID = row.Id, type = row.Type, idColor = row.Colour, itemIndex = row.Index, image = image });
        }
        var drops = new List<InteractObject>();
        foreach (PickupTable.PickupRow row in PickupTable.Rows)
        {
            if (catalogue.GetItemByID(row.Id) is not { } item)
            {
                continue;
            }
            ItemPickup template = PickupTemplates.Build(world, item, row);
            drops.Add(template);
            if (row.LootWeight > 0)
            {
                catalogue.PrimarylootTable.Add(new LootCurrency { name = row.Title, obj = template.Owner, droparity = row.LootWeight });
            }
        }
        catalogue.dropItems = [.. drops];
        return catalogue;
    }
}
