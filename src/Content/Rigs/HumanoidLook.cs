using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Rigs;

/// <summary>
/// How one kind of two-legged character is built: height and bulk, limb proportions, colours and
/// what it carries. Sizes are for a 1.8 m figure and scale with <see cref="Height"/>.
/// </summary>
public sealed record HumanoidLook
{
    public required string Name { get; init; }

    public float Height { get; init; } = 1.8f;

    /// <summary>Widening of the torso and arms (1 is an ordinary build).</summary>
    public float Bulk { get; init; } = 1f;

    /// <summary>Head size factor.</summary>
    public float HeadSize { get; init; } = 1f;

    /// <summary>Arm length factor; arms reach further down the body above 1.</summary>
    public float ArmLength { get; init; } = 1f;

    public Rgba Skin { get; init; } = new(150, 160, 128);

    /// <summary>Torso colour: a shirt, or the skin for a bare chest.</summary>
    public Rgba Torso { get; init; } = new(86, 80, 70);

    public Rgba Legs { get; init; } = new(60, 62, 66);

    public Rgba Feet { get; init; } = new(40, 36, 32);

    /// <summary>Extra pieces (tools, weapons, armour) on named limbs.</summary>
    public IReadOnlyList<(string Limb, Vector3 Centre, Vector3 Size, Rgba Colour)> Extras { get; init; } = [];
}
