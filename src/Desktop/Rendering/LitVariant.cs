namespace Greyacre.Desktop.Rendering;

/// <summary>What a compiled variant of the lit program does beyond the sun, ambient and fog; each flag is a define of its source.</summary>
[Flags]
internal enum LitVariant
{
    /// <summary>Vertex colours only.</summary>
    Plain = 0,

    /// <summary>Samples the material's texture.</summary>
    Textured = 1,

    /// <summary>Adds the spot light's cone per pixel.</summary>
    Spot = 2,

    /// <summary>Box parts placed and coloured per instance.</summary>
    Instanced = 4,
}
