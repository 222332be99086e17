namespace Greyacre.Autoplay;

/// <summary>Which kind of screen is up.</summary>
public enum Screen
{
    /// <summary>Anything else: a scene loading, a screen the bot has no use for.</summary>
    Other,

    /// <summary>The title card that any key leaves.</summary>
    Splash,

    Menu,

    /// <summary>The menu's loading cover after the play press.</summary>
    Loading,

    Level,

    /// <summary>The credits after the last level: Enter leads back to the menu.</summary>
    Credits,
}
