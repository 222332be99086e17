using Greyacre.Engine.Core;

namespace Greyacre.Desktop.Services;

/// <summary>The game's data folder on this machine, created when missing.</summary>
internal sealed class DataFolder : IDataFolder
{
    public const string LogFileName = "greyacre.log";
    public const string ScreenshotFolderName = "screenshots";

    public DataFolder(string path)
    {
        Path = System.IO.Path.GetFullPath(path);
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string LogFile => System.IO.Path.Combine(Path, LogFileName);

    /// <summary>The screenshots folder, created on first use; in a folder that cannot be written, its name all the same (saving a picture there then fails and says so).</summary>
    public string ScreenshotFolder
    {
        get
        {
            string folder = System.IO.Path.Combine(Path, ScreenshotFolderName);
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Left to the picture's own save, which reports its failure.
            }
            return folder;
        }
    }
}
