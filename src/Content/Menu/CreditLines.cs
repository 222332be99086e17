/*
 * Holds the credits as one flat table of styled lines. CreditStyle says how a line is set,
 * CreditLine pairs a style with its text, and CreditLines.All keeps the lines in reading order.
 * Nothing links one line to another, so a notice belongs to a package only by standing below it.
 */
namespace Greyacre.Content.Menu;

/// <summary>How one line of the credits is set.</summary>
public enum CreditStyle
{
    /// <summary>
    /// Opens and closes the table. As the zero value it is also the style of a default CreditLine,
    /// whose Text is null, since the default skips the constructor and its "".
    /// </summary>
    Title,
    /// <summary>
    /// Starts a section; the Gap that ends the section before it comes as a separate entry.
    /// </summary>
    Heading,
    /// <summary>
    /// Used for more than names: the opening sentences and the .NET line, which carries its own
    /// notice, have this style too.
    /// </summary>
    Name,
    /// <summary>
    /// Follows the name it applies to, and several may follow one name, as the three under raylib
    /// do.
    /// </summary>
    Notice,
    /// <summary>
    /// Made without a text argument, so it only marks a space between sections.
    /// </summary>
    Gap,
}

/// <summary>One line of the credits.</summary>
public readonly record struct CreditLine(CreditStyle Style, string Text = "");

/// <summary>
/// The credits: the game's own parts, then the font and every package the projects take, each
/// with the notice its licence asks for (the full texts are in THIRD-PARTY-NOTICES.md).
/// </summary>
public static class CreditLines
{
    /// <summary>
    /// Order carries the meaning here, so add a package as a Name with its Notice lines directly
    /// after it, inside the right section. Versions are typed by hand and must be changed when the
    /// package references change. A long notice is split by hand into entries: the one that begins
    /// with GLFW ends in a comma and runs on in the next, so keep such pairs together. The field is
    /// readonly, but the array's elements can still be overwritten.
    /// </summary>
    public static readonly CreditLine[] All =
    [
        new(CreditStyle.Title, "GREYACRE"),
        new(CreditStyle.Name, "The bridge is behind you. The town is quiet."),
        new(CreditStyle.Name, "Thank you for playing."),
        new(CreditStyle.Gap),

        new(CreditStyle.Heading, "THE GAME"),
        new(CreditStyle.Name, "Greyacre Engine: scene objects, time, physics, navigation, animation, sound and interface"),
        new(CreditStyle.Name, "Greyacre Kit: the third-person shooter's characters, motors, guns, health and minds"),
        new(CreditStyle.Name, "Greyacre Game: progress, missions, quests, the world, the shop, tutorials, achievements, HUD"),
        new(CreditStyle.Name, "Greyacre Content: ten levels, the arena, enemies, weapons, procedural art and sound"),
        new(CreditStyle.Name, "Greyacre Desktop: the window, the renderer, input, sound output and the save tool"),
        new(CreditStyle.Name, "Tools: the headless test host, the benchmarks, the soak and the fuzzer"),
        new(CreditStyle.Notice, "Every mesh, picture, tune and sound is made by the game's own code."),
        new(CreditStyle.Gap),

        new(CreditStyle.Heading, "FONT"),
        new(CreditStyle.Name, "Inter typeface, regular and bold"),
        new(CreditStyle.Notice, "Copyright (c) 2016 The Inter Project Authors. SIL Open Font License 1.1."),
        new(CreditStyle.Notice, "Taken from the Avalonia.Fonts.Inter package, Copyright (c) AvaloniaUI OÜ, MIT licence."),
        new(CreditStyle.Gap),

        new(CreditStyle.Heading, "PACKAGES"),
        new(CreditStyle.Name, "Raylib-cs 7.0.2"),
        new(CreditStyle.Notice, "Copyright (C) 2018-2025 raylib-cs team. zlib licence."),
        new(CreditStyle.Name, "raylib 5.5, inside Raylib-cs"),
        new(CreditStyle.Notice, "Copyright (c) 2013-2025 Ramon Santamaria (@raysan5). zlib licence."),
        new(CreditStyle.Notice, "With GLFW (Marcus Geelnard, Camilla Löwy; zlib), glad, stb (Sean Barrett), miniaudio and dr_libs (David Reid),"),
        new(CreditStyle.Notice, "cgltf, par_shapes, tinyobj_loader_c, m3d, vox_loader, qoi, qoa, msf_gif, jar_xm, jar_mod, rl_gputex, sdefl, sinfl."),
        new(CreditStyle.Name, "Jitter2 2.13.0"),
        new(CreditStyle.Notice, "Copyright (c) Thorben Linneweber and contributors. MIT licence."),
        new(CreditStyle.Gap),

        new(CreditStyle.Heading, "BUILT, TESTED AND MEASURED WITH"),
        new(CreditStyle.Name, ".NET 10: Copyright (c) .NET Foundation and Contributors. MIT licence."),
        new(CreditStyle.Name, "System.Formats.Nrbf, System.Runtime.Serialization.Formatters 10.0.15"),
        new(CreditStyle.Notice, "Copyright (c) .NET Foundation and Contributors. MIT licence."),
        new(CreditStyle.Name, "Microsoft.CodeAnalysis.BannedApiAnalyzers 5.6.0"),
        new(CreditStyle.Notice, "Copyright (c) .NET Foundation and Contributors. MIT licence."),
        new(CreditStyle.Name, "xunit 2.9.3, xunit.runner.visualstudio 3.1.5"),
        new(CreditStyle.Notice, "Copyright (C) .NET Foundation. Apache License 2.0."),
        new(CreditStyle.Name, "Xunit.SkippableFact 1.5.85"),
        new(CreditStyle.Notice, "Copyright (c) Andrew Arnott. Microsoft Public License."),
        new(CreditStyle.Name, "CsCheck 5.0.1"),
        new(CreditStyle.Notice, "Copyright Anthony Lloyd. Apache License 2.0."),
        new(CreditStyle.Name, "Microsoft.NET.Test.Sdk 18.0.1"),
        new(CreditStyle.Notice, "Copyright (c) Microsoft Corporation. MIT licence."),
        new(CreditStyle.Name, "BenchmarkDotNet 0.15.8"),
        new(CreditStyle.Notice, "Copyright (c) .NET Foundation and contributors. MIT licence."),
        new(CreditStyle.Gap),

        new(CreditStyle.Notice, "The licences' full texts are in THIRD-PARTY-NOTICES.md, with the game's source."),
        new(CreditStyle.Gap),
        new(CreditStyle.Title, "THE END"),
    ];
}
