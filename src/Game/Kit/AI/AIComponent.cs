using Greyacre.Engine.Core;
using Greyacre.Game.Flow;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit.AI;

/// <summary>
/// Base of a character's AI parts (senses, friend awareness, ...): each is a participant of the
/// central tick of the character's motor and works for the character's <see cref="Characters.Actor"/>.
/// </summary>
/// <remarks>
/// How to write one: derive, override the tick operations you need, and sit the component on
/// the character's root object (or below it) before its motor collects its participants.
/// Anything needed from the scene is fetched in <see cref="InitAwake"/> or <see cref="InitStart"/>.
/// </remarks>
public abstract class AIComponent : Component, IUpdateOptimizer
{
    /// <summary>The actor of the character this part works for.</summary>
    protected Actor? CharacterActor => Actor.Of(Owner);

    public virtual void InitAwake()
    {
    }

    public virtual void InitStart()
    {
    }

    public virtual void Tick()
    {
    }

    public virtual void FixedTick()
    {
    }

    public virtual void LateTick()
    {
    }
}
