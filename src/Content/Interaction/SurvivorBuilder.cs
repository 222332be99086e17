using System.Numerics;
using Greyacre.Content.Rigs;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;

namespace Greyacre.Content.Interaction;

/// <summary>
/// Builds a talking survivor: the survivor rig standing idle, a body the player cannot walk
/// through, a range in which the prompt offers a talk, the conversation, and a reward placed a
/// little in front of it when the first talk ends. It turns to face the player while talking.
/// </summary>
public static class SurvivorBuilder
{
    public const string ItemId = "Survivor";

    /// <summary>How close the player must come to talk, in metres.</summary>
    public const float Reach = 2.2f;

    public static NPCInteract Build(World world, Vector3 at, float yaw, string title, Dialogue[] conversation, SceneObject? reward = null)
    {
        SceneObject root = HumanoidKinds.Of(CharacterLooks.Survivor).Spawn(world, at, yaw);
        root.Deactivate();
        root.Add(new CapsuleVolume { Radius = 0.35f, Height = 1.75f, Center = new Vector3(0f, 0.88f, 0f) });
        root.Add(new SphereVolume { Radius = Reach, Center = new Vector3(0f, 0.9f, 0f), IsTrigger = true });
        SceneObject point = world.CreateObject("Reward Point", root);
        point.Transform.LocalPosition = new Vector3(0f, 0.3f, 1.3f);
        Item item = RuntimeResources.Instance?.GetItemByID(ItemId) ?? new Item { itemID = ItemId, type = ItemType.Other };
        NPCInteract talker = root.Add(new NPCInteract
        {
            itemData = item,
            interactTitle = title,
            interactInfo = "Talk",
            interactImage = item.image,
            dialogue = conversation,
            rewardObject = reward,
            rewardPoint = point.Transform,
        });
        root.Add(new FaceWhileTalking());
        root.Activate();
        return talker;
    }
}
