using Greyacre.Engine.Core;
using Greyacre.Game.Flow;

namespace Greyacre.Game.Kit.Characters;

/// <summary>
/// Base of a character's parts that get their per-frame work from the central tick of the
/// character's <see cref="CharacterMotor"/> rather than from engine callbacks of their own.
/// </summary>
/// <remarks>
/// How to write one: derive, override the operations you need, and put the component on the
/// character (its root or below) before the motor activates. Anything needed from the scene is
/// fetched in <see cref="InitAwake"/> or <see cref="InitStart"/>.
/// </remarks>
public abstract class CharacterPart : Component, IUpdateOptimizer
{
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
