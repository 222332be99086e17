/*
 * Draws brief effect shapes without creating scene objects during play: the constructor makes them
 * all up front, inactive, and Show overwrites the slot at a moving cursor and activates it.
 * Advance, called with the seconds elapsed since the last call, ages, moves and shrinks the
 * running slots and deactivates those that expire. The cursor does not check whether a slot is
 * still showing, so a burst larger than the pool cuts the oldest shapes short.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Rendering;

namespace Greyacre.Game.Kit.Effects;

/// <summary>
/// A fixed set of short-lived shapes (flashes, tracers, sparks, droplets) reused round-robin: each
/// shows for its lifetime, flying and falling if given a velocity, shrinking as it fades.
/// </summary>
internal sealed class EffectPool
{
    private readonly Bit[] _bits;
    private int _next;

    public EffectPool(World world, SceneObject parent, int size)
    {
        _bits = new Bit[size];
        for (int i = 0; i < size; i++)
        {
            SceneObject obj = world.CreateObject("effect", parent);
            obj.Deactivate();
            _bits[i] = new Bit { Object = obj, Renderer = obj.Add(new ShapeRenderer()) };
        }
    }

    /// <summary>Shows a shape for <paramref name="life"/> seconds.</summary>
    public void Show(Shape shape, Vector3 position, Quaternion rotation, Vector3 scale, Rgba colour, float life, Vector3 velocity = default, float gravity = 0f)
    {
        // Bit is a struct, so the ref is what makes these writes land in the array instead of in a
        // local copy.
        ref Bit bit = ref _bits[_next];
        _next = (_next + 1) % _bits.Length;
        bit.Renderer.Shape = shape;
        bit.Renderer.Colour = colour;
        bit.Object.Transform.SetPositionAndRotation(position, rotation);
        bit.Object.Transform.LocalScale = scale;
        bit.Scale = scale;
        bit.Velocity = velocity;
        bit.Gravity = gravity;
        bit.Life = life;
        bit.Left = life;
        bit.Object.Activate();
    }

    public void Advance(float dt)
    {
        for (int i = 0; i < _bits.Length; i++)
        {
            ref Bit bit = ref _bits[i];
            // Covers both expired slots and ones not yet shown, whose Left is still zero.
            if (bit.Left <= 0f)
            {
                continue;
            }
            bit.Left -= dt;
            if (bit.Left <= 0f)
            {
                bit.Object.Deactivate();
                continue;
            }
            Transform t = bit.Object.Transform;
            if (bit.Velocity != Vector3.Zero || bit.Gravity != 0f)
            {
                bit.Velocity.Y -= bit.Gravity * dt;
                t.Position += bit.Velocity * dt;
            }
            // Scales from the stored starting size, so the shrinking does not compound from frame
            // to frame: full size at first, 0.7 of it at half life, near 0.4 just before it
            // vanishes.
            t.LocalScale = bit.Scale * (0.4f + (0.6f * (bit.Left / bit.Life)));
        }
    }

    private struct Bit
    {
        public SceneObject Object;
        public ShapeRenderer Renderer;
        public Vector3 Scale;
        public Vector3 Velocity;
        public float Gravity;
        public float Life;
        public float Left;
    }
}
