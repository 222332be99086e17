using System.Numerics;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// What a kind of character looks like: its limbs' rest placements and the solid parts they carry.
/// Shared by every character of that kind; each <see cref="RigRenderer"/> holds its own pose.
/// </summary>
public sealed class RigModel
{
    private readonly RigPart[] _parts;
    private readonly Matrix4x4[] _rest;

    /// <summary>Creates a model; every part must name a limb of <paramref name="restLimbMatrices"/>.</summary>
    /// <param name="name">A name for log lines.</param>
    /// <param name="restLimbMatrices">Each limb's placement in the character's own space when at rest.</param>
    /// <param name="parts">The pieces, drawn in order.</param>
    public RigModel(string name, Matrix4x4[] restLimbMatrices, RigPart[] parts)
    {
        foreach (RigPart part in parts)
        {
            if ((uint)part.Limb >= (uint)restLimbMatrices.Length)
            {
                throw new ArgumentException($"Rig model '{name}': a part names limb {part.Limb} of {restLimbMatrices.Length}.", nameof(parts));
            }
        }
        Name = name;
        _rest = restLimbMatrices;
        _parts = parts;
    }

    public string Name { get; }

    public int LimbCount => _rest.Length;

    public ReadOnlySpan<RigPart> Parts => _parts;

    /// <summary>Each limb's placement in the character's own space at rest.</summary>
    public ReadOnlySpan<Matrix4x4> RestLimbMatrices => _rest;

    public override string ToString() => $"{Name} ({LimbCount} limbs, {_parts.Length} parts)";
}
