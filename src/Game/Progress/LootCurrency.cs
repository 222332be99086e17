using Greyacre.Engine.Core;

namespace Greyacre.Game.Progress;

/// <summary>One row of the primary loot roll: a label, what is placed in the world, and its weight.</summary>
[Serializable]
public class LootCurrency
{
    public string name = "";
    public SceneObject? obj;
    public int droparity;
}
