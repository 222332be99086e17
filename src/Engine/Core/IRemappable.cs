namespace Greyacre.Engine.Core;

/// <summary>A value that a template copy duplicates, pointing what it holds at the copied objects.</summary>
internal interface IRemappable
{
    object CopyRemapped(IReadOnlyDictionary<object, object> map);

    /// <summary>The same handler bound to the copy of its target when the target was copied.</summary>
    static TDelegate Retarget<TDelegate>(TDelegate handler, IReadOnlyDictionary<object, object> map) where TDelegate : Delegate =>
        handler.Target is { } target && map.TryGetValue(target, out object? copy)
            ? (TDelegate)Delegate.CreateDelegate(typeof(TDelegate), copy, handler.Method)
            : handler;
}
