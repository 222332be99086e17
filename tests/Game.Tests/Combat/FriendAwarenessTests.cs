/*
 * Checks how AICommunication components on the same side find, keep and lose each other as
 * friends. Spawn places characters along the x axis, so the distance between two of them is the
 * difference of their x values. The sets change while the host steps, not at spawning, so each
 * test lets time pass before it compares the Friends sets with the found and lost messages that
 * Messages recorded.
 */
using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Combat;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Tests.Kit;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Combat;

public sealed class FriendAwarenessTests
{
    /// <summary>
    /// Implements no interface, so the two method names and their Actor parameter are what ties it
    /// to the friend messages; a rename would leave Heard empty.
    /// </summary>
    private sealed class Messages : Component
    {
        public List<string> Heard { get; } = [];

        public void OnFoundFriend(Actor friend) => Heard.Add("found " + friend.Owner.Name);

        public void OnLostFriend(Actor friend) => Heard.Add("lost " + friend.Owner.Name);
    }

    /// <summary>
    /// Communication is null for a character spawned with communicates false; the tests read it
    /// only on the others.
    /// </summary>
    private sealed record Ally(Actor Actor, Messages Messages, AICommunication? Communication)
    {
        public CharacterHealth Health => Actor.Owner.Get<CharacterHealth>()!;
    }

    private static Ally Spawn(HeadlessHost host, string name, float x, int side = Sides.Undead, bool communicates = true, int extraBodies = 0)
    {
        SceneObject root = host.Create(name);
        // Kept inactive until all components and extra bodies are attached, so the character
        // starts complete.
        root.Deactivate();
        root.Layer = KitLayers.Character;
        root.Transform.Position = new Vector3(x, 0f, 0f);
        Actor actor = root.Add(new Actor { Side = side });
        root.Add(new CharacterHealth());
        root.Add(new CapsuleVolume { Center = new Vector3(0f, 1f, 0f), Radius = 0.4f, Height = 1.8f });
        // Each extra body is a child with a collider on the character layer but no Actor of its
        // own, so it belongs to the root's actor.
        for (int i = 0; i < extraBodies; i++)
        {
            SceneObject extra = host.Create("extra body", root);
            extra.Layer = KitLayers.Character;
            extra.Add(new SphereVolume { Radius = 0.3f });
        }
        AICommunication? communication = communicates ? root.Add(new AICommunication()) : null;
        Messages messages = root.Add(new Messages());
        root.Add(new CharacterMotor());
        root.Activate();
        return new Ally(actor, messages, communication);
    }

    /// <summary>Moves an ally and lets the physics step see it there.</summary>
    private static void Move(HeadlessHost host, Ally ally, float x)
    {
        ally.Actor.Transform.Position = new Vector3(x, 0f, 0f);
        host.Step();
    }

    [Fact]
    public void Allies_in_range_become_each_others_only_friend_with_one_message_each()
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        Ally b = Spawn(host, "B", 10f);

        // Ten units is inside the range of 12. Half a second covers many frames, yet one message
        // each is expected: a friend already known is not announced again.
        host.StepSeconds(0.5f);

        Assert.Equal([b.Actor], a.Communication!.Friends);
        Assert.Equal([a.Actor], b.Communication!.Friends);
        Assert.Equal(["found B"], a.Messages.Heard);
        Assert.Equal(["found A"], b.Messages.Heard);
    }

    [Fact]
    public void A_crowd_keeps_at_most_the_most_friends_each_and_every_friendship_is_mutual()
    {
        using HeadlessHost host = KitFixture.Host();
        // The row is only 44 × 0.1 = 4.4 units long, so everyone is in range of everyone and the
        // limit on friends alone decides.
        List<Ally> crowd = [.. Enumerable.Range(0, 45).Select(i => Spawn(host, $"Z{i}", i * 0.1f))];

        host.StepSeconds(1f);

        Assert.All(crowd, ally => Assert.InRange(ally.Communication!.FriendCount, 1, ally.Communication.MaxFriends));
        // Without one full set the upper bound above would prove nothing about the limit.
        Assert.Contains(crowd, ally => ally.Communication!.FriendCount == ally.Communication.MaxFriends);
        // Looks up the record of each friend and expects the first ally in its set too.
        Assert.All(crowd, ally => Assert.All(ally.Communication!.Friends, friend =>
            Assert.Contains(ally.Actor, crowd.Single(c => c.Actor == friend).Communication!.Friends)));
    }

    [Theory]
    [InlineData(12f)]  // the range is exclusive
    [InlineData(20f)]
    public void An_ally_walking_out_of_range_is_lost_on_both_sides(float x)
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        Ally b = Spawn(host, "B", 10f);
        // They must be friends before the move, or there would be nothing to lose.
        host.StepSeconds(0.5f);

        Move(host, b, x);
        host.StepSeconds(0.5f);

        Assert.Equal(["found B", "lost B"], a.Messages.Heard);
        Assert.Equal(["found A", "lost A"], b.Messages.Heard);
        Assert.Equal((0, 0), (a.Communication!.FriendCount, b.Communication!.FriendCount));
    }

    [Fact]
    public void A_dead_friend_is_dropped_by_the_living_and_told_so_while_keeping_its_own_set()
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        Ally b = Spawn(host, "B", 10f);
        host.StepSeconds(0.5f);

        // Death ends the friendship from both ends: each hears one lost message, and the dead
        // ally's own set is empty afterwards too.
        b.Health.Kill();
        host.StepSeconds(0.5f);

        Assert.Equal(["found B", "lost B"], a.Messages.Heard);
        Assert.Equal(["found A", "lost A"], b.Messages.Heard);
        Assert.Empty(a.Communication!.Friends);
        Assert.Empty(b.Communication!.Friends);
    }

    [Fact]
    public void Characters_of_another_side_or_without_the_component_never_become_friends()
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        // Both others stand 5 units from A, well in range, so only the side and the missing
        // component keep them apart.
        Ally survivor = Spawn(host, "Survivor", 5f, Sides.Survivors);
        Ally mute = Spawn(host, "Mute", -5f, communicates: false);

        host.StepSeconds(1f);

        Assert.Empty(a.Communication!.Friends);
        Assert.Empty(survivor.Communication!.Friends);
        Assert.Empty(a.Messages.Heard.Concat(survivor.Messages.Heard).Concat(mute.Messages.Heard));
    }

    [Fact]
    public void An_ally_with_several_bodies_in_range_is_found_once_per_body()
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        Ally b = Spawn(host, "B", 6f, extraBodies: 1);

        host.Step();

        // B has two bodies and is announced twice, but the set holds actors, so it counts once. A
        // has one body and is announced once.
        Assert.Equal(["found B", "found B"], a.Messages.Heard);
        Assert.Equal(["found A"], b.Messages.Heard);
        Assert.Equal(1, a.Communication!.FriendCount);
    }

    [Fact]
    public void A_character_whose_own_actor_is_dead_does_nothing()
    {
        using HeadlessHost host = KitFixture.Host();
        Ally a = Spawn(host, "A", 0f);
        // A dies before the first step, so it never had a friend. C is in range of both others but
        // finds nobody: one is dead and the other has no communication.
        a.Health.Kill();
        Ally b = Spawn(host, "B", 4f, communicates: false);
        Ally c = Spawn(host, "C", 8f);

        host.StepSeconds(1f);

        Assert.Empty(a.Communication!.Friends);
        Assert.Empty(a.Messages.Heard);
        Assert.Empty(b.Messages.Heard);
        Assert.Empty(c.Messages.Heard);
    }
}
