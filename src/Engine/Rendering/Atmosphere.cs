using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>The scene's air: ambient light from the sky, distance fog and the sky's colours.</summary>
public sealed class Atmosphere : Component
{
    /// <summary>Light that reaches every surface from the sky, whatever its direction.</summary>
    public Rgba AmbientColour { get; set; } = new(96, 104, 120);

    public Rgba FogColour { get; set; } = new(170, 178, 186);

    /// <summary>Exponential fog: the share of a surface's colour kept at distance d is e^(-density × d).</summary>
    public float FogDensity { get; set; } = 0.01f;

    /// <summary>Sky colour straight up.</summary>
    public Rgba SkyTopColour { get; set; } = new(70, 110, 170);

    /// <summary>Sky colour at the horizon.</summary>
    public Rgba SkyBottomColour { get; set; } = new(180, 190, 200);

    /// <summary>The sky's material; its <see cref="Material.Exposure"/> property (1 when unset) scales the sky's brightness.</summary>
    public Material SkyMaterial { get; set; } = new("Sky");

    /// <summary>The sky's brightness factor as the renderer reads it: the sky material's exposure, 1 when unset, never below 0.</summary>
    public float SkyExposure => MathF.Max(SkyMaterial.GetFloat(Material.Exposure, 1f), 0f);

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
