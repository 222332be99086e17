/*
 * Assembles a working zombie and its target in a HeadlessHost for the zombie tests. The
 * constructor sets up the collision layers, then any scenery, then the player, and last the
 * zombie, so that all of it exists when the zombie wakes. Tests then move Player, set animation
 * parameters and advance time through Host or CountAttacks. Disposing the fixture disposes the
 * host, which fails the test on any undeclared error line.
 */
using System.Numerics;
using Greyacre.Engine.Animation;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Worlds;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.World;

/// <summary>
/// A zombie whose animation switches the test sets by hand ("OnLocomotion" and "HitVal" are plain
/// parameters here), facing a tagged player object that the test moves.
/// </summary>
internal sealed class ZombieFixture : IDisposable
{
    /// <summary>
    /// One definition serves every fixture, so a test must change parameters on its own driver and
    /// leave this object alone.
    /// </summary>
    private static readonly AnimationDefinition Controller = Build();

    public ZombieFixture(Vector3 player, float speedMultiplier = 1f, float agentSpeed = 3.5f, Action<HeadlessHost>? scenery = null)
    {
        KitLayers.Configure(Host.World.Physics());
        scenery?.Invoke(Host);
        Player = Host.Create("Player");
        Player.Tag = "Player";
        Player.Transform.Position = player;
        SceneObject root = Host.Create("Zombie");
        // Kept inactive while the parts are added, so that activation finds the health, agent,
        // animation, fist and motor all in place.
        root.Deactivate();
        root.Add(new Actor { Side = Sides.Undead });
        Health = root.Add(new CharacterHealth());
        Agent = root.Add(new PathAgent { Speed = agentSpeed, StoppingDistance = 1.5f });
        Animation = root.Add(new AnimationDriver { Definition = Controller });
        root.Add(new CharacterSounds());
        SceneObject fist = Host.Create("fist", root);
        fist.Layer = KitLayers.Melee;
        Fist = fist.Add(new SphereVolume { Radius = 0.3f, IsTrigger = true, Enabled = false });
        Zombie = root.Add(new Zombie { speedMultiplier = speedMultiplier, fistCollider = Fist });
        root.Add(new CharacterMotor());
        root.Activate();
    }

    public HeadlessHost Host { get; } = new();

    public SceneObject Player { get; }

    public Zombie Zombie { get; }

    public CharacterHealth Health { get; }

    public PathAgent Agent { get; }

    public AnimationDriver Animation { get; }

    public Collider Fist { get; }

    /// <summary>Steps <paramref name="seconds"/> and counts the blows the zombie started.</summary>
    public int CountAttacks(float seconds)
    {
        int attacks = 0;
        float last = Zombie.attackTimer;
        int frames = (int)MathF.Ceiling(seconds / Host.FrameSeconds);
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            // The timer climbs between blows and falls back when one starts, so a fall from one
            // frame to the next is one blow. The starting value is read before the first step, so
            // a blow in the very first frame counts too.
            if (Zombie.attackTimer < last)
            {
                attacks++;
            }
            last = Zombie.attackTimer;
        }
        return attacks;
    }

    public void Dispose() => Host.Dispose();

    private static AnimationDefinition Build()
    {
        // Locomotion starts true, so the zombie is free to chase and strike until a test sets it
        // false.
        var d = new AnimationDefinition("test zombie")
            .WithBool(Zombie.LocomotionParameter, true)
            .WithFloat(Zombie.SpeedParameter)
            .WithFloat(Zombie.HitValueParameter);
        d.AddState("walk", 1f, loop: true).WithMotion(MotionKind.Walk);
        foreach (string state in new[] { "attack 1", "attack 2", "attack 3", "hit 1", "hit 2", CharacterMotor.DeathState })
        {
            // Each of these states, death included, lasts half a second and then returns to walk,
            // so tests must look at the state name soon after the event.
            d.AddState(state, 0.5f).TransitionTo("walk").AtExitTime(1f);
        }
        return d;
    }
}
