/*
 * Checks how the data folder is chosen and then created. Resolve takes the flag, a function that
 * looks up variables and the home folder as arguments, so the choice can be tested without
 * touching the real environment. Only the DataFolder test writes to disk, inside a temporary
 * folder that it removes itself.
 */
using Greyacre.Desktop.Services;

namespace Greyacre.Desktop.Tests.Services;

public sealed class DataFolderLocationTests
{
    /// <summary>
    /// Empty variables count as unset. The folder name greyacre is added only below the XDG or home
    /// location; a path from the flag or GREYACRE_DATA_DIR is used as it stands.
    /// </summary>
    [Theory]
    // flag, GREYACRE_DATA_DIR, XDG_DATA_HOME, expected
    [InlineData(null, null, null, "/home/ann/.local/share/greyacre")]
    [InlineData(null, null, "/data", "/data/greyacre")]
    [InlineData(null, "", "", "/home/ann/.local/share/greyacre")]
    // a relative XDG_DATA_HOME is ignored
    [InlineData(null, null, "relative/dir", "/home/ann/.local/share/greyacre")]
    [InlineData(null, "/srv/saves", "/data", "/srv/saves")]
    // the flag wins over both variables
    [InlineData("/mnt/usb", "/srv/saves", "/data", "/mnt/usb")]
    public void Picks_the_flag_then_the_variable_then_the_XDG_folder(string? flag, string? variable, string? xdg, string expected)
    {
        var environment = new Dictionary<string, string?> { ["GREYACRE_DATA_DIR"] = variable, ["XDG_DATA_HOME"] = xdg };

        Assert.Equal(expected, DataFolderLocation.Resolve(flag, name => environment.GetValueOrDefault(name), "/home/ann"));
    }

    [Fact]
    public void A_relative_flag_is_made_absolute()
    {
        // The path is resolved against the current directory, not the home folder that is passed
        // in.
        Assert.Equal(Path.GetFullPath("saves"), DataFolderLocation.Resolve("saves", _ => null, "/home/ann"));
    }

    [Fact]
    public void The_folder_is_created_when_missing()
    {
        string root = Directory.CreateTempSubdirectory("greyacre-data-").FullName;
        try
        {
            // Neither a nor b exists yet, so the constructor has to create the parent folder as
            // well.
            var folder = new DataFolder(Path.Combine(root, "a", "b"));

            Assert.True(Directory.Exists(folder.Path));
            Assert.Equal(Path.Combine(root, "a", "b", "screenshots"), folder.ScreenshotFolder);
            Assert.True(Directory.Exists(folder.ScreenshotFolder));
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }
}
