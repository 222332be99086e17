using System.Numerics;

namespace Greyacre.Engine.Physics;

/// <summary>A character's movement state between moves: grounded flag, last contacts and falling speed.</summary>
internal sealed class MoverState
{
    public MoverSettings Settings { get; set; } = new(0.3f, 45f, 0.02f);

    public bool IsGrounded { get; private set; }

    public MoveContacts Contacts { get; private set; }

    /// <summary>Vertical speed gathered from gravity while airborne (negative when falling).</summary>
    public float FallSpeed { get; private set; }

    public MoveContacts Move(PhysicsWorld world, Hull hull, Vector3 motion)
    {
        Contacts = world.MoveCharacter(hull, motion, Settings, IsGrounded);
        IsGrounded = (Contacts & MoveContacts.Below) != 0;
        if ((Contacts & MoveContacts.Above) != 0 && FallSpeed > 0f)
        {
            FallSpeed = 0f;
        }
        return Contacts;
    }

    /// <summary>Moves at a horizontal speed in units per second for <paramref name="seconds"/>, falling under gravity.</summary>
    public bool MoveWithGravity(PhysicsWorld world, Hull hull, Vector3 velocity, float seconds)
    {
        FallSpeed += world.Gravity.Y * seconds;
        Move(world, hull, new Vector3(velocity.X, FallSpeed, velocity.Z) * seconds);
        if (IsGrounded)
        {
            FallSpeed = 0f;
        }
        return IsGrounded;
    }

    /// <summary>Forgets falling speed and contacts, as after a teleport.</summary>
    public void Reset()
    {
        FallSpeed = 0f;
        IsGrounded = false;
        Contacts = MoveContacts.None;
    }
}
