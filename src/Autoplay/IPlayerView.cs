using System.Numerics;

namespace Greyacre.Autoplay;

/// <summary>
/// What a player sees on the screen this frame, read from the game's interface. Positions are world
/// metres (x right, y up, z forward); the view's yaw is degrees from +z toward +x, its pitch degrees
/// down from level.
/// </summary>
public interface IPlayerView
{
    Screen Screen { get; }

    /// <summary>The menu button with the keyboard focus, or null.</summary>
    string? FocusedButton { get; }

    /// <summary>The mission line at the top left, without markup ("Kill zombies 3/10").</summary>
    string ObjectiveLine { get; }

    /// <summary>The tutorial's instruction at the bottom, without markup; empty when none shows.</summary>
    string TutorialLine { get; }

    /// <summary>The objective marker, or null while it is hidden.</summary>
    MarkerSight? Marker { get; }

    Vector3 PlayerPosition { get; }

    float ViewYaw { get; }

    float ViewPitch { get; }

    /// <summary>The health number on the HUD.</summary>
    float Health { get; }

    /// <summary>The ammunition line ("Pistol 12 / 60"); empty with a melee weapon in hand.</summary>
    string AmmoLine { get; }

    /// <summary>Enemies with a health bar over them (in view) or an arrow at the screen's edge (out of view).</summary>
    IReadOnlyList<Sighting> Enemies { get; }

    /// <summary>Things to take or people to talk to that are on screen, named by their prompt title; a reward case is "Briefcase".</summary>
    IReadOnlyList<Sighting> Pickups { get; }

    /// <summary>The title of the interaction prompt at the right edge, or null while it is hidden.</summary>
    string? Prompt { get; }

    /// <summary>Whether a conversation panel is open.</summary>
    bool Talking { get; }

    /// <summary>Whether the picture comes from a cut-away camera (a reward case showing itself).</summary>
    bool CutAway { get; }

    bool Paused { get; }

    LevelResult Result { get; }

    /// <summary>A walkable route from <paramref name="from"/> to <paramref name="to"/> on the ground grid, into <paramref name="waypoints"/> (the start left out).</summary>
    bool FindRoute(Vector3 from, Vector3 to, List<Vector3> waypoints);

    bool IsWalkable(Vector3 point);
}
