using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Worlds;

/// <summary>
/// The binding of a zombie's damage event to its stagger: each hit adds <see cref="amount"/> hit
/// weight. Bind <see cref="Apply"/> to the health's <c>OnCharacterTakeDamage</c>; copies of a
/// template keep the binding, each on its own zombie.
/// </summary>
public sealed class StaggerOnDamage : Component
{
    public int amount = 4;

    public void Apply(Hit hit) => Owner.Get<Zombie>()?.ReduceIndurence(amount);
}
