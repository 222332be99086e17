using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Characters;

/// <summary>A character as others see it: which side it fights on and whether it is still alive.</summary>
/// <remarks>Sits on the character's root object, beside its <see cref="CharacterHealth"/>.</remarks>
public sealed class Actor : Component
{
    private CharacterHealth? _health;

    /// <summary>See <see cref="Sides"/>.</summary>
    public int Side { get; set; } = Sides.Undead;

    /// <summary>True while the character's health says it lives (a character without health lives until destroyed).</summary>
    public bool IsAlive => !IsDestroyed && !Owner.IsDestroyed && !(Health?.IsDead ?? false);

    public Vector3 Position => Transform.Position;

    public CharacterHealth? Health => _health ??= Owner.Get<CharacterHealth>();

    /// <summary>The actor of the character <paramref name="obj"/> belongs to: on it or its nearest parent that has one.</summary>
    public static Actor? Of(SceneObject? obj) => obj?.FindInParents<Actor>();

    /// <summary>Whether <paramref name="a"/> and <paramref name="b"/> are both characters of one side.</summary>
    public static bool SameSide(SceneObject? a, SceneObject? b) =>
        Of(a) is { } first && Of(b) is { } second && first.Side == second.Side;
}
