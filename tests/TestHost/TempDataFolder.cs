/*
 * Gives a test host a data folder of its own, with a new GUID in the name so that hosts running
 * side by side do not share files.
 */
using Greyacre.Engine.Core;

namespace Greyacre.TestHost;

/// <summary>A fresh data folder under the system temp folder, removed on dispose.</summary>
public sealed class TempDataFolder : IDataFolder, IDisposable
{
    public TempDataFolder()
    {
        Path = System.IO.Path.Combine(System.IO.Path.GetTempPath(), "greyacre-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public void Dispose()
    {
        // A file still open can make the delete throw; a leftover folder must not fail the test.
        try
        {
            Directory.Delete(Path, recursive: true);
        }
        catch (IOException)
        {
        }
        catch (UnauthorizedAccessException)
        {
        }
    }
}
