using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Kit.AI;

/// <summary>
/// Loud things that happened in a world (gunshots, blows), kept for a short while so that
/// listening characters notice them in their next few ticks.
/// </summary>
public sealed class NoiseEvents
{
    /// <summary>Seconds a noise stays audible.</summary>
    public const float Lifetime = 0.5f;

    // PERF: a small ring of structs; reporting and listening allocate nothing.
    private readonly Noise[] _noises = new Noise[32];
    private int _next;

    public readonly record struct Noise(Vector3 Position, float Radius, double Time);

    public static NoiseEvents Of(World world)
    {
        if (!world.Services.TryGet(out NoiseEvents? events))
        {
            events = new NoiseEvents();
            world.Services.Register(events);
        }
        return events;
    }

    /// <summary>A noise heard up to <paramref name="radius"/> metres from <paramref name="position"/>.</summary>
    public void Report(Vector3 position, float radius, double time)
    {
        _noises[_next] = new Noise(position, radius, time);
        _next = (_next + 1) % _noises.Length;
    }

    /// <summary>The nearest recent noise audible at <paramref name="listener"/>; false when none is.</summary>
    public bool TryHear(Vector3 listener, double now, float hearing, out Noise heard)
    {
        heard = default;
        float best = float.PositiveInfinity;
        foreach (Noise noise in _noises)
        {
            if (noise.Radius <= 0f || now - noise.Time > Lifetime)
            {
                continue;
            }
            float distance = Vector3.Distance(listener, noise.Position);
            if (distance <= noise.Radius * hearing && distance < best)
            {
                best = distance;
                heard = noise;
            }
        }
        return best < float.PositiveInfinity;
    }
}
