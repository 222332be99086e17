/*
 * Checks the project's dependency rules from outside: it reads the reference lists and type names
 * of built assemblies by reflection, and the text of source files on disk. The engine's type names
 * and namespaces go through GameNouns.In, whose idea of a word is pinned by its own table of
 * names. The source check first climbs from the test output folder to the solution folder, then
 * searches below src.
 */
using System.Reflection;

namespace Greyacre.Game.Tests.Architecture;

public sealed class LayeringTests
{
    [Theory]
    [InlineData("Greyacre.Engine")]
    [InlineData("Greyacre.Game")]
    public void Headless_assemblies_reference_no_native_window_library_and_no_desktop_code(string assemblyName)
    {
        Assembly assembly = Assembly.Load(assemblyName);
        // Holds direct references only: the compiler records an assembly here when code uses
        // something from it, so a project reference that no code uses does not show.
        string[] references = [.. assembly.GetReferencedAssemblies().Select(r => r.Name ?? "")];
        Assert.DoesNotContain(references, r => r.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.DoesNotContain(references, r => r.StartsWith("Greyacre.Desktop", StringComparison.Ordinal));
        Assert.DoesNotContain(references, r => r.StartsWith("Greyacre.Content", StringComparison.Ordinal));
    }

    [Fact]
    public void The_engine_references_no_game_code()
    {
        string[] references = [.. Assembly.Load("Greyacre.Engine").GetReferencedAssemblies().Select(r => r.Name ?? "")];
        Assert.DoesNotContain("Greyacre.Game", references);
    }

    [Fact]
    public void The_engine_names_none_of_the_game_s_nouns()
    {
        Assembly engine = Assembly.Load("Greyacre.Engine");
        // Drops names with '<', which no source can declare, and cuts the arity from generics, so
        // Pool`1 becomes Pool. A namespace such as Greyacre.Engine.UI is then split at its dots
        // and tested part by part. Collecting the offenders makes a failure list them.
        string[] offenders = [.. engine.GetTypes()
            .Where(t => !t.Name.Contains('<', StringComparison.Ordinal))
            .SelectMany(t => new[] { t.Name.Split('`')[0], t.Namespace ?? "" })
            .Distinct()
            .SelectMany(name => name.Split('.'))
            .Where(part => GameNouns.In(part) is not null)
            .Distinct()];
        Assert.Empty(offenders);
    }

    /// <summary>
    /// A run of capitals ends where the next word begins (HUDLayer gives HUD), and a digit ends a
    /// word too (Weapon3Slot). Level counts at the front of LevelIndex but not in LogLevel.
    /// </summary>
    [Theory]
    [InlineData("ZombieAI", "Zombie")]
    [InlineData("GunshotRecipe", "Gunshot")]
    [InlineData("HUDLayer", "HUD")]
    [InlineData("LevelIndex", "Level")]
    [InlineData("EnemiesAlive", "Enemies")]
    [InlineData("Weapon3Slot", "Weapon")]
    [InlineData("Achievements", "Achievements")]
    [InlineData("LogLevel", null)]
    [InlineData("Playhead", null)]
    [InlineData("RayHit", null)]
    [InlineData("Shotcrete", null)]
    public void Game_nouns_are_found_as_whole_words(string name, string? noun) =>
        Assert.Equal(noun, GameNouns.In(name));

    [Fact]
    public void The_legacy_binary_formatter_never_appears_in_shipped_sources()
    {
        string src = Path.Combine(RepositoryRoot(), "src");
        string[] offenders = [.. Directory.EnumerateFiles(src, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("BinaryFormatter", StringComparison.Ordinal))];
        Assert.Empty(offenders);
    }

    /// <summary>
    /// Tries the output folder and then each parent until one holds the solution file. Parent is
    /// null at the drive root, which ends the loop and leads to the throw.
    /// </summary>
    private static string RepositoryRoot()
    {
        for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Greyacre.sln")))
            {
                return dir.FullName;
            }
        }
        throw new InvalidOperationException("Greyacre.sln not found above the test folder.");
    }
}
