using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// Draws a lit primitive at its object: the <see cref="Rendering.Shape"/>'s unit size
/// stretched by the transform's scale, in one flat colour.
/// </summary>
public sealed class ShapeRenderer : Component
{
    public Shape Shape { get; set; } = Shape.Box;

    public Rgba Colour { get; set; } = Rgba.White;

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
