using System.Numerics;
using Greyacre.Content.Effects;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Interaction;

/// <summary>
/// Builds the pickup templates: inactive, persistent objects that scenes and the inventory copy.
/// Each has its pickup with the prompt's texts, picture and sound, a trigger the player walks
/// into, a small body so it can be thrown and settles on the ground, its model turning and
/// bobbing, a glowing ring beneath the model and a faint glimmer above, both in the item's colour.
/// </summary>
internal static class PickupTemplates
{
    /// <summary>How close the player must come for the prompt, in metres.</summary>
    public const float Reach = 1.3f;

    private static readonly Lazy<MeshData> Ring = new(BuildRing);

    /// <summary>The flat ring under every pickup, 0.34 to 0.42 m from the centre.</summary>
    public static MeshData RingMesh => Ring.Value;

    public static ItemPickup Build(World world, Item item, PickupTable.PickupRow row)
    {
        SceneObject root = world.CreateObject(item.itemID + " Pickup");
        root.Deactivate();
        root.Persistent = true;
        root.Add(new SphereVolume { Radius = Reach, Center = new Vector3(0f, 0.5f, 0f), IsTrigger = true });
        root.Add(new BoxVolume { Size = new Vector3(0.4f, 0.2f, 0.4f), Center = new Vector3(0f, 0.1f, 0f) });
        root.Add(new PhysicsBody { Mass = 2f, Friction = 0.9f, AngularDrag = 4f, Drag = 0.5f });

        SceneObject look = world.CreateObject("Look", root);
        look.Transform.LocalPosition = new Vector3(0f, 0.25f, 0f);
        PickupModels.Build(world, look, item.itemID);
        look.Add(new PickupFloat());

        // Under the model, so it stays level with it whichever way the body comes to rest.
        SceneObject glow = world.CreateObject("Glow", look);
        glow.Transform.LocalPosition = new Vector3(0f, -0.14f, 0f);
        glow.Add(new MeshRenderer { Mesh = Ring.Value, Material = new Material(item.itemID + " Glow", Brighten(item.idColor)) { Unlit = true } });

        SceneObject glimmer = world.CreateObject("Glimmer", root);
        glimmer.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        glimmer.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        glimmer.Add(new ParticleEmitter { Style = ParticleStyles.Glimmer(Brighten(item.idColor)), Rate = 3f, Capacity = 8 });

        return root.Add(new ItemPickup
        {
            itemData = item,
            amount = row.Amount,
            interactTitle = row.Title,
            interactInfo = row.Info,
            interactImage = item.image,
            interactClip = PickupSounds.For(item.itemID),
        });
    }

    /// <summary>A flat ring 0.34 to 0.42 m from the centre, facing up.</summary>
    private static MeshData BuildRing()
    {
        const int Sides = 24;
        var builder = new MeshBuilder();
        for (int i = 0; i < Sides; i++)
        {
            float a = i * MathF.Tau / Sides;
            float b = (i + 1) * MathF.Tau / Sides;
            Vector3 ua = new(MathF.Sin(a), 0f, MathF.Cos(a));
            Vector3 ub = new(MathF.Sin(b), 0f, MathF.Cos(b));
            builder.AddQuad(ua * 0.34f, ua * 0.42f, ub * 0.42f, ub * 0.34f, Rgba.White);
        }
        return builder.Build("Pickup Ring");
    }

    /// <summary>The item's hue at full brightness, lifted a little toward white so grey and black items still glow.</summary>
    private static Rgba Brighten(Rgba c)
    {
        float top = MathF.Max(1f, MathF.Max(c.R, MathF.Max(c.G, c.B)));
        byte Lift(byte v) => (byte)Math.Clamp((v * 255f / top * 0.8f) + 51f, 0f, 255f);
        return new Rgba(Lift(c.R), Lift(c.G), Lift(c.B));
    }
}
