using Greyacre.Engine.Core;

namespace Greyacre.Engine.Animation;

/// <summary>
/// Advances a world's active <see cref="AnimationDriver"/>s in the animation phase (after late-frame
/// callbacks) by the scaled frame time, posing their rigs. An exception from one driver's hooks or
/// event handlers is logged and the others still run.
/// </summary>
/// <remarks>One per world, made on first use by <see cref="Of"/>; drivers join while active.</remarks>
public sealed class AnimationSystem : IWorldSystem
{
    private readonly List<AnimationDriver?> _drivers = [];
    private bool _running;
    private bool _hasGaps;

    private AnimationSystem()
    {
    }

    /// <summary>Number of active drivers.</summary>
    public int Count { get; private set; }

    /// <summary>The world's system, created and joined to the animation phase on first use.</summary>
    public static AnimationSystem Of(World world)
    {
        if (!world.Services.TryGet(out AnimationSystem? system))
        {
            system = new AnimationSystem();
            world.Services.Register(system);
            world.AddSystem(FramePhase.Animation, system);
        }
        return system;
    }

    /// <inheritdoc/>
    public void Run(World world)
    {
        float dt = world.Clock.DeltaTime;
        _running = true;
        // Drivers joining during the pass wait for the next frame.
        int count = _drivers.Count;
        for (int i = 0; i < count; i++)
        {
            if (_drivers[i] is not { } driver)
            {
                continue;
            }
            try
            {
                driver.Step(dt);
            }
            catch (Exception ex)
            {
                world.Guard.Report(driver, "animation", ex);
            }
        }
        _running = false;
        if (_hasGaps)
        {
            Compact();
        }
    }

    internal void Register(AnimationDriver driver)
    {
        if (driver.Slot >= 0)
        {
            return;
        }
        driver.Slot = _drivers.Count;
        _drivers.Add(driver);
        Count++;
    }

    internal void Unregister(AnimationDriver driver)
    {
        int slot = driver.Slot;
        if (slot < 0)
        {
            return;
        }
        driver.Slot = -1;
        Count--;
        // A driver switched off mid-pass leaves a gap, closed after the pass.
        _drivers[slot] = null;
        _hasGaps = true;
        if (!_running)
        {
            Compact();
        }
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _drivers.Count; i++)
        {
            if (_drivers[i] is { } driver)
            {
                driver.Slot = kept;
                _drivers[kept++] = driver;
            }
        }
        _drivers.RemoveRange(kept, _drivers.Count - kept);
        _hasGaps = false;
    }
}
