using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// A cone of light from its transform's position along its forward direction: full inside
/// <see cref="InnerAngle"/>, fading to nothing at <see cref="OuterAngle"/> and at <see cref="Range"/>.
/// </summary>
/// <remarks>The renderer lights with the first running spot of a world; it is drawn per pixel, so keep few.</remarks>
public sealed class SpotLight : Component
{
    public Rgba Colour { get; set; } = new(255, 240, 214);

    /// <summary>Multiplier of <see cref="Colour"/> at the lamp; about a quarter of it reaches half the range. 0 casts nothing.</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance in world units at which the light has faded out.</summary>
    public float Range { get; set; } = 18f;

    /// <summary>Half-angle in degrees of the cone's full-strength core.</summary>
    public float InnerAngle { get; set; } = 12f;

    /// <summary>Half-angle in degrees of the cone's edge, where the light is gone; at least <see cref="InnerAngle"/>.</summary>
    public float OuterAngle { get; set; } = 22f;

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
