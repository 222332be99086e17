using Greyacre.Engine.Core;

namespace Greyacre.Game.Flow;

/// <summary>
/// The fixed participant list of one central-tick driver: collected once from the driver's
/// hierarchy (active objects only, the driver's object first, then depth first), then called
/// in that order. Participants deactivated later keep being called; ones created later never are.
/// </summary>
public sealed class UpdateOptimizerSet
{
    private readonly Component _driver;

    private UpdateOptimizerSet(Component driver, IUpdateOptimizer[] participants)
    {
        _driver = driver;
        Participants = participants;
    }

    public IUpdateOptimizer[] Participants { get; }

    /// <summary>Collects the participants under <paramref name="driver"/>'s object and calls <c>InitAwake</c> on each.</summary>
    public static UpdateOptimizerSet CollectAndAwake(Component driver)
    {
        var found = new List<IUpdateOptimizer>();
        driver.Owner.FindAllInChildren(found);
        var set = new UpdateOptimizerSet(driver, [.. found]);
        set.Call(Phase.Awake);
        return set;
    }

    public void InitStart() => Call(Phase.Start);

    public void Tick() => Call(Phase.Tick);

    public void FixedTick() => Call(Phase.FixedTick);

    public void LateTick() => Call(Phase.LateTick);

    private void Call(Phase phase)
    {
        IUpdateOptimizer[] participants = Participants;
        for (int i = 0; i < participants.Length; i++)
        {
            IUpdateOptimizer p = participants[i];
            // A participant destroyed while its driver lives is skipped rather than called into.
            if (p is Component { IsDestroyed: true })
            {
                continue;
            }
            try
            {
                switch (phase)
                {
                    case Phase.Awake:
                        p.InitAwake();
                        break;
                    case Phase.Start:
                        p.InitStart();
                        break;
                    case Phase.Tick:
                        p.Tick();
                        break;
                    case Phase.FixedTick:
                        p.FixedTick();
                        break;
                    default:
                        p.LateTick();
                        break;
                }
            }
            catch (Exception ex)
            {
                _driver.World.Log.Error($"Exception in {p.GetType().Name} during {phase} driven by {_driver}: {ex}");
            }
        }
    }

    private enum Phase
    {
        Awake,
        Start,
        Tick,
        FixedTick,
        LateTick,
    }
}
