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

namespace Greyacre.Bench.Kit;

/// <summary>
/// One headless frame of 200 zombies of every kind chasing and striking the player in the arena
/// (senses, friend awareness, zombie behaviour, agents, hit volumes and fists, animation), the
/// player walking a slow circle and too tough to die, so that no frame has a death.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class HordeFightBenchmark
{
    private const float Dt = 1f / 60f;
    private World _world = null!;
    private CharacterMotor _player = null!;
    private float _time;
    private int _blows;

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
        _player = PlayerBuilder.Build(_world, new Vector3(0f, 0.02f, -4f));
        _player.Health!.MaxHealth = 1e7f;
        _player.Health.Heal(1e7f);
        _player.Health.OnCharacterTakeDamage.Add(_ => _blows++);
        var templates = EnemyKinds.All.Select(kind => EnemyFactory.Template(_world, kind, withSounds: false)).ToArray();
        foreach (SceneObject template in templates)
        {
            template.Get<AISenses>()!.StartAware = true;
        }
        var random = new Random(5);
        WalkableGrid grid = _world.Navigation().Ground!;
        for (int spawned = 0; spawned < 200;)
        {
            var p = new Vector2((random.NextSingle() * 2f - 1f) * (half - 2f), (random.NextSingle() * 2f - 1f) * (half - 2f));
            if (grid.IsWalkable(p) && p.Length() > 8f)
            {
                _world.Copy(templates[spawned % templates.Length], new Vector3(p.X, 0f, p.Y), Quaternion.Identity);
                spawned++;
            }
        }
        // Fifteen seconds in: the horde has closed in and the front rank is striking.
        for (int i = 0; i < 900; i++)
        {
            Frame();
        }
        int inReach = CharacterRegistry.Of(_world).Living.Count(m =>
            m != _player && Vector3.Distance(m.Transform.Position, _player.Transform.Position) < 3f);
        Console.WriteLine($"// {CharacterRegistry.Of(_world).Living.Count - 1} zombies alive, {inReach} within 3 m of the player, {_blows} blows taken so far");
        SteadyAllocation.Report("horde fight frame", 300, Frame);
    }

    [Benchmark]
    public void Frame()
    {
        _time += Dt;
        // A slow circle keeps the front moving without outrunning it.
        _player.MoveDirection = new Vector3(MathF.Cos(_time * 0.3f), 0f, MathF.Sin(_time * 0.3f)) * 0.3f;
        _world.RunFrame(Dt);
    }
}
