using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Catalogue;

/// <summary>Registers the resource catalogue "resources" with a world; it is built on first use.</summary>
public static class ContentCatalogue
{
    public static void Register(World world) => world.Resources.Register(RuntimeResources.ResourceName, Build);

    /// <summary>A new catalogue from the table. Drop templates and loot rows come with the pickup templates.</summary>
    public static RuntimeResources Build()
    {
        var catalogue = new RuntimeResources
        {
            levels = [.. CatalogueTable.Levels.Select(l => new RuntimeLevel { sceneName = l.Scene, misswionTime = l.MissionTime, missionReward = l.Reward })],
        };
        foreach (CatalogueTable.ItemRow row in CatalogueTable.Items)
        {
            catalogue.items.Add(new Item { itemID = row.Id, type = row.Type, idColor = row.Colour, itemIndex = row.Index });
        }
        return catalogue;
    }
}
