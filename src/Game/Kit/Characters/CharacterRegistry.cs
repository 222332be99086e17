using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Damage;

namespace Greyacre.Game.Kit.Characters;

/// <summary>
/// The living characters of one world: every active <see cref="CharacterMotor"/> whose character
/// has not died, in the order they appeared. Deaths are announced to whoever keeps score.
/// </summary>
public sealed class CharacterRegistry
{
    private readonly List<CharacterMotor> _living = [];

    public IReadOnlyList<CharacterMotor> Living => _living;

    /// <summary>Raised once per death, after the health's own death handling.</summary>
    public event Action<CharacterHealth>? CharacterDied;

    /// <summary>Raised when a killing hit on the head counts as a head shot, with the character killed.</summary>
    public event Action<CharacterHealth>? HeadShot;

    internal void ReportHeadShot(CharacterHealth health) => HeadShot?.Invoke(health);

    public static CharacterRegistry Of(World world)
    {
        if (!world.Services.TryGet(out CharacterRegistry? registry))
        {
            registry = new CharacterRegistry();
            world.Services.Register(registry);
        }
        return registry;
    }

    internal void Add(CharacterMotor motor)
    {
        if (!_living.Contains(motor))
        {
            _living.Add(motor);
        }
    }

    internal void Remove(CharacterMotor motor) => _living.Remove(motor);

    internal void ReportDeath(CharacterHealth health)
    {
        if (health.Owner.Get<CharacterMotor>() is { } motor)
        {
            Remove(motor);
        }
        CharacterDied?.Invoke(health);
    }
}
