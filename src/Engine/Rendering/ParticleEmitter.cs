using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Engine.Rendering;

/// <summary>
/// Throws particles from its object along its forward direction: steadily at <see cref="Rate"/>
/// while <see cref="Emitting"/>, and in bursts with <see cref="Emit"/>. Particles live in world
/// space, move by scaled game time and are drawn by the renderer as camera-facing squares.
/// </summary>
/// <remarks>
/// The simulation runs headless in the frame phase. Randomness comes from the emitter's own
/// source, seeded from the world's when it is created, so a seeded world repeats exactly. At most
/// <see cref="Capacity"/> particles live at once; births beyond it are dropped.
/// </remarks>
public sealed class ParticleEmitter : Component, IFrameHandler
{
    private Particle[] _particles = [];
    private int _count;
    private float _owed;
    private GameRandom? _random;

    public ParticleStyle Style { get; set; } = new();

    /// <summary>Particles per second while <see cref="Emitting"/>.</summary>
    public float Rate { get; set; }

    public bool Emitting { get; set; } = true;

    /// <summary>The most particles alive at once.</summary>
    public int Capacity { get; set; } = 256;

    /// <summary>The live particles, in no particular order.</summary>
    public ReadOnlySpan<Particle> Particles => _particles.AsSpan(0, _count);

    public int Count => _count;

    /// <summary>Throws <paramref name="count"/> particles now (as many as fit under <see cref="Capacity"/>).</summary>
    public void Emit(int count)
    {
        GameRandom random = _random ??= new GameRandom(World.Random.Range(int.MinValue, int.MaxValue));
        if (_particles.Length < Capacity)
        {
            Array.Resize(ref _particles, Capacity);
        }
        Vector3 origin = Transform.Position;
        Quaternion rotation = Transform.Rotation;
        ParticleStyle s = Style;
        for (int i = 0; i < count && _count < Math.Min(Capacity, _particles.Length); i++)
        {
            Vector3 direction = Vector3.Transform(ConeDirection(random, s.Spread), rotation);
            float speed = s.Speed * (1f + (s.SpeedJitter * random.Range(-1f, 1f)));
            _particles[_count++] = new Particle
            {
                Position = origin + (s.StartRadius > 0f ? random.OnUnitSphere() * (s.StartRadius * random.Value) : Vector3.Zero),
                Velocity = direction * speed,
                Lifetime = MathF.Max(0.01f, s.Lifetime * (1f + (s.LifetimeJitter * random.Range(-1f, 1f)))),
                Size = s.StartSize,
                Colour = s.StartColour,
            };
        }
    }

    /// <summary>Removes every live particle.</summary>
    public void Clear() => _count = 0;

    public void Frame()
    {
        float dt = Clock.DeltaTime;
        if (Emitting && Rate > 0f)
        {
            _owed += Rate * dt;
            int due = (int)_owed;
            _owed -= due;
            if (due > 0)
            {
                Emit(due);
            }
        }
        Step(dt);
    }

    // A copy of a running emitter gets its own source here rather than sharing the original's.
    protected internal override void Created() => _random = new GameRandom(World.Random.Range(int.MinValue, int.MaxValue));

    protected internal override void Activated() => RenderScene.Of(World).Add(this);

    protected internal override void Deactivated() => RenderScene.Of(World).Remove(this);

    private void Step(float dt)
    {
        ParticleStyle s = Style;
        float keep = MathF.Max(0f, 1f - (s.Drag * dt));
        for (int i = 0; i < _count; i++)
        {
            ref Particle p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                // Swap-remove: the last particle takes this slot and is handled in this same pass.
                _particles[i--] = _particles[--_count];
                continue;
            }
            p.Velocity = (p.Velocity + (s.Gravity * dt)) * keep;
            p.Position += p.Velocity * dt;
            float t = p.Progress;
            p.Size = s.StartSize + ((s.EndSize - s.StartSize) * t);
            p.Colour = Rgba.Lerp(s.StartColour, s.EndColour, t);
        }
    }

    private static Vector3 ConeDirection(GameRandom random, float spreadDegrees)
    {
        float cosMax = MathF.Cos(Math.Clamp(spreadDegrees, 0f, 180f) * MathF.PI / 180f);
        float z = random.Range(cosMax, 1f);
        float angle = random.Range(0f, 2f * MathF.PI);
        float r = MathF.Sqrt(MathF.Max(0f, 1f - (z * z)));
        return new Vector3(r * MathF.Cos(angle), r * MathF.Sin(angle), z);
    }
}
