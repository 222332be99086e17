/*
 * Keeps ordered handler lists, one event type without an argument and one with. Raise calls the
 * handlers by index and logs an exception before going on to the next. When a template is copied,
 * CopyRemapped builds a separate event whose handlers point at the copied objects, so raising the
 * copy does not call back into the originals.
 */
namespace Greyacre.Engine.Core;

/// <summary>
/// An event wired up by scene content; raising it calls the handlers in the order they
/// were added. A throwing handler is logged and the rest still run.
/// </summary>
public sealed class SceneEvent : IRemappable
{
    private readonly List<Action> _handlers = [];

    public int HandlerCount => _handlers.Count;

    public void Add(Action handler) => _handlers.Add(handler);

    public void Remove(Action handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    object IRemappable.CopyRemapped(IReadOnlyDictionary<object, object> map)
    {
        var copy = new SceneEvent();
        foreach (Action handler in _handlers)
        {
            // A handler whose target is in the map is rebound to that target's copy. Static
            // handlers, and those whose target was not copied, are added unchanged.
            copy.Add(IRemappable.Retarget(handler, map));
        }
        return copy;
    }

    public void Raise()
    {
        // The count is read again on each pass, so a handler added while the event is being raised
        // also runs in this raise.
        for (int i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i]();
            }
            catch (Exception ex)
            {
                Core.Log.Error($"Exception in scene event handler {_handlers[i].Method.Name}: {ex}");
            }
        }
    }
}

/// <summary>A scene event carrying one argument.</summary>
public sealed class SceneEvent<T> : IRemappable
{
    private readonly List<Action<T>> _handlers = [];

    public int HandlerCount => _handlers.Count;

    public void Add(Action<T> handler) => _handlers.Add(handler);

    /// <summary>
    /// Delegates compare by target and method, so an equal delegate created anew matches; one call
    /// removes a single entry.
    /// </summary>
    public void Remove(Action<T> handler) => _handlers.Remove(handler);

    public void Clear() => _handlers.Clear();

    object IRemappable.CopyRemapped(IReadOnlyDictionary<object, object> map)
    {
        var copy = new SceneEvent<T>();
        foreach (Action<T> handler in _handlers)
        {
            copy.Add(IRemappable.Retarget(handler, map));
        }
        return copy;
    }

    public void Raise(T argument)
    {
        for (int i = 0; i < _handlers.Count; i++)
        {
            try
            {
                _handlers[i](argument);
            }
            catch (Exception ex)
            {
                Core.Log.Error($"Exception in scene event handler {_handlers[i].Method.Name}: {ex}");
            }
        }
    }
}
