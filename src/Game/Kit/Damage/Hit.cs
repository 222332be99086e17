using System.Numerics;
using Greyacre.Engine.Core;

namespace Greyacre.Game.Kit.Damage;

/// <summary>
/// One hit as it travels from whatever dealt it to the health that takes it: sent as the
/// message "OnHit" to the struck collider's object (see <see cref="HitMessage"/>).
/// </summary>
public struct Hit
{
    /// <summary>Where the hit landed, in world space.</summary>
    public Vector3 Position;

    /// <summary>Unit vector from the struck object back toward the attacker.</summary>
    public Vector3 Normal;

    public float Damage;

    /// <summary>The character that dealt the hit (its root object), if any.</summary>
    public SceneObject? Attacker;

    /// <summary>The object that was struck: a body part, or the plain collider's object.</summary>
    public SceneObject? Target;

    public HitType Type;

    /// <summary>Seconds the struck character waits before reacting.</summary>
    public float ReactionDelay;
}
