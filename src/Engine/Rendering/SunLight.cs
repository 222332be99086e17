using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>A directional light: it shines along its transform's forward direction, everywhere at once.</summary>
public sealed class SunLight : Component
{
    public Rgba Colour { get; set; } = new(255, 244, 229);

    /// <summary>Multiplier of <see cref="Colour"/>; 1 is full daylight.</summary>
    public float Intensity { get; set; } = 1f;

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
