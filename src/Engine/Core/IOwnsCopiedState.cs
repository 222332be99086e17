namespace Greyacre.Engine.Core;

/// <summary>
/// Implemented by a component that owns objects a template copy must duplicate rather than
/// share (an interface element tree, a buffer). Called on the fresh copy, before any field of
/// the copied hierarchy is remapped.
/// </summary>
/// <remarks>
/// Replace the owned fields with duplicates and record each original and its duplicate in the map;
/// other copied components' fields that point at an original are
/// then pointed at its duplicate.
/// </remarks>
public interface IOwnsCopiedState
{
    void DuplicateOwnedState(IDictionary<object, object> copies);
}
