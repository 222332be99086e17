using Greyacre.Engine.Core;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The interaction events of one world: an item picked up (after its effect, before its object
/// goes) and a conversation with a character finished, each carrying the item record it stands for.
/// </summary>
/// <remarks>
/// Kept per world rather than class-wide, so two running worlds never count each other's pickups;
/// <see cref="ItemPickup.OnInteracted"/> and <see cref="NPCInteract.OnInteracted"/> reach these.
/// </remarks>
public sealed class ItemInteractions
{
    public event ItemPickup.Interacted? PickedUp;

    public event NPCInteract.Interacted? TalkedTo;

    public static ItemInteractions Of(World world)
    {
        if (!world.Services.TryGet(out ItemInteractions? events))
        {
            events = new ItemInteractions();
            world.Services.Register(events);
        }
        return events;
    }

    /// <summary>The events of the world running on this thread, for the class-wide events of the interactables; none outside a world.</summary>
    public static ItemInteractions? OfCurrent() => World.Current is { } world ? Of(world) : null;

    public void RaisePickedUp(Item item) => PickedUp?.Invoke(item);

    public void RaiseTalkedTo(Item item) => TalkedTo?.Invoke(item);
}
