using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Game.Kit.AI;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Makes its enemy keener in the dark: as the day's light fades below <see cref="fullDarkBelow"/>'s
/// share, its sight reaches up to <see cref="sightFactor"/> times farther and its agent walks up to
/// <see cref="speedFactor"/> times faster. Without a day and night clock nothing changes.
/// </summary>
public sealed class NightHunter : Component, IFrameHandler
{
    public float sightFactor = 1.5f;
    public float speedFactor = 1.1f;

    /// <summary>The light factor (the clock's blend) at and above which it is day; the effect is full at 0.</summary>
    public float fullDarkBelow = 0.25f;

    private AISenses? _senses;
    private PathAgent? _agent;
    private DayNightCycle? _clock;
    private float _baseSight;
    private float _baseSpeed;
    private float _applied = -1f;

    /// <summary>How dark it is for this enemy now: 0 by day, 1 in full night.</summary>
    public float Darkness { get; private set; }

    protected override void BeforeFirstFrame()
    {
        _senses = Owner.Get<AISenses>();
        _agent = Owner.Get<PathAgent>();
        _clock = World.FindFirst<DayNightCycle>();
        _baseSight = _senses?.SightRange ?? 0f;
        _baseSpeed = _agent?.Speed ?? 0f;
    }

    public void Frame()
    {
        if (_clock is null)
        {
            return;
        }
        Darkness = fullDarkBelow <= 0f ? 0f : Math.Clamp(1f - (_clock.Blend / fullDarkBelow), 0f, 1f);
        // PERF: the factors change slowly; only a visible step is written.
        if (MathF.Abs(Darkness - _applied) < 0.01f)
        {
            return;
        }
        _applied = Darkness;
        if (_senses is not null)
        {
            _senses.SightRange = _baseSight * (1f + ((sightFactor - 1f) * Darkness));
        }
        if (_agent is not null)
        {
            _agent.Speed = _baseSpeed * (1f + ((speedFactor - 1f) * Darkness));
        }
    }
}
