using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>The backdrop program: a gradient by view direction with horizon haze.</summary>
internal sealed class SkyShader
{
    private readonly int _inverseViewProjection;
    private readonly int _viewportSize;
    private readonly int _cameraPosition;
    private readonly int _skyTop;
    private readonly int _skyBottom;
    private readonly int _fogColour;
    private readonly int _fogDensity;

    public SkyShader(Shader shader)
    {
        Shader = shader;
        _inverseViewProjection = Raylib.GetShaderLocation(shader, "inverseViewProjection");
        _viewportSize = Raylib.GetShaderLocation(shader, "viewportSize");
        _cameraPosition = Raylib.GetShaderLocation(shader, "cameraPosition");
        _skyTop = Raylib.GetShaderLocation(shader, "skyTop");
        _skyBottom = Raylib.GetShaderLocation(shader, "skyBottom");
        _fogColour = Raylib.GetShaderLocation(shader, "fogColor");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
    }

    public Shader Shader { get; }

    /// <summary>Fills the whole viewport with the sky seen from a camera; call outside 3D mode.</summary>
    public void Draw(in FrameLighting lighting, Matrix4x4 viewProjection, Vector3 cameraPosition, int width, int height)
    {
        Matrix4x4.Invert(viewProjection, out Matrix4x4 inverse);
        Raylib.SetShaderValueMatrix(Shader, _inverseViewProjection, GlSpace.ToNative(inverse));
        Raylib.SetShaderValue(Shader, _viewportSize, new Vector2(width, height), ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(Shader, _cameraPosition, cameraPosition, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyTop, lighting.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _skyBottom, lighting.SkyBottom, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogColour, lighting.FogColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Raylib.BeginShaderMode(Shader);
        Raylib.DrawRectangle(0, 0, width, height, Color.White);
        Raylib.EndShaderMode();
    }
}
