using System.Numerics;
using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The sun, spot, ambient and fog program every lit surface is drawn with, in its variants: with
/// or without a texture, one box part per instance, and the spot's cone only in frames that have one.
/// </summary>
/// <remarks>PERF: on a software renderer every fragment instruction counts, even in a branch not taken.</remarks>
internal sealed class LitShader
{
    private readonly Dictionary<LitVariant, LitProgram> _programs;
    private bool _spot;

    public LitShader(Func<LitVariant, Shader> compile)
    {
        _programs = [];
        foreach (LitVariant variant in Variants)
        {
            _programs.Add(variant, new LitProgram(compile(variant)));
        }
    }

    /// <summary>Every variant that is compiled: instanced parts are never textured.</summary>
    public static IEnumerable<LitVariant> Variants =>
        from LitVariant surface in new[] { LitVariant.Plain, LitVariant.Textured, LitVariant.Instanced }
        from LitVariant spot in new[] { LitVariant.Plain, LitVariant.Spot }
        select surface | spot;

    public IEnumerable<Shader> Shaders => _programs.Values.Select(p => p.Shader);

    /// <summary>Sets the frame's light in every variant and chooses, for the rest of the frame, whether the spot's ones are used.</summary>
    public void Apply(in FrameLighting lighting, Vector3 viewPosition)
    {
        _spot = lighting.Spot.Casts;
        foreach (LitProgram program in _programs.Values)
        {
            program.Apply(lighting, viewPosition);
        }
    }

    /// <summary>The program for surfaces of this kind (<see cref="LitVariant.Spot"/> is added when the frame has a spot).</summary>
    public LitProgram For(LitVariant surface) => _programs[_spot ? surface | LitVariant.Spot : surface & ~LitVariant.Spot];
}
