using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Meshes;
using Greyacre.Engine.Core;

namespace Greyacre.Content.Levels;

/// <summary>What a site's ground is: its colour and what is painted or worn into it.</summary>
public enum SiteSurface
{
    /// <summary>Grey concrete with a painted grid.</summary>
    Concrete,

    /// <summary>Dark asphalt, worn patches.</summary>
    Asphalt,

    /// <summary>Packed brown earth with puddles of darker mud.</summary>
    Dirt,

    /// <summary>Dry yellowed grass with bare patches.</summary>
    Grass,
}

/// <summary>What closes a site in: a concrete wall or a fence of boards, 2 m and more, or a parapet a person sees over, so nothing leaves it.</summary>
public enum SiteEdge
{
    Wall,
    Fence,

    /// <summary>A waist-high concrete parapet; its collider stands as high as a wall.</summary>
    Parapet,
}

/// <summary>What lies beyond a site's edge.</summary>
public enum SiteBeyond
{
    /// <summary>Rolling land with pines and dead trees.</summary>
    Land,

    /// <summary>Grey water far below, the site's deck standing on piers over it.</summary>
    Water,
}

/// <summary>The props a site places; cover blocks movement and shots, each with a collider fitted to it.</summary>
public enum PieceKind
{
    /// <summary>A 6 m shipping container; <c>Variant</c> 1 stacks a second on it.</summary>
    Container,
    Car,
    /// <summary>A 3 m concrete barrier, waist high.</summary>
    Barrier,
    /// <summary>Three crates, two side by side and one on top.</summary>
    Crates,
    Barricade,
    Drum,
    Lamp,
    /// <summary>A run of fence <c>Length</c> metres long.</summary>
    Fence,
    /// <summary>A garage open toward its facing; it can be walked into.</summary>
    Garage,
    /// <summary>A closed gate between brick pillars, set into the site's edge.</summary>
    Gate,
    ScrapPile,
    Tent,
    Fire,
    Tyres,
    /// <summary>A ruined block of <c>Variant</c> + 2 floors, <c>Length</c> metres wide (8 unless given).</summary>
    Building,
    Pine,
    DeadTree,
    /// <summary>A strip of road <c>Length</c> metres long with a dashed middle line, along the facing.</summary>
    Road,
}

/// <summary>One prop of a site at (<paramref name="X"/>, <paramref name="Z"/>), turned <paramref name="Yaw"/> degrees.</summary>
public readonly record struct SitePiece(PieceKind Kind, float X, float Z, float Yaw = 0f, int Variant = 0, float Length = 0f)
{
    public Vector3 At => new(X, 0f, Z);
}

/// <summary>A tall lit landmark of a site, seen across it through fog and at night.</summary>
public readonly record struct Landmark(LandmarkShape Shape, float X, float Z, float Yaw = 0f)
{
    public Vector3 At => new(X, 0f, Z);
}

/// <summary>
/// A level's place: a flat square of <see cref="HalfSize"/> around the origin closed by its
/// <see cref="Edge"/>, its surface, cover and props, its landmarks, where the player starts and where
/// enemies come in, its time of day and air, and the enemies that roam it. <see cref="LevelSiteBuilder"/>
/// builds a whole level scene from it.
/// </summary>
public sealed record LevelSite
{
    public required string Name { get; init; }

    public float HalfSize { get; init; } = 32f;

    public SiteSurface Surface { get; init; } = SiteSurface.Concrete;

    public SiteEdge Edge { get; init; } = SiteEdge.Wall;

    public SiteBeyond Beyond { get; init; } = SiteBeyond.Land;

    public Rgba EdgeColour { get; init; } = new(168, 160, 142);

    public IReadOnlyList<SitePiece> Pieces { get; init; } = [];

    public IReadOnlyList<Landmark> Landmarks { get; init; } = [];

    /// <summary>The player's start, on the ground, and the way they face (degrees about the vertical; 0 looks along +z).</summary>
    public Vector3 Start { get; init; } = new(0f, 0f, -4f);

    public float StartYaw { get; init; }

    /// <summary>Where the level's waves come in; each lies on open ground (the build checks).</summary>
    public IReadOnlyList<Vector3> SpawnPoints { get; init; } = [];

    /// <summary>The clock at the start, in seconds after midnight.</summary>
    public float DayStart { get; init; } = 10f * 3600f;

    public float FogDensity { get; init; } = 0.02f;

    /// <summary>The kinds that roam the site without end, and how often each is sent; empty for none.</summary>
    public IReadOnlyList<(EnemyKind Kind, float Weight)> Roamers { get; init; } = [];

    /// <summary>How many roamers may be alive at the start and at most, the seconds the cap takes to rise, and the seconds between arrivals.</summary>
    public int StartAlive { get; init; } = 2;

    public int MaxAlive { get; init; } = 6;

    public float RampSeconds { get; init; } = 90f;

    public float Interval { get; init; } = 2.5f;

    /// <summary>Seconds at the start before any roamer comes.</summary>
    public float CalmSeconds { get; init; } = 4f;
}
