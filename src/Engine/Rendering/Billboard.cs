using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// A flat bar that always faces the camera, above its object: a background and a filled share,
/// filled from the left. Health bars over characters are made of these.
/// </summary>
public sealed class Billboard : Component
{
    private float _fill = 1f;

    /// <summary>Width and height in metres.</summary>
    public Vector2 Size { get; set; } = new(1f, 0.12f);

    /// <summary>Where the bar's centre sits relative to its object, in world units (not turned with it).</summary>
    public Vector3 Offset { get; set; } = new(0f, 2.2f, 0f);

    public Rgba Colour { get; set; } = Rgba.Red;

    /// <summary>The colour of the unfilled part; clear for none.</summary>
    public Rgba BackColour { get; set; } = new(20, 20, 20, 180);

    /// <summary>The filled share 0..1 (clamped; NaN ignored).</summary>
    public float FillAmount
    {
        get => _fill;
        set
        {
            if (!float.IsNaN(value))
            {
                _fill = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>The bar's centre in the world.</summary>
    public Vector3 Centre => Transform.Position + Offset;

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
