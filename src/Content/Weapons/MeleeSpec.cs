using Greyacre.Game.Kit.Weapons;

namespace Greyacre.Content.Weapons;

/// <summary>The figures of one melee weapon: damage per blow before the body part's factor, cooldown and swing length in seconds, reach in metres.</summary>
public sealed record MeleeSpec(string Id, WeaponType Type, float Damage, float Cooldown, float SwingSeconds, float Reach);
