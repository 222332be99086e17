using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Content.Effects;

/// <summary>The game's particle looks: gun flashes, blood, dust, sparks, smoke and the glimmer over pickups.</summary>
public static class ParticleStyles
{
    private static readonly Vector3 Gravity = new(0f, -9.8f, 0f);

    /// <summary>A short, bright burst at a gun's muzzle; emit 6 to 10 per shot.</summary>
    public static readonly ParticleStyle MuzzleFlash = new()
    {
        Lifetime = 0.07f,
        Speed = 3f,
        Spread = 12f,
        StartSize = 0.35f,
        EndSize = 0.1f,
        StartColour = new Rgba(255, 214, 120),
        EndColour = new Rgba(255, 120, 30, 0),
        Additive = true,
    };

    /// <summary>Dark red drops thrown from a hit and falling; emit 12 to 20 per hit.</summary>
    public static readonly ParticleStyle Blood = new()
    {
        Lifetime = 0.6f,
        Speed = 2.6f,
        Spread = 40f,
        Gravity = Gravity,
        StartSize = 0.12f,
        EndSize = 0.05f,
        StartColour = new Rgba(120, 10, 12, 230),
        EndColour = new Rgba(70, 6, 8, 0),
    };

    /// <summary>Pale dust that drifts up slowly and spreads; good at a steady rate around feet and rubble.</summary>
    public static readonly ParticleStyle Dust = new()
    {
        Lifetime = 2.6f,
        LifetimeJitter = 0.4f,
        Speed = 0.35f,
        Spread = 70f,
        StartRadius = 0.6f,
        Drag = 0.4f,
        StartSize = 0.4f,
        EndSize = 1.4f,
        StartColour = new Rgba(170, 160, 140, 90),
        EndColour = new Rgba(170, 160, 140, 0),
    };

    /// <summary>Quick yellow-white sparks that bounce off metal and fall; emit 10 to 20.</summary>
    public static readonly ParticleStyle Sparks = new()
    {
        Lifetime = 0.45f,
        Speed = 5.5f,
        Spread = 55f,
        Gravity = Gravity,
        StartSize = 0.07f,
        EndSize = 0.03f,
        StartColour = new Rgba(255, 236, 160),
        EndColour = new Rgba(255, 110, 20, 0),
        Additive = true,
    };

    /// <summary>Grey smoke rising from fires and wrecks; a steady rate of 6 to 12 a second.</summary>
    public static readonly ParticleStyle Smoke = new()
    {
        Lifetime = 4f,
        LifetimeJitter = 0.3f,
        Speed = 1.1f,
        Spread = 14f,
        StartRadius = 0.3f,
        Gravity = new Vector3(0.25f, 0.15f, 0f),
        Drag = 0.15f,
        StartSize = 0.6f,
        EndSize = 2.8f,
        StartColour = new Rgba(70, 68, 66, 150),
        EndColour = new Rgba(110, 108, 104, 0),
    };

    /// <summary>Faint motes rising slowly over something to take; a few a second, tinted by the caller.</summary>
    public static ParticleStyle Glimmer(Rgba colour) => new()
    {
        Lifetime = 1.4f,
        LifetimeJitter = 0.3f,
        Speed = 0.45f,
        Spread = 20f,
        StartRadius = 0.3f,
        StartSize = 0.07f,
        EndSize = 0.02f,
        StartColour = colour.WithAlpha(0.8f),
        EndColour = colour.WithAlpha(0f),
        Additive = true,
    };
}
