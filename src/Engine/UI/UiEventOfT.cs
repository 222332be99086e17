namespace Greyacre.Engine.UI;

/// <summary>A widget event with one argument, such as a slider's new value. See <see cref="UiHandlers{THandler}"/>.</summary>
public sealed class UiEvent<T> : UiHandlers<Action<T>>
{
    public UiEvent(string name)
        : base(name)
    {
    }

    /// <summary>Calls every handler in order with <paramref name="value"/>.</summary>
    public void Raise(T value)
    {
        foreach (Action<T> handler in Handlers)
        {
            try
            {
                handler(value);
            }
            catch (Exception error)
            {
                Report(handler, error);
            }
        }
    }
}
