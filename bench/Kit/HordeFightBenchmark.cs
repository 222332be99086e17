using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Arena;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Worlds;

namespace Greyacre.Bench.Kit;

/// <summary>
/// One headless frame of a horde of every kind piled onto the player in the arena (senses, friend
/// awareness, zombie behaviour, agents, hit volumes and fists, animation), the player holding
/// his ground, firing a rifle into the nearest zombie, the dead lying until they are cleared and the
/// arena's spawner sending others in from the walls. The player is too tough to die.
/// </summary>
/// <remarks>
/// The set-up plays the fight until the most zombies stand within 3 m of the player (no new most
/// for <see cref="SettleFrames"/> frames), so the measured frames are the press a player lives
/// through, not the approach.
/// </remarks>
[Config(typeof(FrameTimingConfig))]
public class HordeFightBenchmark
{
    private const float Dt = 1f / 60f;
    private const float PressRadius = 3f;
    private const int SettleFrames = 600;
    private const int MaxSetupFrames = 9000;
    private const int RifleNumber = 4;
    private static readonly Vector3 Stand = new(0f, 0.02f, -4f);
    private World _world = null!;
    private CharacterMotor _player = null!;
    private HordeSpawner _spawner = null!;
    private int _blows;
    private int _kills;
    private int _shots;

    [Params(50, 100, 200, 400)]
    public int Zombies { get; set; } = 200;

    [GlobalSetup]
    public void Setup()
    {
        _world = new World(11);
        KitLayers.Configure(_world.Physics());
        ArenaLayout.Build(_world);
        float half = ArenaLayout.HalfSize;
        _world.Navigation().UseGround(GridBaker.Bake(
            new GridBakeSettings(new Vector2(-half, -half), new Vector2(half * 2f, half * 2f), 0.5f, 0.4f),
            [new StaticColliderObstacles(_world)]));
        _player = PlayerBuilder.Build(_world, Stand, weaponNumber: RifleNumber);
        _player.Health!.MaxHealth = 1e7f;
        _player.Health.Heal(1e7f);
        _player.Health.OnCharacterTakeDamage.Add(_ => _blows++);
        CharacterRegistry.Of(_world).CharacterDied += _ => _kills++;
        _player.Fired += _ => _shots++;
        SceneObject yard = _world.CreateObject("Spawner");
        _spawner = yard.Add(new HordeSpawner { MaxAlive = Zombies, StartAlive = Zombies, CalmSeconds = 0f, RampSeconds = 0f, Interval = 0f, HalfSize = half, Player = _player.Transform });
        foreach (EnemyKind kind in EnemyKinds.All)
        {
            SceneObject template = EnemyFactory.Template(_world, kind, withSounds: false);
            template.Get<AISenses>()!.StartAware = true;
            _spawner.AddKind(template, 1f);
        }
        int frame = 0;
        int most = 0;
        for (int sinceMost = 0; frame < MaxSetupFrames && (sinceMost < SettleFrames || _spawner.Alive.Count < Zombies); frame++, sinceMost++)
        {
            Frame();
            int near = WithinPress();
            if (near > most)
            {
                most = near;
                sinceMost = 0;
            }
        }
        Console.WriteLine($"// {Zombies} zombies: piled up after {frame} frames, most within {PressRadius} m {most}, now {WithinPress()}; " +
            $"{_spawner.Alive.Count} alive, {_shots} shots, {_kills} killed, {_blows} blows taken, gun {_player.Gun?.Name}");
        ReportAllocation(300);
    }

    /// <summary>
    /// Prints the bytes allocated over <paramref name="frames"/> frames, and those of the quiet frames
    /// among them: frames in which nobody died, appeared or was cleared away (destroyed or parked for reuse).
    /// </summary>
    private void ReportAllocation(int frames)
    {
        long all = 0;
        long quiet = 0;
        int quietFrames = 0;
        for (int i = 0; i < frames; i++)
        {
            int kills = _kills;
            int roots = ActiveRoots();
            long before = GC.GetAllocatedBytesForCurrentThread();
            Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            all += bytes;
            if (kills == _kills && roots == ActiveRoots())
            {
                quiet += bytes;
                quietFrames++;
            }
        }
        Console.WriteLine($"// steady allocation horde fight ({Zombies} zombies): {all} B over {frames} frames; {quiet} B over the {quietFrames} frames with no death, spawn or clearing");
    }

    private int ActiveRoots()
    {
        int active = 0;
        IReadOnlyList<SceneObject> roots = _world.Roots;
        for (int i = 0; i < roots.Count; i++)
        {
            active += roots[i].ActiveSelf ? 1 : 0;
        }
        return active;
    }

    [GlobalCleanup]
    public void Cleanup() => Console.WriteLine($"// {Zombies} zombies at the end: {WithinPress()} within {PressRadius} m, {_kills} killed, player at {_player.Transform.Position}");

    [Benchmark]
    public void Frame()
    {
        // The player holds his ground: the press would otherwise shove him into a corner, where few can reach him.
        _player.Transform.Position = Stand;
        _player.TriggerHeld = true;
        if (Nearest() is { } aim)
        {
            _player.AimPoint = aim.Transform.Position + new Vector3(0f, 1.2f, 0f);
        }
        if (_player.Gun is { ReserveBullets: < 60 } gun)
        {
            gun.ReserveBullets = 120;
        }
        _world.RunFrame(Dt);
    }

    private CharacterMotor? Nearest()
    {
        CharacterMotor? best = null;
        float bestDistance = float.PositiveInfinity;
        Vector3 at = _player.Transform.Position;
        IReadOnlyList<CharacterMotor> living = CharacterRegistry.Of(_world).Living;
        for (int i = 0; i < living.Count; i++)
        {
            CharacterMotor motor = living[i];
            float distance = Vector3.DistanceSquared(motor.Transform.Position, at);
            if (motor != _player && distance < bestDistance)
            {
                best = motor;
                bestDistance = distance;
            }
        }
        return best;
    }

    private int WithinPress()
    {
        int near = 0;
        Vector3 at = _player.Transform.Position;
        IReadOnlyList<CharacterMotor> living = CharacterRegistry.Of(_world).Living;
        for (int i = 0; i < living.Count; i++)
        {
            CharacterMotor motor = living[i];
            if (motor != _player && Vector3.Distance(motor.Transform.Position, at) < PressRadius)
            {
                near++;
            }
        }
        return near;
    }
}
