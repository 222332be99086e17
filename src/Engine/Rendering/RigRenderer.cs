using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// Draws a character as the solid parts of its <see cref="RigModel"/>, each following its limb's
/// placement in <see cref="LimbMatrices"/>, with a soft round shadow on the ground beneath it.
/// </summary>
/// <remarks>
/// The limb placements start at the model's rest pose; whatever poses the character (the animation
/// binding) writes them each frame, in the character's own space (before the object's transform).
/// </remarks>
public sealed class RigRenderer : Component
{
    private RigModel? _model;
    private Matrix4x4[] _limbs = [];

    public RigModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            _limbs = value is null ? [] : value.RestLimbMatrices.ToArray();
        }
    }

    /// <summary>Each limb's placement this frame in the character's own space; write to pose it.</summary>
    public Span<Matrix4x4> LimbMatrices => _limbs;

    /// <summary>Multiplied with every part's colour (a hit flash, a darker variant).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>Radius of the ground shadow in metres; 0 for none.</summary>
    public float ShadowRadius { get; set; } = 0.45f;

    /// <summary>Height of the ground under the character for its shadow, in world units.</summary>
    public float GroundHeight { get; set; }

    /// <summary>Puts every limb back at the model's rest placement.</summary>
    public void ResetPose() => _model?.RestLimbMatrices.CopyTo(_limbs);

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
