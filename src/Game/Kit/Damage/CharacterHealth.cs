using Greyacre.Engine.Core;
using Greyacre.Game.Achievements;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit.Damage;

/// <summary>
/// The health of one character, on its root object: takes hits (the message "OnHit"), dies once,
/// reports the kill and, when <see cref="DestroyOnDeath"/> is on, removes the character 5 seconds later.
/// </summary>
/// <remarks>
/// Hits from a character of this character's own side are ignored. Death order: marked dead,
/// health 0, <see cref="OnCharacterDead"/>, the kill achievement under <see cref="name"/>, then
/// <see cref="Died"/> (the motor, the registry) and the timed destruction. Regeneration runs in
/// the central tick of the character's motor.
/// </remarks>
public sealed class CharacterHealth : CharacterPart, IRestartable
{
    /// <summary>Seconds between death and destruction when <see cref="DestroyOnDeath"/> is on.</summary>
    public const float DestroyDelay = 5f;

    /// <summary>The kind of character, as the achievement keys name it ("ZombieShirtLess", "Mutant", ...).</summary>
    public string name = "";

    /// <summary>Raised once, when the character dies.</summary>
    public readonly SceneEvent OnCharacterDead = new();

    /// <summary>Raised for every hit this health takes (after the death it may cause).</summary>
    public readonly SceneEvent<Hit> OnCharacterTakeDamage = new();

    private float _sinceHit = float.PositiveInfinity;

    public float MaxHealth { get; set; } = 100f;

    public float Health { get; private set; }

    public bool IsDead { get; private set; }

    /// <summary>The destroy-on-death switch.</summary>
    public bool DestroyOnDeath { get; set; }

    /// <summary>Health points regained per second once <see cref="RegenerationDelay"/> seconds have passed without a hit.</summary>
    public float RegenerationPerSecond { get; set; }

    public float RegenerationDelay { get; set; } = 5f;

    /// <summary>The frame in which the character died; -1 while it lives.</summary>
    public long DeathFrame { get; private set; } = -1;

    /// <summary>The last hit taken (default before the first).</summary>
    public Hit LastHit { get; private set; }

    public float Fraction => MaxHealth > 0f ? Health / MaxHealth : 0f;

    /// <summary>The kit's own death handling: told after the death event and the kill report.</summary>
    public event Action<CharacterHealth>? Died;

    /// <summary>Whether a hit from <paramref name="hit"/>'s attacker can hurt this character.</summary>
    public bool Accepts(in Hit hit) => hit.Attacker is null || !Actor.SameSide(hit.Attacker, Owner);

    public void OnHit(Hit hit)
    {
        if (!Accepts(hit))
        {
            return;
        }
        LastHit = hit;
        _sinceHit = 0f;
        if (!IsDead)
        {
            Health -= MathF.Max(hit.Damage, 0f);
            if (Health <= 0f)
            {
                Die();
            }
        }
        OnCharacterTakeDamage.Raise(hit);
    }

    /// <summary>Adds <paramref name="amount"/> health points, up to the maximum; the dead stay dead.</summary>
    public void Heal(float amount)
    {
        if (!IsDead && amount > 0f)
        {
            Health = MathF.Min(MaxHealth, Health + amount);
        }
    }

    /// <summary>Kills the character now, as a fatal hit would.</summary>
    public void Kill()
    {
        if (!IsDead)
        {
            Die();
        }
    }

    protected override void Created() => Health = MaxHealth;

    /// <summary>Alive at full health, never hit.</summary>
    public void Restart()
    {
        IsDead = false;
        Health = MaxHealth;
        DeathFrame = -1;
        LastHit = default;
        _sinceHit = float.PositiveInfinity;
    }

    public override void Tick()
    {
        _sinceHit += Clock.DeltaTime;
        if (!IsDead && RegenerationPerSecond > 0f && _sinceHit >= RegenerationDelay)
        {
            Health = MathF.Min(MaxHealth, Health + (RegenerationPerSecond * Clock.DeltaTime));
        }
    }

    private void Die()
    {
        IsDead = true;
        Health = 0f;
        DeathFrame = Clock.FrameCount;
        OnCharacterDead.Raise();
        AchievementManager.Instance?.IncreamentAchievement(name, 1);
        Died?.Invoke(this);
        CharacterRegistry.Of(World).ReportDeath(this);
        if (DestroyOnDeath)
        {
            Owner.Retire(DestroyDelay);
        }
    }
}
