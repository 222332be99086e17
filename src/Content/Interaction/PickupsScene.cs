using System.Numerics;
using Greyacre.Content.Arena;
using Greyacre.Content.Meshes;
using Greyacre.Content.Scenes;
using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.Rendering;
using Greyacre.Game.Flow;
using Greyacre.Game.Hud;
using Greyacre.Game.Interaction;
using Greyacre.Game.Kit;
using Greyacre.Game.Kit.Characters;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Interaction;

/// <summary>
/// The scene "Pickups": a quiet yard where every pickup lies on show, named, with a survivor to
/// talk to. The player starts with the bat and the shop's gun in three slots, so weapons can be
/// taken, swapped and dropped; money, food and ammunition can be tried; the talk ends with a reward, and a briefcase waits to one side.
/// </summary>
public static class PickupsScene
{
    public const string Name = "Pickups";

    /// <summary>The same yard with the player beside the survivor, who starts talking at once: the prompt and the dialogue panel in view.</summary>
    public const string TalkName = "PickupsTalk";

    /// <summary>Where the player starts, facing the rows.</summary>
    public static readonly Vector3 Start = new(0f, 0.02f, -6f);

    /// <summary>The weapons lie along x = -2.5 and the other pickups along x = 2.5, from z = -1, 2 m apart.</summary>
    public const float WeaponColumn = -2.5f;

    public const float SupplyColumn = 2.5f;

    /// <summary>The reward case, off to the side of the rows; it shows itself as the yard opens.</summary>
    public static readonly Vector3 CasePlace = new(6.5f, 0f, 4f);

    public static readonly Vector3 SurvivorPlace = new(0f, 0f, 12.5f);

    public static readonly Dialogue[] Conversation =
    [
        new() { name = "Mara", sentences = ["You're not one of them. Good.", "I've been hiding in this yard for three days. Everything out there is picked clean."] },
        new() { name = "Mara", sentences = ["Take what you can carry. Three weapons, no more, so choose well.", "Cash, gold and scrap buy better guns back at the shop."] },
        new() { name = "Mara", sentences = ["Here, I won't need this. Stay alive out there."] },
    ];

    public static void Build(World world) => Build(world, Start, talkAtOnce: false);

    public static void BuildTalk(World world) => Build(world, SurvivorPlace + new Vector3(-0.8f, 0.02f, -1.6f), talkAtOnce: true);

    private static void Build(World world, Vector3 start, bool talkAtOnce)
    {
        KitLayers.Configure(world.Physics());
        PauseState.Of(world).PausedTimeScale = 0f;
        SceneKit.Sun(world, new Vector3(42f, -35f, 0f), new Rgba(255, 230, 196), 1.7f);
        SceneKit.Overcast(world, 0.018f);
        Yard(world);

        CharacterMotor player = PlayerBuilder.Build(world, start, ownsAll: false);
        SceneObject cameraObject = world.CreateObject("Camera");
        cameraObject.Add(new CameraView { IsMain = true, FieldOfView = 60f, Far = 200f });
        cameraObject.Add(new AudioListener());
        ThirdPersonCamera camera = cameraObject.Add(new ThirdPersonCamera { Player = player });

        SceneObject director = world.CreateObject("Pickups");
        director.Add(new PlayerCanvas { Player = player, Camera = camera });
        director.Add(new PauseControls { Player = player });
        director.Add(new PointerCapture { Player = player });
        InteractionHud.Build(world);
        UiKit.Canvas(world, "Notifications", sortOrder: 1);
        NotificationPanels.Build(world, world.FindRoot("Notifications")!);

        if (RuntimeResources.Instance is { } catalogue)
        {
            Lay(world, catalogue);
            if (!talkAtOnce)
            {
                BriefcaseTemplate.Build(world, CasePlace, cash: 250).Activate();
            }
            NPCInteract mara = SurvivorBuilder.Build(world, SurvivorPlace, 180f, "Mara", Conversation, catalogue.GetItemToDrop("Health"));
            if (talkAtOnce)
            {
                // A character whose record is a consumable talks as soon as the player arrives.
                mara.itemData = new Item { itemID = mara.itemData.itemID, type = ItemType.Consumable, image = mara.itemData.image };
            }
        }
    }

    /// <summary>Every pickup of the catalogue in its row, lasting as long as the scene, with its title above it.</summary>
    private static void Lay(World world, RuntimeResources catalogue)
    {
        InteractObject[] weapons = [.. catalogue.dropItems.Where(d => d.itemData.type == ItemType.Weapon)];
        InteractObject[] supplies = [.. catalogue.dropItems.Where(d => d.itemData.type != ItemType.Weapon)];
        Column(world, weapons, WeaponColumn);
        Column(world, supplies, SupplyColumn);
    }

    private static void Column(World world, InteractObject[] templates, float x)
    {
        for (int i = 0; i < templates.Length; i++)
        {
            var at = new Vector3(x, 0.05f, -1f + (i * 2f));
            SceneObject copy = world.Copy(templates[i].Owner, at, Quaternion.Identity, activate: false);
            copy.Get<ItemPickup>()!.lifeTime = float.PositiveInfinity;
            copy.Add(new WorldLabel { Text = templates[i].interactTitle, FontSize = 15f, Offset = new Vector3(0f, 0.95f, 0f), MaxDistance = 9f, Colour = new Rgba(236, 228, 206) });
            copy.Activate();
        }
    }

    private static void Yard(World world)
    {
        var ground = new MeshBuilder();
        ground.AddBox(new Vector3(0f, -0.05f, 0f), new Vector3(60f, 0.1f, 60f), Palette.Concrete);
        SceneKit.Prop(world, ground.Build("Yard Floor"), SceneKit.Ground, Vector3.Zero);
        SceneObject floor = world.CreateObject("Yard Floor Collider");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.Add(new BoxVolume { Size = new Vector3(60f, 1f, 60f) });
        float wall = 15f;
        ArenaCover.Block(world, "Wall North", new Vector3(0f, 0f, wall), new Vector3(30f, 3f, 1f), Palette.Concrete);
        ArenaCover.Block(world, "Wall South", new Vector3(0f, 0f, -wall), new Vector3(30f, 3f, 1f), Palette.Concrete);
        ArenaCover.Block(world, "Wall East", new Vector3(wall, 0f, 0f), new Vector3(1f, 3f, 30f), Palette.Concrete);
        ArenaCover.Block(world, "Wall West", new Vector3(-wall, 0f, 0f), new Vector3(1f, 3f, 30f), Palette.Concrete);
        ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(9f, 0f, 9.5f), 10f);
        ArenaCover.Boxed(world, PropMeshes.Crate, SceneKit.Wood, new Vector3(9.6f, 1f, 9.4f), -6f, 0.9f);
        ArenaCover.Boxed(world, PropMeshes.Barricade, SceneKit.Wood, new Vector3(-9f, 0f, 9f), 30f);
        ArenaCover.Round(world, PropMeshes.Barrel, SceneKit.Stone, new Vector3(-11f, 0f, -10f));
        ArenaCover.Container(world, new Vector3(-11f, 0f, 2f), Palette.Rust, 90f);
    }
}
