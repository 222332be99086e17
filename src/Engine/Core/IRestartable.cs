namespace Greyacre.Engine.Core;

/// <summary>
/// Implemented by a component whose state changes over its object's life, so that a parked copy
/// taken again from a <see cref="CopyPool"/> starts as a fresh copy of its template would.
/// </summary>
/// <remarks>
/// Called when the object is parked: inactive, with the active and enabled flags of its hierarchy
/// put back as the template has them; it is placed and activated when next taken. Put back what
/// the life changed (counters, timers, flags, owned lists); leave what the component set up once
/// (found components, event bindings, settings).
/// </remarks>
public interface IRestartable
{
    void Restart();
}
