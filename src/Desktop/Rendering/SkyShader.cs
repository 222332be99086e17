using System.Numerics;
using Greyacre.Engine.Core;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>The backdrop program: a gradient by view direction scaled by the exposure, a glow around the sun and horizon haze.</summary>
internal sealed class SkyShader
{
    private readonly int _inverseViewProjection;
    private readonly int _cameraPosition;
    private readonly int _skyTop;
    private readonly int _skyBottom;
    private readonly int _fogColour;
    private readonly int _haze;
    private readonly int _sunDirection;
    private readonly int _sunGlow;

    public SkyShader(Shader shader)
    {
        Shader = shader;
        _inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _skyTop = Raylib.GetShaderLocation(shader, "skyTopDisplay");
        _skyBottom = Raylib.GetShaderLocation(shader, "skyBottomDisplay");
        _fogColour = Raylib.GetShaderLocation(shader, "fogDisplay");
        _haze = Raylib.GetShaderLocation(shader, "hazeStrength");
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunGlow = Raylib.GetShaderLocation(shader, "sunGlow");
    }

    public Shader Shader { get; }

    /// <summary>The clip-space quad the sky is drawn on; made by <see cref="Load"/>.</summary>
    private Mesh _quad;
    private Material _material;

    /// <summary>Makes the quad and the material; needs an open window.</summary>
    public void Load()
    {
        var stream = new VertexStream();
        Vector3 n = Vector3.UnitZ;
        // Two triangles covering clip space, counter-clockwise.
        int a = stream.Add(new Vector3(-1f, -1f, 0f), n, default, Rgba.White);
        int b = stream.Add(new Vector3(1f, -1f, 0f), n, default, Rgba.White);
        int c = stream.Add(new Vector3(1f, 1f, 0f), n, default, Rgba.White);
        int d = stream.Add(new Vector3(-1f, 1f, 0f), n, default, Rgba.White);
        stream.AddTriangle(a, b, c);
        stream.AddTriangle(a, c, d);
        _quad = GpuMesh.Upload(stream, dynamic: false);
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = Shader;
    }

    public unsafe void Unload()
    {
        Raylib.UnloadMesh(_quad);
        Raylib.MemFree(_material.Maps);
        _material.Maps = null;
    }

    /// <summary>Fills the viewport's uncovered pixels with the sky seen from a camera; call in 3D mode after the opaque surfaces.</summary>
    /// <param name="lighting">The frame's light and air.</param>
    /// <param name="viewProjection">The camera's view × projection (GL space).</param>
    /// <param name="cameraPosition">The camera in GL space.</param>
    public void Draw(in FrameLighting lighting, Matrix4x4 viewProjection, Vector3 cameraPosition)
    {
        Matrix4x4.Invert(viewProjection, out Matrix4x4 inverse);
        // PERF: colours go in display space, so the fragment stage does no gamma conversion.
        float exposure = lighting.SkyExposure;
        Raylib.SetShaderValueMatrix(Shader, _inverseViewProjection, GlSpace.ToNative(inverse));
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyTop, LinearColour.ToDisplay(lighting.SkyTop * exposure), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyBottom, LinearColour.ToDisplay(lighting.SkyBottom * exposure), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColour, LinearColour.ToDisplay(lighting.FogColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _haze, Math.Clamp(lighting.FogDensity * 40f, 0f, 1f), ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunGlow, LinearColour.ToDisplay(lighting.SunColour * MathF.Min(exposure, 1f) * 0.5f), ShaderUniformDataType.Vec3);
        // PERF: drawn last against the depth buffer, so covered pixels are never shaded.
        Raylib.DrawMesh(_quad, _material, Matrix4x4.Identity);
    }
}
