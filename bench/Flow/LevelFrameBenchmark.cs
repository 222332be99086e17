using System.Numerics;
using BenchmarkDotNet.Attributes;
using Greyacre.Bench.Navigation;
using Greyacre.Content.Levels;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Quests;
using Greyacre.Game.Worlds;

namespace Greyacre.Bench.Flow;

/// <summary>
/// One headless frame of the first level in the installed game: 40 zombies fighting the player,
/// the HUD and its draw lists, the quest checking its kill objective, the flow controller's
/// distance step with its achievement write and read-back. The player walks a slow circle and
/// is too tough to die, and shoots nothing, so the mission never moves on.
/// </summary>
[Config(typeof(FrameTimingConfig))]
public class LevelFrameBenchmark
{
    private const float Dt = 1f / 60f;
    private const int Zombies = 40;
    private World _world = null!;
    private UiSystem _ui = null!;
    private CharacterMotor _player = null!;
    private float _time;

    [GlobalSetup]
    public void Setup()
    {
        // The settings screen of the pause panel reads the store as a service, as on the desktop.
        _world = InstalledGame.Create(seed: 9);
        _ui = _world.Services.Get<UiSystem>();
        _world.LoadScene(Level1Scene.Name);
        HordeSpawner spawner = _world.FindFirst<HordeSpawner>()!;
        spawner.StartAlive = Zombies;
        spawner.MaxAlive = Zombies;
        spawner.Interval = 0.05f;
        foreach (SceneObject template in spawner.Templates)
        {
            template.Get<AISenses>()!.StartAware = true;
        }
        _player = _world.FindWithTag("Player")!.Get<CharacterMotor>()!;
        // Driven here, not by the input map.
        _player.Owner.Get<Game.Kit.Player.PlayerInput>()!.Enabled = false;
        _player.Health!.MaxHealth = 1e7f;
        _player.Health.Heal(1e7f);
        // Fifteen seconds in: the horde is up and the front rank is striking.
        for (int i = 0; i < 900; i++)
        {
            Frame();
        }
        int inReach = CharacterRegistry.Of(_world).Living.Count(m =>
            m != _player && Vector3.Distance(m.Transform.Position, _player.Transform.Position) < 3f);
        var kill = (KillObjective)_world.FindFirst<Quest>()!.objectives[0];
        Console.WriteLine($"// {spawner.Alive.Count} zombies alive, {inReach} within 3 m of the player; mission line '{PlayerCanvas.Instance!.missionText!.Text}', kills counted {kill.currentAmount}");
        SteadyAllocation.Report("level frame", 300, () => Frame());
    }

    [Benchmark]
    public int Frame()
    {
        _time += Dt;
        _player.MoveDirection = new Vector3(MathF.Cos(_time * 0.3f), 0f, MathF.Sin(_time * 0.3f)) * 0.3f;
        _world.RunFrame(Dt);
        return _ui.BuildDrawLists(new Vector2(1280f, 720f)).Count;
    }
}
