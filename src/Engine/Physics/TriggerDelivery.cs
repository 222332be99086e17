/*
 * Drains the physics space's trigger events, telling both sides of each pair about the other's
 * collider. Dispatch walks the list in order, trigger side first, and Deliver collects one owner's
 * handlers into a reused list and calls them. Exceptions are caught per handler and reported to
 * the world's guard.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Physics;

/// <summary>Hands a step's trigger enters and exits to the <see cref="ITriggerHandler"/> components on both objects.</summary>
internal sealed class TriggerDelivery
{
    private readonly List<ITriggerHandler> _handlers = [];

    public void Dispatch(World world, PhysicsWorld space)
    {
        List<TriggerEvent> events = space.TriggerEvents;
        // Count is read again on each pass, so events appended by a handler are delivered before
        // the clear; a foreach would throw on such a change.
        for (int i = 0; i < events.Count; i++)
        {
            TriggerEvent e = events[i];
            Deliver(world, e.Trigger.Collider, e.Other.Collider, e.Entered);
            Deliver(world, e.Other.Collider, e.Trigger.Collider, e.Entered);
        }
        events.Clear();
    }

    private void Deliver(World world, Collider? self, Collider? other, bool entered)
    {
        // Either collider being null drops both deliveries. The owner is checked per delivery
        // because an earlier handler may have destroyed it.
        if (self is null || other is null || self.Owner.IsDestroyed)
        {
            return;
        }
        _handlers.Clear();
        self.Owner.GetAll(_handlers);
        foreach (ITriggerHandler handler in _handlers)
        {
            // Tested just before each call, so a handler deactivated by an earlier one in this
            // list is skipped.
            if (handler is not Component { IsActive: true } component)
            {
                continue;
            }
            try
            {
                if (entered)
                {
                    handler.TriggerEntered(other);
                }
                else
                {
                    handler.TriggerExited(other);
                }
            }
            catch (Exception ex)
            {
                world.Guard.Report(component, entered ? nameof(ITriggerHandler.TriggerEntered) : nameof(ITriggerHandler.TriggerExited), ex);
            }
        }
        // Keeps the reused list from holding components alive between deliveries.
        _handlers.Clear();
    }
}
