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
        return new(new LitShader(Compile("lit")), sky, new SpriteShader(Compile("sprite")));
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
        Raylib.UnloadShader(Lit.Shader);
        Sky.Unload();
        Raylib.UnloadShader(Sky.Shader);
        Raylib.UnloadShader(Sprite.Shader);
    }

    private static Shader Compile(string name)
    {
        Shader shader = Raylib.LoadShaderFromMemory(Source(name + ".vert"), Source(name + ".frag"));
        // A failed compile falls back to the library's default program, whose id is the default one.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
        {
            throw new InvalidOperationException($"shader '{name}' did not compile (see greyacre.log)");
        }
        return shader;
    }
}
