using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>Draws a <see cref="MeshData"/> at its object with a <see cref="Rendering.Material"/>.</summary>
/// <remarks>
/// A static renderer promises that its object, mesh and material stay as they are while it runs:
/// the renderer merges static meshes that share a texture into a few large ones, baking in the
/// placement and the material's colour. Switching one on or off rebuilds the merge; moving one
/// while it runs does not show. Leave moving props and animated colours non-static.
/// </remarks>
public sealed class MeshRenderer : Component
{
    /// <summary>Camera distance in metres beyond which <see cref="FarMesh"/> is drawn instead of <see cref="Mesh"/>.</summary>
    public const float FarDistance = 25f;

    private bool _isStatic;

    public MeshData? Mesh { get; set; }

    /// <summary>A simpler stand-in drawn beyond <see cref="FarDistance"/> (for static renderers, when all of their ground cell is that far); none draws <see cref="Mesh"/> at every distance.</summary>
    public MeshData? FarMesh { get; set; }

    public Material? Material { get; set; }

    /// <summary>Whether the renderer may merge this mesh with others (see remarks); set before it first runs.</summary>
    public bool IsStatic
    {
        get => _isStatic;
        set
        {
            if (_isStatic == value)
            {
                return;
            }
            bool live = IsActive;
            if (live)
            {
                RenderScene.Of(World).Remove(this);
            }
            _isStatic = value;
            if (live)
            {
                RenderScene.Of(World).Add(this);
            }
        }
    }

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);
}
