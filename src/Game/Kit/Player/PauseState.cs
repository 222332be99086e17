using Greyacre.Engine.Core;

namespace Greyacre.Game.Kit.Player;

/// <summary>
/// Whether a world's play is paused: the player's controls and camera ignore input while it is,
/// and game time stands still (or crawls, at <see cref="PausedTimeScale"/>).
/// </summary>
public sealed class PauseState
{
    private readonly World _world;
    private float _resumeScale = 1f;

    private PauseState(World world) => _world = world;

    public bool IsPaused { get; private set; }

    /// <summary>The time scale while paused (0 freezes play).</summary>
    public float PausedTimeScale { get; set; }

    /// <summary>Raised after every change, with the new state.</summary>
    public event Action<bool>? Changed;

    public static PauseState Of(World world)
    {
        if (!world.Services.TryGet(out PauseState? state))
        {
            state = new PauseState(world);
            world.Services.Register(state);
        }
        return state;
    }

    public void SetPaused(bool paused)
    {
        if (paused == IsPaused)
        {
            return;
        }
        IsPaused = paused;
        if (paused)
        {
            _resumeScale = _world.Clock.TimeScale;
            _world.Clock.TimeScale = PausedTimeScale;
        }
        else
        {
            _world.Clock.TimeScale = _resumeScale;
        }
        Changed?.Invoke(paused);
    }
}
