namespace Greyacre.Engine.Core;

/// <summary>Resources loaded by name on first use and kept loaded.</summary>
public sealed class ResourceRegistry
{
    private readonly Dictionary<string, Func<object>> _loaders = new(StringComparer.Ordinal);
    private readonly Dictionary<string, object> _loaded = new(StringComparer.Ordinal);

    public void Register(string name, Func<object> loader)
    {
        _loaders[name] = loader;
        _loaded.Remove(name);
    }

    public bool Contains(string name) => _loaders.ContainsKey(name);

    /// <summary>Whether the resource named <paramref name="name"/> was loaded already.</summary>
    public bool IsLoaded(string name) => _loaded.ContainsKey(name);

    /// <summary>The resource named <paramref name="name"/> as <typeparamref name="T"/>, or null when unknown or of another type.</summary>
    public T? Load<T>(string name) where T : class
    {
        if (!_loaded.TryGetValue(name, out object? value))
        {
            if (!_loaders.TryGetValue(name, out Func<object>? loader))
            {
                return null;
            }
            value = loader();
            _loaded[name] = value;
        }
        return value as T;
    }
}
