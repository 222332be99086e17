/*
 * Supplies neutral answers for the bot's view, so that a test states only what matters to it.
 * Virtual members can be overridden; the others are fixed, which keeps the player at the origin
 * with a level view.
 */
using System.Numerics;
using Greyacre.Autoplay;

namespace Greyacre.Desktop.Tests.Autoplay;

/// <summary>A screen on which nothing shows and nothing happens; a test's view overrides what it needs.</summary>
internal class StillView : IPlayerView
{
    public virtual Screen Screen => Screen.Other;

    public virtual string? FocusedButton => null;

    public virtual string ObjectiveLine => "";

    public string TutorialLine => "";

    public MarkerSight? Marker => null;

    public Vector3 PlayerPosition => Vector3.Zero;

    public float ViewYaw => 0f;

    public float ViewPitch => 0f;

    public virtual float Health => 100f;

    public virtual string AmmoLine => "";

    public virtual IReadOnlyList<Sighting> Enemies => [];

    public virtual IReadOnlyList<Sighting> Pickups => [];

    public string? Prompt => null;

    public bool Talking => false;

    public bool CutAway => false;

    public bool Paused => false;

    public LevelResult Result => LevelResult.None;

    /// <summary>
    /// Reports no route and leaves the waypoints untouched, even though IsWalkable accepts any
    /// point.
    /// </summary>
    public bool FindRoute(Vector3 from, Vector3 to, List<Vector3> waypoints) => false;

    public bool IsWalkable(Vector3 point) => true;
}
