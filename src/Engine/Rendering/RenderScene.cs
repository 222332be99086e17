using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// The render components that are running in a world, kept up to date as they activate and
/// deactivate, so a renderer reads them each frame without walking the scene.
/// </summary>
/// <remarks>One per world, held in its <see cref="World.Services"/>; lists are in activation order.</remarks>
public sealed class RenderScene
{
    private readonly List<CameraView> _cameras = [];
    private readonly List<SunLight> _suns = [];
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<Atmosphere> _atmospheres = [];

    public IReadOnlyList<CameraView> Cameras => _cameras;

    public IReadOnlyList<SunLight> Suns => _suns;

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    public IReadOnlyList<Atmosphere> Atmospheres => _atmospheres;

    /// <summary>
    /// The camera the picture is drawn from: the last non-main camera switched on (a cut-scene
    /// camera takes over while it runs), else the first main camera; null when none runs.
    /// </summary>
    public CameraView? ActiveCamera
    {
        get
        {
            for (int i = _cameras.Count - 1; i >= 0; i--)
            {
                if (!_cameras[i].IsMain)
                {
                    return _cameras[i];
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The first running sun, or null.</summary>
    public SunLight? Sun => _suns.Count > 0 ? _suns[0] : null;

    /// <summary>The first running atmosphere, or null (the renderer then uses <see cref="Atmosphere"/>'s defaults).</summary>
    public Atmosphere? Atmosphere => _atmospheres.Count > 0 ? _atmospheres[0] : null;

    /// <summary>The world's render scene, made on first use.</summary>
    public static RenderScene Of(World world)
    {
        if (!world.Services.TryGet(out RenderScene? scene))
        {
            scene = new RenderScene();
            world.Services.Register(scene);
        }
        return scene;
    }

    internal void Add(CameraView camera) => _cameras.Add(camera);

    internal void Remove(CameraView camera) => _cameras.Remove(camera);

    internal void Add(SunLight sun) => _suns.Add(sun);

    internal void Remove(SunLight sun) => _suns.Remove(sun);

    internal void Add(ShapeRenderer shape) => _shapes.Add(shape);

    internal void Remove(ShapeRenderer shape) => _shapes.Remove(shape);

    internal void Add(Atmosphere atmosphere) => _atmospheres.Add(atmosphere);

    internal void Remove(Atmosphere atmosphere) => _atmospheres.Remove(atmosphere);
}
