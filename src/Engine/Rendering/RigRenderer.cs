using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// Draws a character as the solid parts of its <see cref="RigModel"/>, each following the limb
/// object it belongs to, with a soft round shadow on the ground beneath it.
/// </summary>
/// <remarks>
/// The limbs are the descendant objects named after the model's limbs, found when the renderer
/// first starts running with its model; whatever poses the character (its animation driver) moves those objects. A
/// missing limb draws its parts at the character's own origin.
/// </remarks>
public sealed class RigRenderer : Component
{
    private RigModel? _model;
    private Transform?[] _limbs = [];
    private RigModel? _limbsFoundFor;

    public RigModel? Model
    {
        get => _model;
        set
        {
            _model = value;
            if (IsActive)
            {
                FindLimbs();
            }
        }
    }

    /// <summary>The limb objects' transforms by limb index (null where none was found).</summary>
    public ReadOnlySpan<Transform?> Limbs => _limbs;

    /// <summary>Camera distance beyond which <see cref="RigPart.Detail"/> parts are not drawn.</summary>
    public const float DetailDistance = 18f;

    /// <summary>Multiplied with every part's colour (a hit flash, a darker variant).</summary>
    public Rgba Tint { get; set; } = Rgba.White;

    /// <summary>0..1: below 1 the character is drawn see-through over the scene (a camera close behind it fades it); 0 hides it.</summary>
    public float Opacity { get; set; } = 1f;

    /// <summary>A turn of the whole drawn body about its feet, on top of its pose (a flinch); the identity for none.</summary>
    public Quaternion Lean { get; set; } = Quaternion.Identity;

    /// <summary>Radius of the ground shadow in metres; 0 for none.</summary>
    public float ShadowRadius { get; set; } = 0.45f;

    /// <summary>Height of the ground under the character for its shadow, in world units.</summary>
    public float GroundHeight { get; set; }

    protected internal override void Activated()
    {
        // A body used again keeps its limb objects: search only when the model changed since.
        if (_limbsFoundFor != _model || _model is null)
        {
            FindLimbs();
        }
        RenderScene.Of(World).Add(this);
    }

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);

    private void FindLimbs()
    {
        if (_model is null)
        {
            _limbs = [];
            _limbsFoundFor = null;
            return;
        }
        _limbsFoundFor = _model;
        _limbs = new Transform?[_model.LimbCount];
        for (int i = 0; i < _limbs.Length; i++)
        {
            _limbs[i] = Owner.FindChild(_model.LimbNames[i])?.Transform;
        }
    }
}
