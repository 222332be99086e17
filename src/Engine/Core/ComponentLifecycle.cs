namespace Greyacre.Engine.Core;

/// <summary>
/// Moves components through their <see cref="ComponentStage"/>s and runs their per-frame
/// callbacks: the first-frame queue and the frame, late-frame and physics-step lists.
/// </summary>
/// <remarks>
/// Every step runs through the world's <see cref="CallbackGuard"/>. A list pass sees the
/// entries present when it starts; removals during it leave holes closed after the pass.
/// </remarks>
internal sealed class ComponentLifecycle(World world)
{
    private readonly CallbackList _frame = new(static c => c.FrameSlot, static (c, s) => c.FrameSlot = s);
    private readonly CallbackList _late = new(static c => c.LateSlot, static (c, s) => c.LateSlot = s);
    private readonly CallbackList _physics = new(static c => c.PhysicsSlot, static (c, s) => c.PhysicsSlot = s);
    private readonly List<Component> _firstFrames = [];

    /// <summary>Brings a component's stage in line with its switch and its object's activity.</summary>
    public void Refresh(Component c)
    {
        if (c.Stage == ComponentStage.Destroyed)
        {
            return;
        }
        if (c.Stage == ComponentStage.New)
        {
            if (!c.Owner.ActiveInHierarchy)
            {
                return;
            }
            c.Stage = ComponentStage.Created;
            world.Guard.Run(c, nameof(Component.Created), static x => x.Created());
            if (c.Stage == ComponentStage.Destroyed)
            {
                return;
            }
        }
        bool shouldRun = c.Enabled && c.Owner.ActiveInHierarchy;
        if (shouldRun == c.IsActive)
        {
            return;
        }
        if (shouldRun)
        {
            Activate(c);
        }
        else
        {
            Deactivate(c);
        }
    }

    /// <summary>Ends a component for good: deactivation if it runs, then its destruction step if it was created.</summary>
    public void Finish(Component c)
    {
        ComponentStage stage = c.Stage;
        if (stage == ComponentStage.Destroyed)
        {
            return;
        }
        if (c.IsActive)
        {
            Deactivate(c);
            if (c.Stage == ComponentStage.Destroyed)
            {
                // Its deactivation step destroyed it already.
                return;
            }
        }
        c.Stage = ComponentStage.Destroyed;
        world.Scheduler.CancelAll(c);
        if (stage != ComponentStage.New)
        {
            world.Guard.Run(c, nameof(Component.Destroyed), static x => x.Destroyed());
        }
    }

    /// <summary>The first-frame step of every component that started running since the last pass, in the order they did.</summary>
    public void RunFirstFrames()
    {
        // Components activated by a first-frame step join this same pass.
        for (int i = 0; i < _firstFrames.Count; i++)
        {
            Component c = _firstFrames[i];
            c.FirstFrameQueued = false;
            if (c.Stage == ComponentStage.Starting)
            {
                c.Stage = ComponentStage.Running;
                world.Guard.Run(c, nameof(Component.BeforeFirstFrame), static x => x.BeforeFirstFrame());
            }
        }
        _firstFrames.Clear();
    }

    public void RunFrameCallbacks() => RunCallbacks(_frame, CallbackKind.Frame);

    public void RunLateFrameCallbacks() => RunCallbacks(_late, CallbackKind.LateFrame);

    public void RunPhysicsStepCallbacks() => RunCallbacks(_physics, CallbackKind.PhysicsStep);

    private void Activate(Component c)
    {
        bool first = c.Stage == ComponentStage.Created;
        c.Stage = first ? ComponentStage.Starting : ComponentStage.Running;
        Register(c);
        if (first && !c.FirstFrameQueued)
        {
            c.FirstFrameQueued = true;
            _firstFrames.Add(c);
        }
        world.Guard.Run(c, nameof(Component.Activated), static x => x.Activated());
    }

    private void Deactivate(Component c)
    {
        c.Stage = c.Stage == ComponentStage.Starting ? ComponentStage.Created : ComponentStage.Stopped;
        _frame.Remove(c);
        _late.Remove(c);
        _physics.Remove(c);
        world.Routines.StopAll(c);
        world.Guard.Run(c, nameof(Component.Deactivated), static x => x.Deactivated());
    }

    private void Register(Component c)
    {
        if (c is IFrameHandler)
        {
            _frame.Add(c);
        }
        if (c is ILateFrameHandler)
        {
            _late.Add(c);
        }
        if (c is IPhysicsStepHandler)
        {
            _physics.Add(c);
        }
    }

    private void RunCallbacks(CallbackList list, CallbackKind kind)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            Component? c = list[i];
            if (c is null || c.Stage != ComponentStage.Running)
            {
                continue;
            }
            try
            {
                switch (kind)
                {
                    case CallbackKind.Frame:
                        ((IFrameHandler)c).Frame();
                        break;
                    case CallbackKind.LateFrame:
                        ((ILateFrameHandler)c).LateFrame();
                        break;
                    default:
                        ((IPhysicsStepHandler)c).PhysicsStep();
                        break;
                }
            }
            catch (Exception ex)
            {
                world.Guard.Report(c, kind.ToString(), ex);
            }
        }
        list.Compact();
    }

    private enum CallbackKind
    {
        Frame,
        LateFrame,
        PhysicsStep,
    }
}
