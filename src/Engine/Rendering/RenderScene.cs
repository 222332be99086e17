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
    private readonly List<CameraView> _insets = [];
    private readonly List<SunLight> _suns = [];
    private readonly List<SpotLight> _spots = [];
    private readonly List<ShapeRenderer> _shapes = [];
    private readonly List<MeshRenderer> _meshes = [];
    private readonly List<MeshRenderer> _staticMeshes = [];
    private readonly List<Atmosphere> _atmospheres = [];
    private readonly List<ParticleEmitter> _emitters = [];
    private readonly List<Billboard> _billboards = [];
    private readonly List<WorldLabel> _labels = [];
    private readonly List<RigRenderer> _rigs = [];

    public IReadOnlyList<CameraView> Cameras => _cameras;

    /// <summary>Running cameras with an <see cref="CameraView.Inset"/>, drawn over the main picture in activation order.</summary>
    public IReadOnlyList<CameraView> Insets => _insets;

    public IReadOnlyList<SunLight> Suns => _suns;

    public IReadOnlyList<SpotLight> Spots => _spots;

    public IReadOnlyList<ShapeRenderer> Shapes => _shapes;

    /// <summary>Running mesh renderers that are not static (drawn one by one).</summary>
    public IReadOnlyList<MeshRenderer> Meshes => _meshes;

    /// <summary>Running static mesh renderers (merged); see <see cref="StaticVersion"/>.</summary>
    public IReadOnlyList<MeshRenderer> StaticMeshes => _staticMeshes;

    /// <summary>Changes whenever a static renderer starts or stops running, so a merge can tell it is stale.</summary>
    public int StaticVersion { get; private set; }

    public IReadOnlyList<Atmosphere> Atmospheres => _atmospheres;

    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    public IReadOnlyList<Billboard> Billboards => _billboards;

    public IReadOnlyList<WorldLabel> Labels => _labels;

    public IReadOnlyList<RigRenderer> Rigs => _rigs;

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

    /// <summary>The first running camera marked main, or null.</summary>
    public CameraView? MainCamera
    {
        get
        {
            foreach (CameraView camera in _cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }
            return null;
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

    internal void Add(CameraView camera) => (camera.Inset is null ? _cameras : _insets).Add(camera);

    internal void Remove(CameraView camera)
    {
        _cameras.Remove(camera);
        _insets.Remove(camera);
    }

    internal void Add(SunLight sun) => _suns.Add(sun);

    internal void Remove(SunLight sun) => _suns.Remove(sun);

    internal void Add(SpotLight spot) => _spots.Add(spot);

    internal void Remove(SpotLight spot) => _spots.Remove(spot);

    internal void Add(ShapeRenderer shape) => _shapes.Add(shape);

    internal void Remove(ShapeRenderer shape) => _shapes.Remove(shape);

    internal void Add(MeshRenderer mesh)
    {
        if (mesh.IsStatic)
        {
            _staticMeshes.Add(mesh);
            StaticVersion++;
        }
        else
        {
            _meshes.Add(mesh);
        }
    }

    internal void Remove(MeshRenderer mesh)
    {
        if (_staticMeshes.Remove(mesh))
        {
            StaticVersion++;
        }
        _meshes.Remove(mesh);
    }

    internal void Add(Atmosphere atmosphere) => _atmospheres.Add(atmosphere);

    internal void Remove(Atmosphere atmosphere) => _atmospheres.Remove(atmosphere);

    internal void Add(ParticleEmitter emitter) => _emitters.Add(emitter);

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    internal void Add(Billboard billboard) => _billboards.Add(billboard);

    internal void Remove(Billboard billboard) => _billboards.Remove(billboard);

    internal void Add(WorldLabel label) => _labels.Add(label);

    internal void Remove(WorldLabel label) => _labels.Remove(label);

    internal void Add(RigRenderer rig) => _rigs.Add(rig);

    internal void Remove(RigRenderer rig) => _rigs.Remove(rig);
}
