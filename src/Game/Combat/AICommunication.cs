using System.Runtime.CompilerServices;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;

namespace Greyacre.Game.Combat;

/// <summary>
/// Keeps a character's set of friends: living allies of its side within <see cref="Distance"/>,
/// at most <see cref="MaxFriends"/>. A few times per second it drops friends that moved away or
/// died, finds new ones, and tells both characters of each change with the messages
/// "OnFoundFriend" and "OnLostFriend" (the other actor as argument).
/// </summary>
/// <remarks>
/// Driven by its character's motor every frame; expects an actor on its own object. Friendship is
/// mutual, so two characters become friends only while both have room. PERF: a character with a
/// full set does not look for more, so a horde pressed on one point costs in proportion to its
/// size, not to its pairs; an alert still runs through the whole horde from friend to friend.
/// </remarks>
public sealed class AICommunication : AIComponent, IOwnsCopiedState, IRestartable
{
    public const string FoundFriend = "OnFoundFriend";
    public const string LostFriend = "OnLostFriend";

    // Weakly keyed, so that destroyed characters leave the cache instead of piling up in an endless level.
    private static readonly ConditionalWeakTable<Actor, AICommunication?> Components = new();

    // PERF: the scans of every character share one result buffer.
    [ThreadStatic]
    private static Collider[]? _buffer;

    [ThreadStatic]
    private static List<Actor>? _leaving;

    // Friends found in the running scan: one found through several colliders is reported for each.
    [ThreadStatic]
    private static HashSet<Actor>? _found;

    public float Distance = 12f;
    public float UpdateDelay = 0.2f;

    /// <summary>The most friends a character keeps.</summary>
    public int MaxFriends = 32;

    /// <summary>A development aid; there is no debug drawing in this build, so it draws nothing.</summary>
    public bool DebugFriends;

    private Actor? _actor;
    // PERF: sized for the default most friends, so it never grows.
    private const int FriendCapacity = 32;
    private HashSet<Actor> _friends = new(FriendCapacity);
    private float _wait;

    /// <summary>The current friend set itself.</summary>
    public IReadOnlyCollection<Actor> Friends => _friends;

    public int FriendCount => _friends.Count;

    public override void InitAwake() => _actor = Owner.Get<Actor>();

    /// <inheritdoc/>
    public void DuplicateOwnedState(IDictionary<object, object> copies)
    {
        _friends = new HashSet<Actor>(FriendCapacity);
    }

    /// <summary>Friendless: each old friend forgets this character too, told as for a friend lost.</summary>
    public void Restart()
    {
        if (_actor is { } actor)
        {
            foreach (Actor friend in _friends)
            {
                if (!friend.IsDestroyed && !friend.Owner.IsDestroyed && get(friend) is { } theirs && theirs._friends.Remove(actor))
                {
                    theirs.Owner.Deliver(LostFriend, actor);
                }
            }
        }
        _friends.Clear();
        _wait = 0f;
    }

    public override void Tick()
    {
        if (_actor is not { IsAlive: true } actor)
        {
            return;
        }
        _wait -= Clock.DeltaTime;
        if (_wait > float.Epsilon)
        {
            return;
        }
        _wait = World.Random.Range(0.8f * UpdateDelay, 1.2f * UpdateDelay);
        DropLostFriends(actor);
        FindNewFriends(actor);
    }

    /// <summary>Drops friends that died or moved out of range, telling both sides; destroyed ones leave silently.</summary>
    /// <remarks>PERF: only the leavers are touched, so a horde of friends that stays together costs a scan and no rebuild.</remarks>
    private void DropLostFriends(Actor actor)
    {
        List<Actor> leaving = _leaving ??= [];
        leaving.Clear();
        foreach (Actor friend in _friends)
        {
            if (friend.IsDestroyed || friend.Owner.IsDestroyed || !friend.IsAlive ||
                System.Numerics.Vector3.Distance(actor.Position, friend.Position) >= Distance)
            {
                leaving.Add(friend);
            }
        }
        foreach (Actor old in leaving)
        {
            _friends.Remove(old);
            if (old.IsDestroyed || old.Owner.IsDestroyed)
            {
                continue;
            }
            Owner.Deliver(LostFriend, old);
            if (get(old) is { } theirs && theirs._friends.Remove(actor))
            {
                theirs.Owner.Deliver(LostFriend, actor);
            }
        }
        leaving.Clear();
    }

    private void FindNewFriends(Actor actor)
    {
        if (_friends.Count >= MaxFriends)
        {
            return;
        }
        Collider[] buffer = _buffer ??= new Collider[256];
        HashSet<Actor> found = _found ??= new HashSet<Actor>(256);
        found.Clear();
        int count = World.Physics().QuerySphere(actor.Position, Distance, buffer, KitLayers.CharacterMask);
        for (int i = 0; i < count; i++)
        {
            Actor? other = Actor.Of(buffer[i].Owner);
            if (other is null || other == actor || !other.IsAlive || other.Side != actor.Side || (_friends.Contains(other) && !found.Contains(other)))
            {
                continue;
            }
            if (System.Numerics.Vector3.Distance(actor.Position, other.Position) >= Distance || get(other) is not { } theirs ||
                (!_friends.Contains(other) && (_friends.Count >= MaxFriends || theirs._friends.Count >= theirs.MaxFriends)))
            {
                continue;
            }
            Owner.Deliver(FoundFriend, other);
            _friends.Add(other);
            found.Add(other);
            if (theirs._friends.Add(actor))
            {
                theirs.Owner.Deliver(FoundFriend, actor);
            }
        }
        buffer.AsSpan(0, count).Clear();
        found.Clear();
    }

    private static AICommunication? get(Actor actor)
    {
        if (!Components.TryGetValue(actor, out AICommunication? component))
        {
            component = actor.Owner.Get<AICommunication>();
            Components.AddOrUpdate(actor, component);
        }
        return component;
    }
}
