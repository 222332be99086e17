using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Kit.AI;

/// <summary>
/// How an AI character notices the player: by sight (within range and the field of view, with a
/// clear line past the scenery), by sound (recent noises within their reach) or by closeness.
/// Once aware it stays aware, sets its animation's "Alerted" switch and alerts its friends.
/// </summary>
/// <remarks>
/// Checks a few times per second at a random offset. Friends are the ones the character's friend
/// awareness reports through the messages "OnFoundFriend" and "OnLostFriend".
/// </remarks>
public sealed class AISenses : AIComponent, IRestartable
{
    /// <summary>The bool animation parameter set once the character is aware of the player.</summary>
    public const string AlertedParameter = "Alerted";

    // PERF: sized for the friend awareness's default most friends, so friends found as it gathers never grow it.
    private readonly List<Actor> _friends = new(32);
    private AnimationDriver? _animation;
    private float _wait;

    public float SightRange { get; set; } = 28f;

    /// <summary>Width of the field of view, in degrees.</summary>
    public float SightAngle { get; set; } = 140f;

    /// <summary>Within this distance the player is noticed whatever the senses say.</summary>
    public float ProximityRange { get; set; } = 4f;

    /// <summary>Multiplies the distance at which noises are heard.</summary>
    public float Hearing { get; set; } = 1f;

    public float EyeHeight { get; set; } = 1.6f;

    /// <summary>Seconds between checks, on average.</summary>
    public float CheckInterval { get; set; } = 0.25f;

    /// <summary>Aware of the player from the start (a horde that knows where the player is).</summary>
    public bool StartAware { get; set; }

    public bool IsAware { get; private set; }

    /// <summary>The player's transform, found once.</summary>
    public Transform? Target { get; private set; }

    public override void InitAwake()
    {
        _animation = Owner.Get<AnimationDriver>();
        Owner.Get<Damage.CharacterHealth>()?.OnCharacterTakeDamage.Add(OnDamaged);
    }

    public override void InitStart()
    {
        Target = World.FindWithTag("Player")?.Transform;
        _wait = World.Random.Range(0f, CheckInterval);
        if (StartAware)
        {
            Alert();
        }
    }

    /// <summary>Unaware again (aware at once when it starts aware), with no friends.</summary>
    public void Restart()
    {
        IsAware = false;
        _friends.Clear();
        _wait = World.Random.Range(0f, CheckInterval);
        if (StartAware)
        {
            Alert();
        }
    }

    public override void Tick()
    {
        if (IsAware || Target is not { } target || target.Owner.IsDestroyed || CharacterActor is not { IsAlive: true })
        {
            return;
        }
        _wait -= Clock.DeltaTime;
        if (_wait > 0f)
        {
            return;
        }
        _wait = CheckInterval * World.Random.Range(0.8f, 1.2f);
        if (Senses(target.Position))
        {
            Alert();
        }
    }

    /// <summary>Makes the character aware of the player at once (a friend's call, a blow).</summary>
    public void Alert()
    {
        if (IsAware)
        {
            return;
        }
        IsAware = true;
        _animation?.SetBool(AlertedParameter, true);
        for (int i = 0; i < _friends.Count; i++)
        {
            _friends[i].Owner.Get<AISenses>()?.Alert();
        }
    }

    /// <summary>A blow makes the character aware of whoever is out there.</summary>
    public void OnDamaged(Damage.Hit hit) => Alert();

    public void OnFoundFriend(Actor friend) => _friends.Add(friend);

    public void OnLostFriend(Actor friend) => _friends.Remove(friend);

    private bool Senses(Vector3 target)
    {
        Vector3 position = Transform.Position;
        float distance = Vector3.Distance(position, target);
        if (distance <= ProximityRange)
        {
            return true;
        }
        if (distance <= SightRange && InView(position, target) && LineIsClear(position + (Axes.Up * EyeHeight), target + (Axes.Up * 1.5f)))
        {
            return true;
        }
        return NoiseEvents.Of(World).TryHear(position, Clock.Time, Hearing, out _);
    }

    private bool InView(Vector3 position, Vector3 target)
    {
        Vector3 toTarget = target - position;
        toTarget.Y = 0f;
        Vector3 forward = Transform.Forward;
        forward.Y = 0f;
        if (toTarget.LengthSquared() < 1e-6f || forward.LengthSquared() < 1e-6f)
        {
            return true;
        }
        float cos = Vector3.Dot(Vector3.Normalize(toTarget), Vector3.Normalize(forward));
        return cos >= MathF.Cos(SightAngle * 0.5f * (MathF.PI / 180f));
    }

    private bool LineIsClear(Vector3 eye, Vector3 target)
    {
        Vector3 line = target - eye;
        float length = line.Length();
        return length < 1e-4f || !World.Physics().CastRay(eye, line / length, out _, length, KitLayers.SceneryMask);
    }
}
