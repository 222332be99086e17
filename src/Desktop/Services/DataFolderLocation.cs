namespace Greyacre.Desktop.Services;

/// <summary>
/// Decides where the data folder is: the --data-dir flag, else GREYACRE_DATA_DIR, else
/// $XDG_DATA_HOME/greyacre, else ~/.local/share/greyacre.
/// </summary>
internal static class DataFolderLocation
{
    public const string EnvironmentVariable = "GREYACRE_DATA_DIR";
    public const string FolderName = "greyacre";

    /// <summary>The absolute folder path; <paramref name="environment"/> reads a variable (null when unset).</summary>
    public static string Resolve(string? flag, Func<string, string?> environment, string home)
    {
        if (!string.IsNullOrEmpty(flag))
        {
            return Path.GetFullPath(flag);
        }
        if (environment(EnvironmentVariable) is { Length: > 0 } overridden)
        {
            return Path.GetFullPath(overridden);
        }
        // The XDG rules ignore a relative XDG_DATA_HOME.
        string? xdg = environment("XDG_DATA_HOME");
        string dataHome = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Path.Combine(home, ".local", "share");
        return Path.GetFullPath(Path.Combine(dataHome, FolderName));
    }

    /// <summary>Resolves with the process environment and the user's home folder.</summary>
    public static string Resolve(string? flag) =>
        Resolve(flag, Environment.GetEnvironmentVariable, Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));
}
