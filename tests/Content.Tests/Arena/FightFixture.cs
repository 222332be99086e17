using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Enemies;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Content.Scenes;
using Greyacre.Game.Achievements;
using Greyacre.Game.Progress;
using Greyacre.TestHost;

namespace Greyacre.Content.Tests.Arena;

/// <summary>A headless fight: the real player and enemy templates on open ground, with the achievement tracker, the notification panels and an empty catalogue; the test drives the player's motor.</summary>
internal sealed class FightFixture : IDisposable
{
    public FightFixture()
    {
        KitLayers.Configure(Host.World.Physics());
        AchievementBootstrap.Install(Host.World);
        // An empty catalogue: the dead roll their loot on it and drop nothing.
        Host.World.Resources.Register(RuntimeResources.ResourceName, () => new RuntimeResources());
        NotificationPanels.Build(Host.World, Host.Create("Canvas"));
        SceneObject ground = Host.Create("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Add(new BoxVolume { Size = new Vector3(200f, 1f, 200f) });
        Player = PlayerBuilder.Build(Host.World, new Vector3(0f, 0.02f, 0f));
    }

    public HeadlessHost Host { get; } = new();

    public CharacterMotor Player { get; }

    /// <summary>A copy of <paramref name="kind"/>'s template at <paramref name="at"/>, facing the player.</summary>
    public CharacterHealth Spawn(EnemyKind kind, Vector3 at)
    {
        SceneObject template = EnemyFactory.Template(Host.World, kind, withSounds: false);
        SceneObject copy = Host.World.Copy(template, at, Transform.LookRotation(-at with { Y = 0f }, Axes.Up));
        return copy.Get<CharacterHealth>()!;
    }

    public static Vector3 HeadOf(CharacterHealth character)
    {
        var parts = new List<BodyPartHealth>();
        character.Owner.FindAllInChildren(parts);
        BodyPartHealth head = parts.First(p => p.Part == BodyPart.Head);
        return head.Owner.Get<SphereVolume>()!.Bounds.Center;
    }

    /// <summary>The progress of the first record keyed <paramref name="key"/>, as read back from the save file.</summary>
    public static float Progress(string key)
    {
        DataHandler.Instance!.Load();
        return DataHandler.Instance.data.achievments.First(a => a.name == key).currentAmount;
    }

    public void Dispose() => Host.Dispose();
}
