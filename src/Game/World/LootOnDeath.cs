using Greyacre.Engine.Core;

namespace Greyacre.Game.Worlds;

/// <summary>
/// The binding of a death event to the object's <see cref="LootScript"/>: <see cref="count"/> attempts on
/// the catalogue's table. Bind <see cref="Drop"/> to the health's death event; copies keep it, each on its own object.
/// </summary>
public sealed class LootOnDeath : Component
{
    public int count = 1;

    public void Drop() => Owner.Get<LootScript>()?.LootMultiplePrimary(count);
}
