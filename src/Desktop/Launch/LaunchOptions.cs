namespace Greyacre.Desktop.Launch;

/// <summary>What the command line asked for; every field has the value used when its flag is absent.</summary>
public sealed record LaunchOptions
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;

    public bool ShowHelp { get; init; }

    /// <summary>Full screen or a window; null for the mode the player last left the game in.</summary>
    public bool? Fullscreen { get; init; }

    public int Width { get; init; } = DefaultWidth;

    public int Height { get; init; } = DefaultHeight;

    /// <summary>The data folder named by --data-dir; null to use the environment or the default.</summary>
    public string? DataDir { get; init; }

    /// <summary>The scene to start in; null for the game's first scene.</summary>
    public string? Scene { get; init; }

    /// <summary>The menu's screen to open each time the menu starts; null for none.</summary>
    public string? Screen { get; init; }

    public int? Seed { get; init; }

    /// <summary>Quit after this many frames; null to run until the window closes.</summary>
    public int? Frames { get; init; }

    /// <summary>Where to write a PNG of the last frame; null for none.</summary>
    public string? Screenshot { get; init; }

    /// <summary>Measure this many frames after a warm-up, uncapped, print the frame times and memory and quit; null for a normal run.</summary>
    public int? BenchFrames { get; init; }

    /// <summary>Time the load of this level scene from the menu's play press, cold and warm, print it and quit; null for a normal run.</summary>
    public string? MeasureLoad { get; init; }

    /// <summary>Play the arena headless with an automatic player for this many minutes, printing resident memory each minute; null for a normal run.</summary>
    public int? SoakMinutes { get; init; }

    /// <summary>The automatic player plays from the menu: <see cref="AutoplayLevel"/>, or with <see cref="SoakMinutes"/> every level in turn.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Run without a window, as fast as the simulation goes (with <see cref="Autoplay"/>).</summary>
    public bool Headless { get; init; }

    /// <summary>The level the automatic player chooses, 1 for the first.</summary>
    public int AutoplayLevel { get; init; } = 1;

    /// <summary>Behave as if the network were unreachable.</summary>
    public bool Offline { get; init; }
}
