/*
 * Drives SaveTool.Run in process, with string writers for its two output streams, and checks exit
 * code, text and the files left on disk. Code 0 means success, 1 a file that was refused, damaged
 * or could not be used, and 2 wrong arguments. Input files are mostly encoded straight from sample
 * records, so the expected text comes from SaveDump on the same record.
 */
using Greyacre.Game.Progress;
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Tests.Progress;

public class SaveToolTests
{
    private static (int Code, string Out, string Err) Run(params string[] args)
    {
        using var stdout = new StringWriter();
        using var stderr = new StringWriter();
        int code = SaveTool.Run(args, stdout, stderr);
        return (code, stdout.ToString(), stderr.ToString());
    }

    [Fact]
    public void Dump_prints_every_field_in_order()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        File.WriteAllBytes(path, new GameDataEncoder().Encode(SampleRecords.Played()).ToArray());

        (int code, string output, _) = Run("dump", path);

        Assert.Equal(0, code);
        Assert.Equal(SaveDump.ToText(SampleRecords.Played()), output);
        string[] lines = output.Split('\n');
        Assert.Equal("GameData", lines[0]);
        Assert.Contains("      \"balance\": 12345", lines);
        Assert.Contains("      description: \"Zürich \\\"quoted\\\" \\\\ ünïcødé 🧟\"", lines);
        // Counts the lines: 10 for the head and counters, 1 + 7 guns of 9 lines, 1 + 10 levels of
        // 3, 2 more, then 1 + 97 achievements of 12, which makes 1272. The split gives one extra
        // empty item after the final newline, hence the - 1.
        Assert.Equal(1 + 3 + 6 + 1 + (7 * 9) + 1 + (10 * 3) + 2 + 1 + (97 * 12), lines.Length - 1);
    }

    [Fact]
    public void New_writes_a_default_file_and_refuses_to_replace_one_without_force()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");

        Assert.Equal(0, Run("new", path).Code);
        // Puts a played record over the defaults, so that a refused "new" can be told from one
        // that quietly wrote the same default bytes again.
        File.WriteAllBytes(path, new GameDataEncoder().Encode(SampleRecords.Played()).ToArray());
        (int refused, _, string why) = Run("new", path);
        byte[] kept = File.ReadAllBytes(path);
        int forced = Run("new", path, "--force").Code;

        Assert.Equal(1, refused);
        Assert.Contains("--force", why, StringComparison.Ordinal);
        Assert.Equal(new GameDataEncoder().Encode(SampleRecords.Played()).ToArray(), kept);
        Assert.Equal(0, forced);
        Assert.Equal(SaveDump.ToText(new GameData()), Run("dump", path).Out);
    }

    [Fact]
    public void Check_passes_a_sound_file_and_gives_one_line_for_a_damaged_one()
    {
        using var folder = new TempFolder();
        string path = folder.File("save");
        Run("new", path);
        Assert.Equal(0, Run("check", path).Code);

        // Keeping only the first 100 bytes cuts the record short, which the decoder must report as
        // damage.
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..100]);
        (int code, _, string err) = Run("check", path);

        Assert.Equal(1, code);
        Assert.StartsWith($"{path}: damaged: ", err, StringComparison.Ordinal);
        Assert.Single(err.TrimEnd('\n').Split('\n'));
        Assert.True(File.Exists(path));
        // Unlike a start of the game, the check only reports: it neither moves the damaged file
        // aside nor removes it.
        Assert.False(File.Exists(path + ".damaged"));
        Assert.Equal(1, Run("check", folder.Path).Code);
        Assert.Equal(1, Run("dump", folder.File("missing")).Code);
    }

    /// <summary>Each command on an awkward path: the exit code, a fragment of its one line, and nothing left behind.</summary>
    public static TheoryData<string, string, int, string> BadPaths => new()
    {
        { "check", "a folder", 1, "is a folder, not a save file" },
        { "check", "missing", 1, "no such file" },
        { "check", "/dev/zero", 1, "damaged" },
        { "dump", "over 1 MiB", 1, "more than the 1048576 a save file may hold" },
        { "new", "in a missing folder", 1, "not written" },
        { "new --force", "a folder", 1, "not written" },
        { "check", "späces and ünïcode", 0, "sound" },
    };

    /// <summary>
    /// The place either names a special case or serves as the file name itself. The command is
    /// split around the path, so "new --force" runs as new, path, --force.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_command_on_an_awkward_path_says_so_in_one_line_and_leaves_nothing_behind(string command, string place, int expected, string fragment)
    {
        using var folder = new TempFolder();
        string path = place switch
        {
            "a folder" => Directory.CreateDirectory(folder.File("a folder")).FullName,
            "/dev/zero" => "/dev/zero",
            "in a missing folder" => folder.File(Path.Combine("missing", "save")),
            _ => folder.File(place),
        };
        if (place == "over 1 MiB")
        {
            // One byte over the limit, 1048577 in all, is the smallest size that must be refused.
            File.WriteAllBytes(path, new byte[SaveFile.MaxBytes + 1]);
        }
        if (place == "späces and ünïcode")
        {
            File.WriteAllBytes(path, new GameDataEncoder().Encode(new GameData()).ToArray());
        }
        // Taken after the setup, so that a difference at the end can only be something the command
        // left behind, such as a temporary file.
        string[] before = folder.Names();

        (int code, string output, string error) = Run([.. command.Split(' ').Take(1), path, .. command.Split(' ').Skip(1)]);

        Assert.Equal(expected, code);
        // Both streams are joined before counting, so a message repeated on the other stream would
        // fail too.
        string line = Assert.Single((output + error).TrimEnd('\n').Split('\n'));
        Assert.Contains(fragment, line, StringComparison.Ordinal);
        Assert.Equal(before, folder.Names());
    }

    /// <summary>
    /// The cases are no command, a missing path, one path too many, a misspelt option and an
    /// unknown command. The misspelt option must be rejected, not ignored, or "new" would run
    /// without the force the user meant.
    /// </summary>
    [Theory]
    [InlineData]
    [InlineData("dump")]
    [InlineData("check", "a", "b")]
    [InlineData("new", "a", "--forse")]
    [InlineData("repair", "a")]
    public void Bad_arguments_exit_2_with_the_usage(params string[] args)
    {
        (int code, _, string err) = Run(args);

        Assert.Equal(2, code);
        Assert.Contains("usage: save dump PATH", err, StringComparison.Ordinal);
    }
}
