/*
 * Looks up the uniform locations once in the constructor, then writes values through them. Apply
 * sends the fog and camera values together; SetAdditive sends its flag separately, so it can
 * change between draws. Nothing here unloads the shader.
 */
using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>The unlit, fogged program for particles, bars and ground shadows.</summary>
internal sealed class SpriteShader
{
    private readonly int _fogColour;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _additive;

    public SpriteShader(Shader shader)
    {
        Shader = shader;
        _fogColour = Raylib.GetShaderLocation(shader, "fogDisplay");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _additive = Raylib.GetShaderLocation(shader, "additive");
    }

    public Shader Shader { get; }

    public void Apply(in FrameLighting lighting, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _fogColour, LinearColour.ToDisplay(lighting.FogColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// The value stays in the program until the next call, so set it before drawing sprites whose
    /// blending differs from the last.
    /// </summary>
    public void SetAdditive(bool additive) => Raylib.SetShaderValue(Shader, _additive, additive ? 1f : 0f, ShaderUniformDataType.Float);
}
