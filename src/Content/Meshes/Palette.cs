/*
 * Holds the fixed colours that the mesh builders share, so editing one entry recolours each prop,
 * car or ground patch that uses it. Shade derives variants by blending towards white or black by
 * half the given amount, so even 1 or -1 stops midway. For example, Shade(Rust, -0.4f) goes 0.2 of
 * the way to black, which takes red from 128 to about 102. An amount of 0 leaves the colour as it
 * is.
 */
using Greyacre.Engine.Core;

namespace Greyacre.Content.Meshes;

/// <summary>The game's washed-out colours: dust, rust, weathered paint and dead grass.</summary>
public static class Palette
{
    public static readonly Rgba Concrete = new(128, 124, 116);
    public static readonly Rgba DarkConcrete = new(92, 90, 86);
    public static readonly Rgba Brick = new(122, 78, 62);
    public static readonly Rgba Asphalt = new(62, 61, 60);
    public static readonly Rgba Rust = new(128, 72, 44);
    public static readonly Rgba Wood = new(118, 90, 62);
    public static readonly Rgba DarkWood = new(78, 60, 44);
    public static readonly Rgba DeadGrass = new(112, 110, 74);
    public static readonly Rgba Mud = new(86, 76, 60);
    public static readonly Rgba Pine = new(58, 78, 58);
    public static readonly Rgba Bark = new(70, 56, 44);
    public static readonly Rgba Sandbag = new(140, 128, 98);
    public static readonly Rgba Glass = new(40, 48, 54);
    public static readonly Rgba FadedRed = new(130, 58, 50);
    public static readonly Rgba FadedBlue = new(70, 86, 104);
    public static readonly Rgba FadedGreen = new(84, 102, 74);
    public static readonly Rgba Tyre = new(34, 34, 36);
    public static readonly Rgba Skin = new(150, 160, 128);
    public static readonly Rgba Cloth = new(86, 80, 70);

    /// <summary>The colour made a little lighter or darker by <paramref name="amount"/> (−1..1).</summary>
    public static Rgba Shade(Rgba colour, float amount) =>
        amount >= 0f ? Rgba.Lerp(colour, Rgba.White, amount * 0.5f) : Rgba.Lerp(colour, Rgba.Black, -amount * 0.5f);
}
