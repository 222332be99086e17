namespace Greyacre.Engine.Core;

/// <summary>Scene builders by name; a builder creates the scene's objects in an emptied world.</summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<World>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys;

    public void Register(string name, Action<World> builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    internal Action<World> Get(string name) => _builders[name];
}
