using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Interaction;

namespace Greyacre.Game.Progress;

/// <summary>
/// The resource catalogue: the scene of each level, every item record, the pickup templates
/// dropped for items and the primary loot table. Authored by content, read-only at run time.
/// </summary>
public sealed class RuntimeResources
{
    /// <summary>The name the catalogue is registered under among the world's resources.</summary>
    public const string ResourceName = "resources";

    public RuntimeLevel[] levels = [];
    public List<Item> items;
    public InteractObject[] dropItems = [];
    public List<LootCurrency> PrimarylootTable;
    public UiSprite? defualtItemIcon;

    public RuntimeResources()
    {
        items = [];
        PrimarylootTable = [];
    }

    /// <summary>
    /// The catalogue of the world running on this thread, loaded by name on first use and kept;
    /// null with an error line when no catalogue is registered.
    /// </summary>
    public static RuntimeResources? Instance
    {
        get
        {
            if (World.Current?.Resources.Load<RuntimeResources>(ResourceName) is { } catalogue)
            {
                return catalogue;
            }
            Log.Error("There is no resouce manager in the resources folder");
            return null;
        }
    }

    /// <summary>The first item whose identifier equals <paramref name="id"/> exactly, or null.</summary>
    public Item? GetItemByID(string id)
    {
        foreach (Item item in items)
        {
            if (item.itemID == id)
            {
                return item;
            }
        }
        return null;
    }

    /// <summary>The object of the first drop template whose item has that identifier, or null.</summary>
    public SceneObject? GetItemToDrop(string id)
    {
        foreach (InteractObject? pickup in dropItems)
        {
            if (pickup?.itemData?.itemID == id)
            {
                return pickup.Owner;
            }
        }
        return null;
    }
}
