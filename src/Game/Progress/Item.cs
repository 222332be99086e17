using Greyacre.Engine.Core;
using Greyacre.Engine.UI;

namespace Greyacre.Game.Progress;

/// <summary>One kind of item: its identifier (also its achievement key), kind, colour, picture and weapon slot.</summary>
[Serializable]
public class Item
{
    public ItemType type;
    public string itemID = "";
    public Rgba idColor;
    public UiSprite? image;
    public int itemIndex;
}
