/*
 * Checks the text handling that turns one pair of lit shader sources into several variants. One
 * test ties each variant's flags to the guards in the sources, the other pins where the flags are
 * inserted.
 */
using Greyacre.Desktop.Rendering;

namespace Greyacre.Desktop.Tests.Rendering;

/// <summary>Each variant of the lit program turns on code that its sources really guard by the same name.</summary>
public sealed class LitVariantTests
{
    [Fact]
    public void Every_flag_of_a_compiled_variant_guards_code_in_the_lit_sources()
    {
        string sources = ShaderLibrary.Source("lit.vert") + ShaderLibrary.Source("lit.frag");
        foreach (LitVariant variant in LitShader.Variants)
        {
            foreach (string define in ShaderLibrary.Defines(variant))
            {
                // The line break ends the name, so a longer name that merely starts with this flag
                // does not count as its guard.
                Assert.Contains($"#ifdef {define}\n", sources, StringComparison.Ordinal);
            }
        }
        Assert.Equal(["TEXTURED", "SPOT"], ShaderLibrary.Defines(LitVariant.Textured | LitVariant.Spot));
        Assert.Empty(ShaderLibrary.Defines(LitVariant.Plain));
    }

    [Fact]
    public void Defines_go_after_the_version_line_which_must_stay_first()
    {
        // The defines keep the order of the list given.
        string source = ShaderLibrary.WithDefines("#version 330\n\nvoid main() {}\n", ["SPOT", "TEXTURED"]);

        Assert.Equal("#version 330\n#define SPOT\n#define TEXTURED\n\nvoid main() {}\n", source);
        Assert.Equal("#version 330\nx", ShaderLibrary.WithDefines("#version 330\nx", []));
    }
}
