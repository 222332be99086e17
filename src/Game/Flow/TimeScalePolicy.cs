using Greyacre.Engine.Core;
using Greyacre.Engine.Devices;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Platform;

namespace Greyacre.Game.Flow;

/// <summary>
/// The one writer of a level's time scale and physics step. The scale follows from two states:
/// paused (0, or a tenth when "gameplay.pauseStopsTime" is off) wins over slowed for want of a
/// network (0.05, unless "network.offlinePlay" is on); otherwise 1. The physics step is
/// 0.02 s times the scale while the scale is positive and 0.02 s when it is 0 (no steps are taken then).
/// </summary>
/// <remarks>
/// The pause itself is the kit's <see cref="PauseState"/>: the policy applies itself after every
/// change of it, so a pause from any source (the pause key, lost focus) stops time the same way.
/// </remarks>
public sealed class TimeScalePolicy
{
    public const float PhysicsStep = 0.02f;
    public const float SlowPausedScale = 0.1f;
    public const float OfflineScale = 0.05f;

    private readonly World _world;

    private TimeScalePolicy(World world)
    {
        _world = world;
        PauseState.Of(world).Changed += _ => Apply();
    }

    public bool IsPaused => PauseState.Of(_world).IsPaused;

    /// <summary>The last connection check found no network (whether or not that slows the game).</summary>
    public bool Offline { get; private set; }

    public bool PauseStopsTime => Settings?.GetBool(GameSettingKeys.PauseStopsTime, true) ?? true;

    public bool OfflinePlay
    {
        get => Settings?.GetBool(GameSettingKeys.OfflinePlay) ?? false;
        set
        {
            Settings?.SetBool(GameSettingKeys.OfflinePlay, value);
            Apply();
        }
    }

    /// <summary>Whether the missing network slows the game now.</summary>
    public bool SlowedOffline => Offline && !OfflinePlay;

    /// <summary>The scale the current state asks for.</summary>
    public float Scale => IsPaused ? (PauseStopsTime ? 0f : SlowPausedScale) : SlowedOffline ? OfflineScale : 1f;

    private SettingsStore? Settings => _world.Services.TryGet(out SettingsStore? settings) ? settings : null;

    public static TimeScalePolicy Of(World world)
    {
        if (!world.Services.TryGet(out TimeScalePolicy? policy))
        {
            policy = new TimeScalePolicy(world);
            world.Services.Register(policy);
        }
        return policy;
    }

    /// <summary>Records what the connection check found and applies the result.</summary>
    public void SetOffline(bool offline)
    {
        Offline = offline;
        Apply();
    }

    public void Apply()
    {
        float scale = Scale;
        _world.Clock.TimeScale = scale;
        _world.Clock.PhysicsStep = scale > 0f ? PhysicsStep * scale : PhysicsStep;
    }

    /// <summary>Leaving a level: unpaused, not slowed, scale 1 and the physics step back at 0.02 s.</summary>
    public void Reset()
    {
        Offline = false;
        PauseState.Of(_world).SetPaused(false);
        Apply();
    }
}
