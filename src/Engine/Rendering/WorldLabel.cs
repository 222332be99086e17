using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>Text shown over a point of the world, centred on where it appears on screen, at a fixed pixel size.</summary>
public sealed class WorldLabel : Component
{
    public string Text { get; set; } = "";

    public Rgba Colour { get; set; } = Rgba.White;

    /// <summary>Font size in window pixels.</summary>
    public float FontSize { get; set; } = 18f;

    /// <summary>Where the text sits relative to its object, in world units.</summary>
    public Vector3 Offset { get; set; } = new(0f, 2.5f, 0f);

    /// <summary>Beyond this distance from the camera the label is not drawn.</summary>
    public float MaxDistance { get; set; } = 40f;

    public Vector3 Anchor => Transform.Position + Offset;

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
