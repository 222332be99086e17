namespace Greyacre.Engine.UI;

/// <summary>A widget event without an argument, such as a button's click. See <see cref="UiHandlers{THandler}"/>.</summary>
public sealed class UiEvent : UiHandlers<Action>
{
    public UiEvent(string name)
        : base(name)
    {
    }

    /// <summary>Calls every handler in order.</summary>
    public void Raise()
    {
        foreach (Action handler in Handlers)
        {
            try
            {
                handler();
            }
            catch (Exception error)
            {
                Report(handler, error);
            }
        }
    }
}
