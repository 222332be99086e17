using Greyacre.Engine.Core;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The handlers of a class-wide event, kept per world: handlers join the world running on the
/// calling thread, and a raise reaches the raiser's world only, so two worlds in one process
/// (headless tests) never hear each other.
/// </summary>
/// <typeparam name="THandler">The event's handler type.</typeparam>
public sealed class ClassWideEvent<THandler>
    where THandler : Delegate
{
    private THandler? _handlers;

    /// <summary>The handlers of <paramref name="world"/>; none for no world.</summary>
    public static ClassWideEvent<THandler>? Of(World? world)
    {
        if (world is null)
        {
            return null;
        }
        if (!world.Services.TryGet(out ClassWideEvent<THandler>? handlers))
        {
            handlers = new ClassWideEvent<THandler>();
            world.Services.Register(handlers);
        }
        return handlers;
    }

    /// <summary>The joined handlers, or null when there are none.</summary>
    public THandler? Handlers => _handlers;

    public void Add(THandler handler) => _handlers = (THandler?)Delegate.Combine(_handlers, handler);

    public void Remove(THandler handler) => _handlers = (THandler?)Delegate.Remove(_handlers, handler);
}
