/*
 * Runs one command and turns its result into an exit code: 0 for success, 1 when the file is
 * refused or cannot be written, 2 for arguments that match no command. Dump and check share Read,
 * which reports its own reason on stderr, so callers only pick the code. New encodes a default
 * record into a temporary file and then renames it over the target. No state is kept between
 * calls.
 */
using Greyacre.Game.Progress.SaveFormat;

namespace Greyacre.Game.Progress;

/// <summary>
/// The save tool: prints, creates and checks save files without a window or a world.
/// It never moves or repairs the file it is given.
/// </summary>
public static class SaveTool
{
    public const string Usage =
        "usage: save dump PATH          print every field of the save file\n" +
        "       save new PATH [--force] write a default save file (--force replaces an existing one)\n" +
        "       save check PATH         exit 0 for a sound save file, 1 with the reason for a damaged one";

    /// <summary>Runs the tool; <paramref name="args"/> come without the leading "save". Returns the exit code.</summary>
    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        // List patterns match the exact number of arguments, so "dump" with no path, or with two,
        // falls through to the usage text.
        switch (args)
        {
            case ["dump", string path]:
                // Read returns true only after the decoder has set data, which is why the
                // null-forgiving operator holds here.
                return Read(path, stderr, out GameData? data) ? Dump(data!, stdout) : 1;
            case ["check", string path]:
                if (!Read(path, stderr, out _))
                {
                    return 1;
                }
                stdout.WriteLine($"{path}: sound");
                return 0;
            // Without this guard, "new --force" with the path forgotten would create a file named
            // --force; instead it reaches the usage text.
            case ["new", string path] when !path.StartsWith("--", StringComparison.Ordinal):
                return New(path, force: false, stdout, stderr);
            case ["new", string path, "--force"]:
                return New(path, force: true, stdout, stderr);
            case ["new", "--force", string path]:
                return New(path, force: true, stdout, stderr);
            default:
                stderr.WriteLine(Usage);
                return 2;
        }
    }

    private static int Dump(GameData data, TextWriter stdout)
    {
        SaveDump.Write(data, stdout);
        return 0;
    }

    /// <summary>Reads the save file at <paramref name="path"/> as "save check" does; false with the reason on <paramref name="stderr"/> when it is not sound.</summary>
    public static bool Read(string path, TextWriter stderr, out GameData? data)
    {
        // Set before anything can fail, so every false return leaves null.
        data = null;
        try
        {
            if (!File.Exists(path))
            {
                // File.Exists is also false for a folder, so a second test chooses the message.
                stderr.WriteLine($"{path}: {(Directory.Exists(path) ? "is a folder, not a save file" : "no such file")}");
                return false;
            }
            byte[] bytes = [];
            int length = DiskFileSystem.Instance.Read(path, ref bytes, SaveFile.MaxBytes);
            // An oversized file shows up as a length above the limit, so this must come before
            // decoding; a file of exactly MaxBytes passes.
            if (length > SaveFile.MaxBytes)
            {
                stderr.WriteLine($"{path}: damaged: {length} bytes, more than the {SaveFile.MaxBytes} a save file may hold");
                return false;
            }
            // Decoding the whole record is the soundness test itself: a SaveFileException from
            // here becomes the "damaged" line, while I/O errors are reported as "cannot be read".
            data = GameDataDecoder.Decode(bytes, length);
            return true;
        }
        catch (SaveFileException e)
        {
            stderr.WriteLine($"{path}: damaged: {e.Message}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            stderr.WriteLine($"{path}: cannot be read: {e.Message}");
        }
        // Reached only from the two handlers above, after the reason has been printed.
        return false;
    }

    private static int New(string path, bool force, TextWriter stdout, TextWriter stderr)
    {
        // A folder under the name counts as existing too. With force the test is skipped and the
        // final move replaces the file.
        if (!force && (File.Exists(path) || Directory.Exists(path)))
        {
            stderr.WriteLine($"{path}: already exists; give --force to replace it");
            return 1;
        }
        // In the same folder as the target, so the last step is a rename; if encoding or writing
        // fails, a file already at the path keeps its contents.
        string temp = path + ".tmp";
        try
        {
            File.WriteAllBytes(temp, new GameDataEncoder().Encode(new GameData()).ToArray());
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            stderr.WriteLine($"{path}: not written: {e.Message}");
            // Also covers a failed move, where the temporary file is complete but would otherwise
            // be left behind.
            TryDelete(temp);
            return 1;
        }
        stdout.WriteLine($"{path}: default save file written");
        return 0;
    }

    /// <summary>
    /// File.Delete does nothing when the file is missing, so this can be called even if the write
    /// failed before creating it. A failure here is swallowed and the caller still returns 1.
    /// </summary>
    private static void TryDelete(string temp)
    {
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // Whatever stopped the write stops this too; the message above already says where.
        }
    }
}
