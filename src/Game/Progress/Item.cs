using Greyacre.Engine.Core;

namespace Greyacre.Game.Progress;

/// <summary>One kind of item: its identifier (also its achievement key), kind, colour, picture and weapon slot.</summary>
[Serializable]
public class Item
{
    public ItemType type;
    public string itemID = "";
    public Rgba idColor;
    public object? image;
    public int itemIndex;
}
