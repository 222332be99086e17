using Greyacre.Engine.Core;
using Greyacre.Game.Kit.AI;

namespace Greyacre.Game.Worlds;

/// <summary>Makes its <see cref="Animal"/> run when a noise (a shot) is heard within its reach times <see cref="hearing"/>; each noise scares it once.</summary>
public sealed class FleeFromShots : Component, IFrameHandler
{
    public float hearing = 1f;
    private double _lastHeard = double.NegativeInfinity;

    public void Frame()
    {
        if (NoiseEvents.Of(World).TryHear(Transform.Position, Clock.Time, hearing, out NoiseEvents.Noise noise) && noise.Time > _lastHeard)
        {
            _lastHeard = noise.Time;
            Owner.Get<Animal>()?.RunAway();
        }
    }
}
