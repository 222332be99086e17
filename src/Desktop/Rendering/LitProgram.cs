/*
 * Looks up the uniform locations of one compiled shader once, then writes a frame's lighting
 * through them. LitShader builds one instance per variant and calls Apply on each of them with the
 * frame's light, before For hands one out for drawing. The values stay in the shader program
 * between draws, so SetUnlit affects the draws that follow until it is called again or the next
 * Apply resets it.
 */
using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>One compiled variant of the lit program and the places of its uniforms.</summary>
internal sealed class LitProgram
{
    /// <summary>
    /// Locations are -1 where this variant has no active uniform of that name.
    /// </summary>
    private readonly int _sunDirection;
    private readonly int _sunColour;
    private readonly int _ambient;
    private readonly int _fogColour;
    private readonly int _fogDensity;
    private readonly int _viewPosition;
    private readonly int _unlit;
    private readonly int _spotPosition;
    private readonly int _spotDirection;
    private readonly int _spotColour;
    private readonly int _spotRange;
    private readonly int _spotCone;

    public LitProgram(Shader shader)
    {
        Shader = shader;
        _sunDirection = Raylib.GetShaderLocation(shader, "sunDirection");
        _sunColour = Raylib.GetShaderLocation(shader, "sunColor");
        _ambient = Raylib.GetShaderLocation(shader, "ambientColor");
        _fogColour = Raylib.GetShaderLocation(shader, "fogDisplay");
        _fogDensity = Raylib.GetShaderLocation(shader, "fogDensity");
        _viewPosition = Raylib.GetShaderLocation(shader, "viewPosition");
        _unlit = Raylib.GetShaderLocation(shader, "unlit");
        _spotPosition = Raylib.GetShaderLocation(shader, "spotPosition");
        _spotDirection = Raylib.GetShaderLocation(shader, "spotDirection");
        _spotColour = Raylib.GetShaderLocation(shader, "spotColor");
        _spotRange = Raylib.GetShaderLocation(shader, "spotRange");
        _spotCone = Raylib.GetShaderLocation(shader, "spotCone");
    }

    public Shader Shader { get; }

    public void Apply(in FrameLighting lighting, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, _sunDirection, lighting.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _sunColour, lighting.SunColour, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _ambient, lighting.Ambient, ShaderUniformDataType.Vec3);
        // Fog goes in as display values while the other colours stay linear: a linear 0.5 is sent
        // as about 0.73.
        Raylib.SetShaderValue(Shader, _fogColour, LinearColour.ToDisplay(lighting.FogColour), ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, _fogDensity, lighting.FogDensity, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(Shader, _viewPosition, viewPosition, ShaderUniformDataType.Vec3);
        FrameSpot spot = lighting.Spot;
        // Variants without the spot uniforms skip these five writes. With no casting spot the old
        // values remain, which does not show because LitShader.For then picks a variant without
        // the spot.
        if (spot.Casts && _spotColour >= 0)
        {
            Raylib.SetShaderValue(Shader, _spotColour, spot.Colour, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _spotPosition, spot.Position, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _spotDirection, spot.Direction, ShaderUniformDataType.Vec3);
            Raylib.SetShaderValue(Shader, _spotRange, spot.Range, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(Shader, _spotCone, new Vector2(spot.CosInner, spot.CosOuter), ShaderUniformDataType.Vec2);
        }
        // Clears an unlit state left by the previous frame, so each frame starts lit.
        SetUnlit(false);
    }

    /// <summary>Whether the next draws skip the sun and ambient light.</summary>
    public void SetUnlit(bool unlit) => Raylib.SetShaderValue(Shader, _unlit, unlit ? 1f : 0f, ShaderUniformDataType.Float);
}
