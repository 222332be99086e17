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

    /// <summary>The screenshots folder, created on first use.</summary>
    public string ScreenshotFolder => Directory.CreateDirectory(System.IO.Path.Combine(Path, ScreenshotFolderName)).FullName;
}
