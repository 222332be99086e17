/*
 * Tests SettingsStore against real files in a temporary folder: round trips, tolerant reading,
 * damaged files and failed writes. Tests write the settings file by hand or through one store,
 * then open a store on the folder and check both its values and the captured log. The log matters
 * as much as the values: an odd value is read silently, while a damaged file or a failed write
 * gives one error. The folder and log are fields, made anew for each test because xUnit creates an
 * instance per test.
 */
using System.Text;
using Greyacre.Engine.Devices;
using Greyacre.TestHost;

namespace Greyacre.Engine.Tests.Devices;

public sealed class SettingsStoreTests : IDisposable
{
    private readonly TempDataFolder _folder = new();
    private const string Counter = "counter";

    private readonly CapturedLog _log = new();

    private string FilePath => Path.Combine(_folder.Path, SettingsStore.FileName);

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Typed_values_survive_a_restart()
    {
        SettingsStore first = SettingsStore.Open(_folder.Path, _log);
        first.SetInt(Counter, 1);
        first.SetFloat(SettingKeys.MasterVolume, 0.35f);
        first.SetBool(SettingKeys.InvertY, true);
        // Holds the characters that a line-based key=value file has to escape or tolerate: a line
        // break, a backslash, a tab and an equals sign.
        first.SetString("note", "line one\nline two \\ tab\t= end");

        // The first store is neither saved nor closed explicitly, so each setter must have written
        // its value to disk by the time it returned.
        SettingsStore second = SettingsStore.Open(_folder.Path, _log);

        Assert.Equal(1, second.GetInt(Counter));
        Assert.Equal(0.35f, second.GetFloat(SettingKeys.MasterVolume));
        Assert.True(second.GetBool(SettingKeys.InvertY));
        Assert.Equal("line one\nline two \\ tab\t= end", second.GetString("note"));
        Assert.Empty(_log.Lines);
        // No temporary file may remain beside the settings once a write is complete.
        Assert.False(File.Exists(FilePath + ".tmp"));
    }

    [Fact]
    public void Missing_keys_and_values_of_the_wrong_type_read_as_the_fallback()
    {
        // Each line is well formed and only its value has the wrong type, so the file is not
        // treated as damaged and each getter falls back on its own.
        File.WriteAllText(FilePath, "counter=yes\naudio.master=loud\ninput.invertY=maybe\n");
        SettingsStore store = SettingsStore.Open(_folder.Path, _log);

        Assert.Equal(7, store.GetInt(Counter, 7));
        Assert.Equal(1f, store.GetFloat(SettingKeys.MasterVolume, 1f));
        Assert.True(store.GetBool(SettingKeys.InvertY, true));
        Assert.Equal(0, store.GetInt("absent"));
    }

    /// <summary>
    /// Each entry makes the whole file count as damaged, even where it also has a valid "counter=1"
    /// line. The last one is 1,048,588 bytes long, just over the limit of 1,048,576, and would be
    /// acceptable apart from its size.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "line without '='", Encoding.UTF8.GetBytes("counter=1\nthis is not a setting\n") },
        { "empty key", Encoding.UTF8.GetBytes("=1\n") },
        { "binary garbage", [0x00, 0xFF, 0xFE, 0x13, 0x37, 0x80, 0x0A, 0xC3] },
        { "NUL inside a value", Encoding.UTF8.GetBytes("counter=1\0\n") },
        { "broken escape", Encoding.UTF8.GetBytes("a=ends with \\\n") },
        { "over 1 MiB of comments", Encoding.UTF8.GetBytes("counter=1\n#" + new string('x', 1 << 20) + "\n") },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_moved_aside_with_one_error_and_defaults_are_used(string what, byte[] content)
    {
        File.WriteAllBytes(FilePath, content);

        SettingsStore store = SettingsStore.Open(_folder.Path, _log);

        // Zero shows that nothing is salvaged: the good "counter=1" line in some of these files is
        // dropped with the rest.
        Assert.Equal(0, store.GetInt(Counter));
        Assert.Empty(store.Values);
        Assert.Single(_log.Errors);
        Assert.Single(_log.Lines);
        Assert.False(File.Exists(FilePath), what);
        // The damaged file is kept byte for byte under a new name, so its content can still be
        // recovered by hand.
        Assert.Equal(content, File.ReadAllBytes(FilePath + ".damaged"));

        // The next change writes a fresh, readable file.
        store.SetInt(Counter, 1);
        Assert.Equal(1, SettingsStore.Open(_folder.Path, _log).GetInt(Counter));
        // Still the one line from the first opening: the rewritten file is read without complaint.
        Assert.Single(_log.Lines);
    }

    /// <summary>A pipe with no writer would hold the start for ever, and an endless device would fill the memory.</summary>
    [SkippableTheory]
    [InlineData("a pipe")]
    [InlineData("a link to an endless device")]
    public void A_special_file_in_the_settings_place_reads_as_empty_and_is_never_opened(string what)
    {
        Skip.IfNot(OperatingSystem.IsLinux(), "pipes and devices as Linux has them");
        if (what == "a pipe")
        {
            using var mkfifo = System.Diagnostics.Process.Start("mkfifo", [FilePath]);
            // The pipe must exist before the store looks at the path, or the test would only cover
            // a missing file.
            mkfifo.WaitForExit();
        }
        else
        {
            File.CreateSymbolicLink(FilePath, "/dev/zero");
        }

        SettingsStore store = SettingsStore.Open(_folder.Path, _log);

        Assert.Empty(store.Values);
        Assert.Empty(_log.Lines);
    }

    /// <summary>Values that parse as no sane number read as the caller's fallback; a repeated key keeps its last value.</summary>
    [Theory]
    [InlineData("audio.master=NaN", 1f)]
    [InlineData("audio.master=Infinity", 1f)]
    [InlineData("audio.master=-Infinity", 1f)]
    [InlineData("audio.master=1e39", 1f)]    // past a float's range: infinite
    [InlineData("audio.master=0,5", 1f)]     // a comma is no decimal point here
    [InlineData("audio.master=0.25\naudio.master=0.75", 0.75f)]
    public void A_number_that_is_no_sane_value_reads_as_the_fallback(string text, float expected)
    {
        File.WriteAllText(FilePath, text + "\n");

        Assert.Equal(expected, SettingsStore.Open(_folder.Path, _log).GetFloat(SettingKeys.MasterVolume, 1f));
        // An unusable number is no damage to the file, so nothing is logged.
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void A_byte_order_mark_is_not_part_of_the_first_key()
    {
        // Written as raw bytes so that the mark is surely there. Were it kept as text, the key
        // would differ from "counter" and the value would read as 0.
        File.WriteAllBytes(FilePath, [.. "\uFEFF"u8, .. "counter=1\n"u8]);

        Assert.Equal(1, SettingsStore.Open(_folder.Path, _log).GetInt(Counter));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Comments_blank_lines_and_windows_line_ends_are_accepted()
    {
        File.WriteAllText(FilePath, "# written by hand\r\n\r\ncounter=1\r\nui.scale=1.25\r\n");
        SettingsStore store = SettingsStore.Open(_folder.Path, _log);
        Assert.Equal(1, store.GetInt(Counter));
        Assert.Equal(1.25f, store.GetFloat(SettingKeys.InterfaceScale));
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void Unwritable_folder_keeps_values_in_memory_and_logs_an_error()
    {
        string gone = Path.Combine(_folder.Path, "removed");
        Directory.CreateDirectory(gone);
        SettingsStore store = SettingsStore.Open(gone, _log);
        // The folder exists when the store is opened and is gone at the first write, so it is the
        // write that fails, not the opening.
        Directory.Delete(gone);

        store.SetInt(Counter, 1);

        Assert.Equal(1, store.GetInt(Counter));
        Assert.Single(_log.Errors);
    }

    /// <summary>
    /// A key must read back as the same key: "a=b" would be split at the equals sign, "#comment"
    /// would be taken for a comment, and a line break would end the line. The store here is in
    /// memory, so the refusal comes from the setter and not from writing a file.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a=b")]
    [InlineData("with space")]
    [InlineData("#comment")]
    [InlineData("line\nbreak")]
    public void Keys_that_cannot_round_trip_are_refused(string key) =>
        Assert.Throws<ArgumentException>(() => SettingsStore.InMemory().SetInt(key, 1));
}
