using System.Diagnostics;

namespace Greyacre.Desktop.Tests.Support;

/// <summary>Runs the built game executable as its own process and collects what it printed.</summary>
internal static class DesktopProcess
{
    private static readonly TimeSpan Timeout = TimeSpan.FromMinutes(2);

    public sealed record Result(int ExitCode, string Stdout, string Stderr);

    /// <summary>The built Greyacre.Desktop.dll: beside the tests, else in the Desktop project's output.</summary>
    public static string FindAssembly()
    {
        string here = AppContext.BaseDirectory;
        string beside = Path.Combine(here, "Greyacre.Desktop.dll");
        // Looks for the runtimeconfig.json rather than the dll, because dotnet needs that file to
        // start the dll as an application.
        if (File.Exists(Path.ChangeExtension(beside, ".runtimeconfig.json")))
        {
            return beside;
        }
        // tests/Desktop.Tests/bin/<configuration>/<framework>/ -> src/Desktop/bin/<configuration>/<framework>/
        var output = new DirectoryInfo(here.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        // Climbs from the framework folder through configuration, bin, Desktop.Tests and tests to
        // the root; a change in the depth of the output folder breaks this count.
        string root = output.Parent.Parent!.Parent!.Parent!.Parent!.FullName;
        string built = Path.Combine(root, "src", "Desktop", "bin", configuration, framework, "Greyacre.Desktop.dll");
        return File.Exists(built) ? built : throw new FileNotFoundException("the game has not been built", built);
    }

    /// <summary>
    /// Starts <c>dotnet Greyacre.Desktop.dll args</c>; <paramref name="environment"/> entries
    /// set variables, a null value removes one.
    /// </summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null) =>
        Run(FindAssembly(), args, environment);

    /// <summary>The game with a time limit of its own, for a long run.</summary>
    public static Result Run(IEnumerable<string> args, IReadOnlyDictionary<string, string?> environment, TimeSpan timeout) =>
        Run(FindAssembly(), args, environment, timeout);

    /// <summary>
    /// The built child that plays a level by script (tests/ScriptedPlayChild), which takes the
    /// game's flags: tests/Desktop.Tests/bin/&lt;configuration&gt;/&lt;framework&gt;/ -> tests/ScriptedPlayChild/bin/&lt;configuration&gt;/&lt;framework&gt;/.
    /// </summary>
    public static string FindScriptedPlay()
    {
        var output = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string framework = output.Name;
        string configuration = output.Parent!.Name;
        string tests = output.Parent.Parent!.Parent!.Parent!.FullName;
        string built = Path.Combine(tests, "ScriptedPlayChild", "bin", configuration, framework, "Greyacre.ScriptedPlayChild.dll");
        return File.Exists(built) ? built : throw new FileNotFoundException("the scripted player has not been built", built);
    }

    /// <summary>Starts <c>dotnet <paramref name="assembly"/> args</c>, as <see cref="Run(IEnumerable{string}, IReadOnlyDictionary{string, string?}?)"/> does.</summary>
    public static Result Run(string assembly, IEnumerable<string> args, IReadOnlyDictionary<string, string?>? environment = null, TimeSpan? timeout = null)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add(assembly);
        foreach (string arg in args)
        {
            start.ArgumentList.Add(arg);
        }
        foreach ((string name, string? value) in environment ?? new Dictionary<string, string?>())
        {
            start.Environment[name] = value;
        }
        using Process process = Process.Start(start)!;
        Task<string> stdout = process.StandardOutput.ReadToEndAsync();
        Task<string> stderr = process.StandardError.ReadToEndAsync();
        TimeSpan limit = timeout ?? Timeout;
        if (!process.WaitForExit(limit))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {limit}: {stderr.Result}");
        }
        return new Result(process.ExitCode, stdout.Result, stderr.Result);
    }
}
