using System.Numerics;
using Greyacre.Content.Enemies;
using Greyacre.Content.Scenes;
using Greyacre.Content.Sounds;
using Greyacre.Content.Weapons;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Navigation;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.AI;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Effects;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Worlds;

namespace Greyacre.Content.Arena;

/// <summary>
/// The scene "Arena": the player with all seven weapons in a walled yard full of cover, and
/// every kind of zombie coming in from the edges without end.
/// </summary>
public static class ArenaScene
{
    public const string Name = "Arena";

    /// <summary>The arena for measuring: the spawner's cap of enemies in front of a player who cannot die, all in view from the start.</summary>
    public const string CrowdName = "ArenaCrowd";

    /// <summary>How often each kind is sent, relative to the others.</summary>
    public static readonly (EnemyKind Kind, float Weight)[] Mix =
    [
        (EnemyKinds.ZombieShirtLess, 34f),
        (EnemyKinds.Machete, 16f),
        (EnemyKinds.MutantZombie, 14f),
        (EnemyKinds.InfernerDog, 14f),
        (EnemyKinds.StrongZombie, 13f),
        (EnemyKinds.Mutant, 9f),
    ];

    public static void BuildCrowd(World world)
    {
        Build(world);
        CharacterMotor player = world.FindWithTag(PlayerTag.Name)!.Get<CharacterMotor>()!;
        player.Health!.MaxHealth = 1e7f;
        player.Health.Heal(1e7f);
        HordeSpawner spawner = world.FindFirst<HordeSpawner>()!;
        spawner.Enabled = false;
        for (int i = 0; i < spawner.MaxAlive; i++)
        {
            // Rows across the view, 10 to 26 m ahead of the player.
            var at = new Vector3(((i % 8) - 3.5f) * 2.6f, 0f, 8f + ((i / 8) * 4f));
            world.Copy(spawner.Templates[i % spawner.Templates.Count], at, Transform.LookRotation(-Vector3.UnitZ, Axes.Up));
        }
    }

    public static void Build(World world) => BuildArena(world, Mix);

    /// <summary>The arena with its own rules, sending the kinds of <paramref name="mix"/>.</summary>
    public static ArenaYard BuildArena(World world, IReadOnlyList<(EnemyKind Kind, float Weight)> mix)
    {
        PauseState.Of(world).PausedTimeScale = 0f;
        ArenaYard yard = BuildYard(world, mix: mix);
        yard.Director.Add(new PlayerCanvas { Player = yard.Player, Camera = yard.Camera });
        yard.Director.Add(new PauseControls { Player = yard.Player });
        for (int i = 0; i < HerdPlaces.Length; i++)
        {
            GazelleHerd.Spawn(world, HerdPlaces[i], i * 70f);
        }
        return yard;
    }

    /// <summary>Where the gazelles graze as the arena opens: a small herd off to the player's right.</summary>
    public static readonly Vector3[] HerdPlaces = [new(14f, 0.05f, 8f), new(16f, 0.05f, 10f), new(13f, 0.05f, 12f), new(17f, 0.05f, 6f)];

    /// <summary>
    /// The walled yard and its fight without the arena's own rules: light, layout, and the fight of
    /// <see cref="BuildFight"/> with the kinds of <paramref name="mix"/> (every kind of the arena's mix
    /// unless given). Without <paramref name="ownsAllWeapons"/> the player owns only the bat, for a
    /// level whose weapon slots hand out the rest. The clock starts at <paramref name="dayStart"/> seconds after midnight.
    /// </summary>
    public static ArenaYard BuildYard(World world, bool ownsAllWeapons = true, IReadOnlyList<(EnemyKind Kind, float Weight)>? mix = null, float dayStart = YardDaylight.StartTime)
    {
        YardDaylight.Build(world, dayStart);
        ArenaLayout.Build(world);
        return BuildFight(world, ArenaLayout.HalfSize, new Vector3(0f, 0.02f, -4f), 0f, ownsAllWeapons, mix ?? Mix);
    }

    /// <summary>
    /// The fight on a laid-out square ground of half size <paramref name="half"/> around the origin:
    /// the ambience, navigation baked from the layout's colliders, the player at <paramref name="start"/>
    /// facing <paramref name="yaw"/> with camera and shot effects, the spawner with the kinds of
    /// <paramref name="mix"/>, pointer capture, the enemy bars and edge arrows and the notification panels.
    /// </summary>
    public static ArenaYard BuildFight(World world, float half, Vector3 start, float yaw, bool ownsAllWeapons, IReadOnlyList<(EnemyKind Kind, float Weight)> mix)
    {
        KitLayers.Configure(world.Physics());
        MusicTrack.Build(world, "Ambience", GameMusic.LevelAmbience, 0.6f);
        world.Navigation().UseGround(GridBaker.Bake(
            new GridBakeSettings(new Vector2(-half, -half), new Vector2(half * 2f, half * 2f), 0.5f, 0.4f),
            [new StaticColliderObstacles(world)]));

        CharacterMotor player = PlayerBuilder.Build(world, start, yaw, ownsAll: ownsAllWeapons);
        WeaponSounds sounds = WeaponSounds.Instance;
        PlayerFeedback feedback = player.Owner.Get<PlayerFeedback>()!;
        feedback.hitMarkerClip = sounds.HitTick;
        feedback.headShotClip = sounds.HeadShotRing;
        feedback.heartbeatClip = sounds.Heartbeat;
        feedback.hurtClips.AddRange(sounds.Hurts);

        SceneObject cameraObject = world.CreateObject("Camera");
        cameraObject.Add(new CameraView { IsMain = true, FieldOfView = 60f, Far = 260f });
        cameraObject.Add(new AudioListener());
        ThirdPersonCamera camera = cameraObject.Add(new ThirdPersonCamera { Player = player, Yaw = yaw });

        SceneObject effects = world.CreateObject("Effects");
        ShotEffects shots = effects.Add(new ShotEffects { Player = player, gunshots = sounds.Gunshots });
        shots.fleshHits.AddRange(sounds.FleshHits);
        shots.surfaceHits.AddRange(sounds.SurfaceHits);
        shots.swishes.AddRange(sounds.Swishes);

        SceneObject director = world.CreateObject("Arena");
        // A fair opening: four calm seconds, then three slow openers before the mix.
        HordeSpawner spawner = director.Add(new HordeSpawner { Player = player.Transform, HalfSize = half, CalmSeconds = 4f, StartAlive = 3 });
        foreach ((EnemyKind kind, float weight) in mix)
        {
            spawner.AddKind(AwareTemplate(world, kind), weight);
        }
        spawner.Opener = AwareTemplate(world, EnemyKinds.Shambler);
        director.Add(new UnseenThreatCues { Player = player });
        director.Add(new PointerCapture { Player = player });
        EnemyOverlay.Build(world, player.Owner.Get<Actor>());
        UiKit.Canvas(world, "Notifications", sortOrder: 1);
        NotificationPanels.Build(world, world.FindRoot("Notifications")!);
        return new ArenaYard(player, camera, director, spawner);
    }

    /// <summary>An inactive template of <paramref name="kind"/> that knows where the player is from the start.</summary>
    internal static SceneObject AwareTemplate(World world, EnemyKind kind)
    {
        SceneObject template = EnemyFactory.Template(world, kind);
        template.Get<AISenses>()!.StartAware = true;
        return template;
    }
}
