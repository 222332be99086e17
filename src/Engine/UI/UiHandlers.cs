namespace Greyacre.Engine.UI;

/// <summary>
/// The handler lists behind <see cref="UiEvent"/> and <see cref="UiEvent{T}"/>: scene bindings
/// made once by the scene (<see cref="Bind"/>) and handlers added and removed while the game
/// runs (<see cref="Add"/>, <see cref="Remove"/>, <see cref="RemoveAll"/>).
/// </summary>
/// <remarks>
/// Raising calls the bindings in the order bound, then the added handlers in the order added.
/// Changes made by a handler while the event is raised take effect from the next raise. A
/// handler that throws is logged as one error line and the remaining handlers still run.
/// </remarks>
public abstract class UiHandlers<THandler>
    where THandler : Delegate
{
    private THandler[] _bound = [];
    private THandler[] _added = [];
    private THandler[]? _all;

    protected UiHandlers(string name) => Name = name;

    /// <summary>What the event is, for error lines ("click", "value changed").</summary>
    public string Name { get; }

    public int Count => _bound.Length + _added.Length;

    /// <summary>The handlers in call order; a fresh array after every change, so a raise in progress is unaffected.</summary>
    protected THandler[] Handlers => _all ??= [.. _bound, .. _added];

    /// <summary>Adds a scene binding: called first, and kept by <see cref="RemoveAll"/>.</summary>
    public void Bind(THandler handler)
    {
        _bound = [.. _bound, handler];
        _all = null;
    }

    /// <summary>Adds a run-time handler after the others; adding one twice calls it twice.</summary>
    public void Add(THandler handler)
    {
        _added = [.. _added, handler];
        _all = null;
    }

    /// <summary>Removes the most recently added occurrence of <paramref name="handler"/>; false when it was not added.</summary>
    public bool Remove(THandler handler)
    {
        int index = Array.LastIndexOf(_added, handler);
        if (index < 0)
        {
            return false;
        }
        _added = [.. _added.AsSpan(0, index), .. _added.AsSpan(index + 1)];
        _all = null;
        return true;
    }

    /// <summary>Removes every run-time handler; scene bindings stay.</summary>
    public void RemoveAll()
    {
        _added = [];
        _all = null;
    }

    /// <summary>Logs a handler's failure as one error line.</summary>
    protected void Report(THandler handler, Exception error) => UiErrors.Report(handler.Target, handler.Method, $"{Name} handler", error);
}
