using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// A character the player talks to: listed while the player is in range like a pickup; the first
/// talk runs its whole conversation and, at its end, announces the character's item and places
/// its reward; later talks show only the final entry again.
/// </summary>
public sealed class NPCInteract : InteractObject, ITriggerHandler
{
    public delegate void Interacted(Item interact);

    public Dialogue[]? dialogue;
    public readonly SceneEvent OnIntractStart = new();
    public readonly SceneEvent OnInteracEnd = new();
    public SceneObject? rewardObject;
    public Transform? rewardPoint;
    public bool interacted;

    private bool _finished;

    /// <summary>Raised when a character's first conversation has been shown to its end.</summary>
    public static event Interacted? OnInteracted
    {
        add => ItemInteractions.OfCurrent()?.TalkedTo += value;
        remove => ItemInteractions.OfCurrent()?.TalkedTo -= value;
    }

    public void TriggerEntered(Collider other)
    {
        if (EnterRange(other) && itemData.type == ItemType.Consumable)
        {
            Interact();
        }
    }

    public void TriggerExited(Collider other) => LeaveRange(other);

    public override void Interact()
    {
        if (dialogue is null)
        {
            return;
        }
        if (interacted)
        {
            DialogueManager.Instance?.DisplayFinalDialogue(dialogue);
            return;
        }
        // Set first: an empty conversation finishes inside the call below.
        interacted = true;
        DialogueManager.Instance?.CheckForNextDialogue(this);
        OnIntractStart.Raise();
    }

    /// <summary>The end of the first conversation: the end event, the collection signal and the reward, once.</summary>
    public void FinishConversation()
    {
        if (_finished)
        {
            return;
        }
        _finished = true;
        OnInteracEnd.Raise();
        ItemInteractions.Of(World).RaiseTalkedTo(itemData);
        if (rewardObject is not null)
        {
            World.Copy(rewardObject, rewardPoint?.Position ?? Transform.Position, System.Numerics.Quaternion.Identity);
        }
    }

    /// <summary>Stops offering the character: takes it out of the player's interactive list.</summary>
    public void RemoveInteraction() => Unlist();
}
