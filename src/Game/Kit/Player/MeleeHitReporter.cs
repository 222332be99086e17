using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Game.Kit.Player;

/// <summary>Beside the player's melee weapon: turns each blow that lands on a character into a hit marker and blood.</summary>
public sealed class MeleeHitReporter : Component, IMeleeListener
{
    public void OnScanBegan()
    {
    }

    public void OnHitSent(in Hit hit)
    {
        if (hit.Target?.Get<BodyPartHealth>() is not { Character: { } character } part || !character.Accepts(hit))
        {
            return;
        }
        bool killed = character.IsDead && character.DeathFrame == Clock.FrameCount;
        World.FindFirst<Effects.ShotEffects>()?.Blood(hit.Position, hit.Normal);
        Owner.FindInParents<PlayerFeedback>()?.ReportHit(part.Part == BodyPart.Head, killed);
    }

    public void OnImpactMoment()
    {
    }
}
