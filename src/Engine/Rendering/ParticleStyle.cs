using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// How an emitter's particles start and age: lifetime, launch speed and cone, gravity and drag,
/// and size and colour from birth to death. Immutable; content defines the presets.
/// </summary>
public sealed record ParticleStyle
{
    /// <summary>Seconds a particle lives, before jitter.</summary>
    public float Lifetime { get; init; } = 1f;

    /// <summary>Share of the lifetime that varies at random either way (0..1).</summary>
    public float LifetimeJitter { get; init; } = 0.2f;

    /// <summary>Launch speed in metres per second, before jitter.</summary>
    public float Speed { get; init; } = 1f;

    public float SpeedJitter { get; init; } = 0.3f;

    /// <summary>Half-angle of the launch cone around the emitter's forward direction, degrees (180 throws every way).</summary>
    public float Spread { get; init; } = 15f;

    /// <summary>Radius of the sphere particles start in, metres.</summary>
    public float StartRadius { get; init; }

    /// <summary>Acceleration in metres per second squared (world space).</summary>
    public Vector3 Gravity { get; init; }

    /// <summary>Share of the velocity lost per second (0 keeps it).</summary>
    public float Drag { get; init; }

    /// <summary>Width of the particle's square in metres at birth and at death.</summary>
    public float StartSize { get; init; } = 0.2f;

    public float EndSize { get; init; } = 0.2f;

    public Rgba StartColour { get; init; } = Rgba.White;

    public Rgba EndColour { get; init; } = Rgba.White.WithAlpha(0f);

    /// <summary>Whether the particle adds light (flashes, sparks) rather than covering (smoke, blood).</summary>
    public bool Additive { get; init; }
}
