using Greyacre.Engine.Devices;
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

/// <summary>A save file in a temporary folder with its error lines captured.</summary>
internal sealed class SaveFileFixture : IDisposable
{
    public SaveFileFixture(ISaveFileSystem? files = null)
    {
        File = new SaveFile(Folder.Path, Errors.Add, Clock, files ?? DiskFileSystem.Instance);
    }

    public TempFolder Folder { get; } = new();

    public List<string> Errors { get; } = [];

    public ManualWallClock Clock { get; } = new();

    public SaveFile File { get; }

    public string MainPath => File.FilePath;

    /// <summary>A second save file over the same folder, as the next start of the game sees it.</summary>
    public SaveFile Reopen(ISaveFileSystem? files = null) => new(Folder.Path, Errors.Add, Clock, files ?? DiskFileSystem.Instance);

    public static string Text(GameData data) => SaveDump.ToText(data);

    public void Dispose() => Folder.Dispose();
}
