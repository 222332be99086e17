using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit.AI;

/// <summary>
/// Base of a character's AI parts (senses, friend awareness, ...): driven by the central tick of
/// the character's motor, working for the character's <see cref="Actor"/>.
/// </summary>
/// <remarks>How to write one: as for any <see cref="CharacterPart"/>; <see cref="CharacterActor"/> is the character's actor.</remarks>
public abstract class AIComponent : CharacterPart
{
    /// <summary>The actor of the character this part works for.</summary>
    protected Actor? CharacterActor => Actor.Of(Owner);
}
