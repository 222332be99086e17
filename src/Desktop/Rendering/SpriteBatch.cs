using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Desktop.Rendering;

/// <summary>
/// The frame's flat things as camera-facing squares in three streams: ground shadows under
/// characters, covering sprites (smoke, blood, bars) and light-adding sprites (flashes, sparks).
/// </summary>
/// <remarks>
/// Texture coordinates point into <see cref="SpriteAtlas"/>: its soft round dot for particles and
/// shadows, its solid corner for bars. PERF: each stream is one draw call (more only past the 16-bit index limit).
/// </remarks>
internal sealed class SpriteBatch
{
    private const float ShadowLift = 0.02f;
    private static readonly Rgba ShadowColour = new(0, 0, 0, 150);

    public StreamChunks Shadows { get; } = new();

    public StreamChunks Covering { get; } = new();

    public StreamChunks Adding { get; } = new();

    public void Build(RenderScene scene, Transform eye, in ViewFrustum frustum)
    {
        Shadows.Clear();
        Covering.Clear();
        Adding.Clear();
        Vector3 right = eye.Right;
        Vector3 up = eye.Up;
        // PERF: indexed loops; a foreach over the read-only lists would allocate an enumerator each frame.
        IReadOnlyList<RigRenderer> rigs = scene.Rigs;
        for (int i = 0; i < rigs.Count; i++)
        {
            RigRenderer rig = rigs[i];
            if (rig.Model is not null && rig.ShadowRadius > 0f)
            {
                Vector3 p = rig.Transform.Position;
                var centre = new Vector3(p.X, rig.GroundHeight + ShadowLift, p.Z);
                if (frustum.MayShow(GlSpace.Point(centre), rig.ShadowRadius))
                {
                    float r = rig.ShadowRadius;
                    AddQuad(Shadows, centre, new Vector3(r, 0f, 0f), new Vector3(0f, 0f, r), SpriteAtlas.Dot, ShadowColour);
                }
            }
        }
        IReadOnlyList<ParticleEmitter> emitters = scene.Emitters;
        for (int i = 0; i < emitters.Count; i++)
        {
            ParticleEmitter emitter = emitters[i];
            StreamChunks stream = emitter.Style.Additive ? Adding : Covering;
            foreach (ref readonly Particle particle in emitter.Particles)
            {
                float half = particle.Size * 0.5f;
                if (frustum.MayShow(GlSpace.Point(particle.Position), half))
                {
                    AddQuad(stream, particle.Position, right * half, up * half, SpriteAtlas.Dot, particle.Colour);
                }
            }
        }
        IReadOnlyList<Billboard> bars = scene.Billboards;
        for (int i = 0; i < bars.Count; i++)
        {
            Billboard bar = bars[i];
            Vector3 centre = bar.Centre;
            Vector2 size = bar.Size;
            if (!frustum.MayShow(GlSpace.Point(centre), size.X))
            {
                continue;
            }
            Vector3 halfUp = up * (size.Y * 0.5f);
            if (bar.BackColour.A > 0)
            {
                AddQuad(Covering, centre, right * (size.X * 0.5f), halfUp, SpriteAtlas.Solid, bar.BackColour);
            }
            if (bar.FillAmount > 0f)
            {
                // Drawn a hair toward the camera so it is never hidden by its own background.
                Vector3 left = centre - (right * (size.X * 0.5f)) - (eye.Forward * 0.01f);
                float half = size.X * bar.FillAmount * 0.5f;
                AddQuad(Covering, left + (right * half), right * half, halfUp, SpriteAtlas.Solid, bar.Colour);
            }
        }
    }

    /// <summary>A square around <paramref name="centre"/> spanned by two half-axes (engine space), facing against their cross product.</summary>
    private static void AddQuad(StreamChunks chunks, Vector3 centre, Vector3 halfRight, Vector3 halfUp, SpriteAtlas.Region region, Rgba colour)
    {
        Vector3 a = centre - halfRight - halfUp;
        Vector3 b = centre - halfRight + halfUp;
        Vector3 c = centre + halfRight + halfUp;
        Vector3 d = centre + halfRight - halfUp;
        chunks.For(4).AddEngineQuad(a, b, c, d, Axes.Up, colour, region.BottomLeft, region.TopLeft, region.TopRight, region.BottomRight);
    }
}
