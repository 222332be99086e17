using Greyacre.Engine.Core;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Worlds;

/// <summary>
/// Makes enemies that close in on the player out of the camera's view call out (a scream, a bark)
/// from where they are, so that the sound's direction says where to turn; each at most once per
/// <see cref="Repeat"/> seconds.
/// </summary>
public sealed class UnseenThreatCues : Component, IFrameHandler
{
    private const float CheckInterval = 0.2f;

    private readonly Dictionary<CharacterMotor, double> _lastCue = [];
    private readonly List<CharacterMotor> _gone = [];
    private float _untilCheck;

    public CharacterMotor? Player { get; set; }

    /// <summary>Metres within which an unseen enemy calls out.</summary>
    public float Distance { get; set; } = 12f;

    public float Repeat { get; set; } = 6f;

    /// <summary>Raised for each call, with the enemy that made it.</summary>
    public event Action<CharacterMotor>? Cued;

    public void Frame()
    {
        _untilCheck -= Clock.DeltaTime;
        if (_untilCheck > 0f || Player is not { IsAlive: true } player)
        {
            return;
        }
        _untilCheck = CheckInterval;
        double now = Clock.Time;
        foreach (CharacterMotor enemy in CharacterRegistry.Of(World).Living)
        {
            if (enemy.Owner.Get<Actor>() is not { Side: Sides.Undead }
                || System.Numerics.Vector3.DistanceSquared(enemy.Transform.Position, player.Transform.Position) > Distance * Distance
                || (_lastCue.TryGetValue(enemy, out double last) && now - last < Repeat)
                || SpawnRule.InView(World, enemy.Transform.Position))
            {
                continue;
            }
            _lastCue[enemy] = now;
            if (enemy.Owner.Get<CharacterSounds>() is { } sounds)
            {
                sounds.PlayRandom(sounds.attackSounds, enemy.Transform.Position);
            }
            Cued?.Invoke(enemy);
        }
        Forget();
    }

    /// <summary>Drops the enemies that are gone.</summary>
    private void Forget()
    {
        foreach (CharacterMotor enemy in _lastCue.Keys)
        {
            if (enemy.IsDestroyed || !enemy.IsAlive)
            {
                _gone.Add(enemy);
            }
        }
        foreach (CharacterMotor enemy in _gone)
        {
            _lastCue.Remove(enemy);
        }
        _gone.Clear();
    }
}
