/*
 * Walks the argument list once from left to right and builds an immutable options record,
 * replacing it with a changed copy for each flag it accepts. Each argument is tried first as a
 * switch that stands alone, then as a flag that takes the next argument as its value. The first
 * problem stops the walk with a one-line error, and a rule that spans two flags is checked only
 * after the walk. Nothing is kept between calls. The flags that take a value are named in three
 * places, the list of such flags, the switch that applies them and the wording of their errors,
 * which have to be kept in step.
 */
using System.Globalization;

namespace Greyacre.Desktop.Launch;

/// <summary>Turns the command line into <see cref="LaunchOptions"/>; a repeated flag keeps its last value.</summary>
internal static class LaunchOptionsParser
{
    /// <summary>
    /// The size bounds are inclusive and feed both the check and the error text, so changing one
    /// here changes both.
    /// </summary>
    public const int MinWidth = 320;
    public const int MinHeight = 240;
    public const int MaxSize = 16384;

    /// <summary>A week: the longest soak asked for.</summary>
    public const int MaxSoakMinutes = 7 * 24 * 60;

    /// <summary>The levels the menu offers.</summary>
    public const int MaxLevel = 10;

    /// <summary>
    /// The defaults shown are typed in by hand: a change to the default width, height or level in
    /// LaunchOptions has to be repeated here. The save commands are only described; TryParse itself
    /// answers "save" with "unexpected argument 'save'".
    /// </summary>
    public const string Usage = """
        Usage: Greyacre.Desktop [options]

          --help             show this text and exit
          --windowed         open in a window (without a mode flag: as F11 last left it)
          --fullscreen       open full screen
          --width N          window width in pixels (default 1280)
          --height N         window height in pixels (default 720)
          --data-dir DIR     folder for saves, settings, logs and screenshots
          --scene NAME       start in the named scene (default Splash)
          --screen NAME      open the menu's screen NAME (Levels, Shop,
                             Achievements, Settings) whenever the menu starts
          --seed N           seed of the game's random numbers
          --frames N         quit after N frames
          --screenshot FILE  write a PNG of the last frame to FILE
          --offline          behave as if there were no network
          --bench-frames N   measure N frames uncapped after a warm-up, print
                             frame-time percentiles and peak memory, then exit
          --measure-load NAME  time the load of level scene NAME from the menu's
                             play press to its first frame, cold and warm, then exit
          --soak MINUTES     play the arena headless with an automatic player,
                             print resident memory each minute, then exit
          --autoplay         the automatic player goes through the menu, plays
                             the level and prints the result, then exits;
                             with --soak it plays every level in turn for
                             MINUTES of game time
          --level N          the level the automatic player plays (default 1)
          --headless         with --autoplay: no window, as fast as it goes

        Commands (no window needed):
          save dump PATH            print every field of a save file
          save new PATH [--force]   write a default save file
          save check PATH           exit 0 for a sound save file, 1 with the reason otherwise
        """;

    /// <summary>Parses <paramref name="args"/>; on failure <paramref name="error"/> is one line naming the problem.</summary>
    public static bool TryParse(IReadOnlyList<string> args, out LaunchOptions options, out string error)
    {
        // Both out values are set before the walk, so an empty argument list succeeds with the
        // defaults. After a failure the options still hold the flags accepted before it, so the
        // return value has to be checked first.
        options = new LaunchOptions();
        error = "";
        for (int i = 0; i < args.Count; i++)
        {
            string flag = args[i];
            if (!TryApplySwitch(flag, ref options))
            {
                if (!HasValue(flag))
                {
                    // A leading dash decides the wording: "--widht" is an unknown option, while a
                    // bare "640" or an empty argument is an unexpected one.
                    error = flag.StartsWith('-') ? $"unknown option '{flag}'" : $"unexpected argument '{flag}'";
                    return false;
                }
                // Guards the read of the next argument: with "--width" last in the list there is
                // none.
                if (i + 1 >= args.Count)
                {
                    error = $"{flag} needs a value";
                    return false;
                }
                // The increment consumes the value so that the loop does not read it again as a
                // flag. The value is taken even if it starts with a dash, which lets "--seed -5"
                // work but also makes "--scene --offline" name a scene "--offline".
                if (!TryApplyValue(flag, args[++i], ref options, out error))
                {
                    return false;
                }
            }
        }
        // Checked after the loop so that the two flags may come in either order.
        if (options.Headless && !options.Autoplay)
        {
            error = "--headless needs --autoplay";
            return false;
        }
        return true;
    }

    private static bool TryApplySwitch(string flag, ref LaunchOptions options)
    {
        switch (flag)
        {
            case "--help" or "-h":
                options = options with { ShowHelp = true };
                return true;
            case "--windowed":
                // False differs from the null left when neither mode flag is given; of the two
                // mode flags, the later wins.
                options = options with { Fullscreen = false };
                return true;
            case "--fullscreen":
                options = options with { Fullscreen = true };
                return true;
            case "--offline":
                options = options with { Offline = true };
                return true;
            case "--autoplay":
                options = options with { Autoplay = true };
                return true;
            case "--headless":
                options = options with { Headless = true };
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// A flag missing here is refused as unknown even if TryApplyValue has a case for it.
    /// </summary>
    private static bool HasValue(string flag) =>
        flag is "--width" or "--height" or "--data-dir" or "--scene" or "--screen" or "--seed" or "--frames" or "--screenshot" or "--bench-frames" or "--measure-load" or "--soak" or "--level";

    /// <summary>
    /// Each case matches only if its guard accepts the value, so a known flag with a bad value
    /// falls through to the default and leaves the options unchanged.
    /// </summary>
    private static bool TryApplyValue(string flag, string value, ref LaunchOptions options, out string error)
    {
        error = "";
        switch (flag)
        {
            case "--width" when TryInt(value, MinWidth, MaxSize, out int width):
                options = options with { Width = width };
                return true;
            case "--height" when TryInt(value, MinHeight, MaxSize, out int height):
                options = options with { Height = height };
                return true;
            case "--frames" when TryInt(value, 1, int.MaxValue, out int frames):
                options = options with { Frames = frames };
                return true;
            case "--bench-frames" when TryInt(value, 1, 1_000_000, out int bench):
                options = options with { BenchFrames = bench };
                return true;
            case "--soak" when TryInt(value, 1, MaxSoakMinutes, out int minutes):
                options = options with { SoakMinutes = minutes };
                return true;
            case "--level" when TryInt(value, 1, MaxLevel, out int level):
                options = options with { AutoplayLevel = level };
                return true;
            // The range is the whole of int, so only text that does not parse or overflows is
            // refused; negative seeds pass.
            case "--seed" when TryInt(value, int.MinValue, int.MaxValue, out int seed):
                options = options with { Seed = seed };
                return true;
            case "--data-dir" when value.Length > 0:
                options = options with { DataDir = value };
                return true;
            case "--scene" when value.Length > 0:
                options = options with { Scene = value };
                return true;
            case "--measure-load" when value.Length > 0:
                options = options with { MeasureLoad = value };
                return true;
            case "--screen" when value.Length > 0:
                options = options with { Screen = value };
                return true;
            // The length test refuses a bare ".png": "a.png" has five characters and passes, as
            // does "A.PNG".
            case "--screenshot" when value.EndsWith(".png", StringComparison.OrdinalIgnoreCase) && value.Length > 4:
                options = options with { Screenshot = value };
                return true;
            default:
                // Reads as one sentence, for example "--width needs a whole number from 320 to
                // 16384, not '100'".
                error = $"{flag} {Describe(flag)}, not '{value}'";
                return false;
        }
    }

    /// <summary>
    /// The limit for --bench-frames is written out here and again in TryApplyValue, so both change
    /// together. The last arm serves the flags whose only rule is a non-empty value.
    /// </summary>
    private static string Describe(string flag) => flag switch
    {
        "--width" => $"needs a whole number from {MinWidth} to {MaxSize}",
        "--height" => $"needs a whole number from {MinHeight} to {MaxSize}",
        "--frames" => "needs a whole number of at least 1",
        "--bench-frames" => "needs a whole number from 1 to 1000000",
        "--soak" => $"needs a whole number of minutes from 1 to {MaxSoakMinutes}",
        "--seed" => "needs a whole number",
        "--level" => $"needs a level number from 1 to {MaxLevel}",
        "--screenshot" => "needs a file name ending in .png",
        _ => "needs a non-empty value",
    };

    /// <summary>
    /// Only digits with an optional leading sign parse: "+5" passes, while " 5", "1,000" and "1e3"
    /// do not. An out-of-range number still lands in the out value, so it counts only when the
    /// result is true.
    /// </summary>
    private static bool TryInt(string text, int min, int max, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value) && value >= min && value <= max;
}
