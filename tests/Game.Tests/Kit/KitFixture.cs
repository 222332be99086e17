using System.Numerics;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Damage;
using Greyacre.Game.Achievements;
using Greyacre.TestHost;

namespace Greyacre.Game.Tests.Kit;

/// <summary>Small scenes for the kit's tests: a world with the kit's layers and standing characters with hit volumes.</summary>
internal static class KitFixture
{
    /// <summary>A host whose world has the kit's collision pairs and, optionally, the progress store with its achievement tracker registered.</summary>
    public static HeadlessHost Host(bool withStore = false)
    {
        var host = new HeadlessHost();
        KitLayers.Configure(host.World.Physics());
        if (withStore)
        {
            AchievementBootstrap.Install(host.World);
            host.Step();
        }
        return host;
    }

    /// <summary>
    /// A character standing at <paramref name="at"/>: actor, health and three hit volumes (legs
    /// up to 0.9 m, torso 0.9 to 1.55 m, head around 1.72 m), built inactive then activated.
    /// </summary>
    public static CharacterHealth Character(HeadlessHost host, Vector3 at, string kind = "ZombieShirtLess", int side = Sides.Undead, float health = 100f)
    {
        SceneObject root = host.Create(kind);
        root.Deactivate();
        root.Transform.Position = at;
        root.Add(new Actor { Side = side });
        CharacterHealth result = root.Add(new CharacterHealth { name = kind, MaxHealth = health });
        Part(host, root, BodyPart.Leg, new Vector3(0f, 0.45f, 0f), new Vector3(0.4f, 0.9f, 0.3f));
        Part(host, root, BodyPart.Torso, new Vector3(0f, 1.22f, 0f), new Vector3(0.5f, 0.65f, 0.3f));
        SceneObject head = host.Create("head", root);
        head.Layer = KitLayers.BodyPart;
        head.Transform.LocalPosition = new Vector3(0f, 1.72f, 0f);
        head.Add(new SphereVolume { Radius = 0.16f });
        head.Add(BodyPartHealth.For(BodyPart.Head));
        root.Activate();
        return result;
    }

    public static BodyPartHealth PartOf(CharacterHealth character, BodyPart part)
    {
        var parts = new List<BodyPartHealth>();
        character.Owner.FindAllInChildren(parts);
        return parts.First(p => p.Part == part);
    }

    private static void Part(HeadlessHost host, SceneObject root, BodyPart part, Vector3 at, Vector3 size)
    {
        SceneObject obj = host.Create(part.ToString(), root);
        obj.Layer = KitLayers.BodyPart;
        obj.Transform.LocalPosition = at;
        obj.Add(new BoxVolume { Size = size });
        obj.Add(BodyPartHealth.For(part));
    }
}
