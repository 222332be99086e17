namespace Greyacre.Engine.Rendering;

/// <summary>
/// What a kind of character looks like: the solid parts its limbs carry. Shared by every
/// character of that kind; each character's limbs are its own descendant objects, named as here.
/// </summary>
public sealed class RigModel
{
    private readonly string[] _limbNames;
    private readonly RigPart[] _parts;

    /// <summary>Creates a model; every part must name a limb of <paramref name="limbNames"/>.</summary>
    /// <param name="name">A name for log lines.</param>
    /// <param name="limbNames">The names of the limb objects, by limb index.</param>
    /// <param name="parts">The pieces, drawn in order.</param>
    public RigModel(string name, IReadOnlyList<string> limbNames, RigPart[] parts)
    {
        foreach (RigPart part in parts)
        {
            if ((uint)part.Limb >= (uint)limbNames.Count)
            {
                throw new ArgumentException($"Rig model '{name}': a part names limb {part.Limb} of {limbNames.Count}.", nameof(parts));
            }
        }
        Name = name;
        _limbNames = [.. limbNames];
        _parts = parts;
    }

    public string Name { get; }

    public IReadOnlyList<string> LimbNames => _limbNames;

    public int LimbCount => _limbNames.Length;

    public ReadOnlySpan<RigPart> Parts => _parts;

    public override string ToString() => $"{Name} ({LimbCount} limbs, {_parts.Length} parts)";
}
