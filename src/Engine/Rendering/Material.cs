using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// How a surface looks: a colour multiplied with the mesh's vertex colours and an optional
/// generated texture, plus named float properties that game code may set and shaders read.
/// </summary>
/// <remarks>
/// Materials are shared by reference: every renderer using one changes when it changes (template
/// copies share it too). Properties are looked up by exact name; the sky's brightness is
/// <see cref="Exposure"/>.
/// </remarks>
public sealed class Material
{
    /// <summary>The sky material's brightness property.</summary>
    public const string Exposure = "_Exposure";

    private readonly Dictionary<string, float> _floats = new(StringComparer.Ordinal);

    public Material(string name = "")
        : this(name, Rgba.White)
    {
    }

    public Material(string name, Rgba colour)
    {
        Name = name;
        Colour = colour;
    }

    public string Name { get; }

    public Rgba Colour { get; set; }

    /// <summary>The picture repeated over the surface; none draws colour only.</summary>
    public TextureData? Texture { get; set; }

    /// <summary>Drawn at full brightness, untouched by the sun and the ambient light (fog still applies).</summary>
    public bool Unlit { get; set; }

    /// <summary>Sets the float property <paramref name="name"/>.</summary>
    public void SetFloat(string name, float value) => _floats[name] = value;

    /// <summary>The float property <paramref name="name"/>, or <paramref name="fallback"/> when it was never set.</summary>
    public float GetFloat(string name, float fallback = 0f) => _floats.TryGetValue(name, out float value) ? value : fallback;

    public bool HasFloat(string name) => _floats.ContainsKey(name);

    public override string ToString() => Name;
}
