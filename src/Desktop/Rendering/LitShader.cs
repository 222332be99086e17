/*
 * Feeds each view's sun, ambient, fog and eye values to the program that meshes, shapes and
 * characters share. Uniform locations are looked up once at construction, and Apply then uploads
 * the full set before a view's draws. SetUnlit switches one flag between draws, which holds until
 * it is set again.
 */
using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>The sun, ambient and fog program every shape is drawn with.</summary>
internal sealed class LitShader
{
    private readonly int _sunDirection;
    private readonly int _sunColour;
    private readonly int _ambient;
    private readonly int _fogColour;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _unlit;

    public LitShader(Shader shader)
    {
        Shader = shader;
        // Names must match the GLSL uniforms exactly; an unknown one gives location -1, not an
        // exception.
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColour = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColour = Raylib.GetShaderLocation(shader, "fogDisplay");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
    }

    /// <summary>
    /// ShaderLibrary unloads this program.
    /// </summary>
    public Shader Shader { get; }

    /// <summary>
    /// Takes viewPosition in GL space, matching the sun direction.
    /// </summary>
    public void Apply(in FrameLighting lighting, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColour, lighting.SunColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        // Only fog goes in as display values: linear 0.5 becomes about 0.73, while sun and ambient
        // stay linear.
        Raylib.SetShaderValue(Shader, _fogColour, LinearColour.ToDisplay(lighting.FogColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        // Uniforms persist between draws, so this clears any unlit state left over.
        SetUnlit(false);
    }

    /// <summary>Whether the next draws skip the sun and ambient light.</summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
}
