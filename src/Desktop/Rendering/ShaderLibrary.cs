using Raylib_cs;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// Our GLSL programs, compiled once after the window opens and freed before it closes.
/// Sources are embedded files under Rendering/Shaders.
/// </summary>
internal sealed class ShaderLibrary : IDisposable
{
    private ShaderLibrary(LitShader lit, SkyShader sky, SpriteShader sprite)
    {
        Lit = lit;
        Sky = sky;
        Sprite = sprite;
    }

    public LitShader Lit { get; }

    public SkyShader Sky { get; }

    public SpriteShader Sprite { get; }

    /// <summary>Compiles every program; needs an open window.</summary>
    public static ShaderLibrary Load()
    {
        var sky = new SkyShader(Compile("sky"));
        sky.Load();
        return new(new LitShader(variant => Compile("lit", Defines(variant))), sky, new SpriteShader(Compile("sprite")));
    }

    /// <summary>The text of an embedded shader file, e.g. "lit.frag".</summary>
    public static string Source(string fileName)
    {
        using Stream stream = typeof(ShaderLibrary).Assembly.GetManifestResourceStream("Shaders/" + fileName)
            ?? throw new InvalidOperationException($"shader '{fileName}' is not embedded");
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    public void Dispose()
    {
        foreach (Shader lit in Lit.Shaders)
        {
            Raylib.UnloadShader(lit);
        }
        Sky.Unload();
        Raylib.UnloadShader(Sky.Shader);
        Raylib.UnloadShader(Sprite.Shader);
    }

    /// <summary>The defines of a lit variant: one per flag, named as the flag in capitals.</summary>
    public static string[] Defines(LitVariant variant) =>
        [.. Enum.GetValues<LitVariant>().Where(flag => flag != LitVariant.Plain && variant.HasFlag(flag)).Select(flag => flag.ToString().ToUpperInvariant())];

    /// <summary>The source with a #define line for each of <paramref name="defines"/> after its #version line.</summary>
    public static string WithDefines(string source, IReadOnlyList<string> defines)
    {
        if (defines.Count == 0)
        {
            return source;
        }
        int line = source.IndexOf('\n', StringComparison.Ordinal) + 1;
        return source[..line] + string.Concat(defines.Select(d => $"#define {d}\n")) + source[line..];
    }

    private static Shader Compile(string name, params string[] defines)
    {
        Shader shader = Raylib.LoadShaderFromMemory(WithDefines(Source(name + ".vert"), defines), WithDefines(Source(name + ".frag"), defines));
        // A failed compile falls back to the library's default program, whose id is the default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"shader '{name}' {string.Join(' ', defines)} did not compile (see greyacre.log)");
        }
        return shader;
    }
}
