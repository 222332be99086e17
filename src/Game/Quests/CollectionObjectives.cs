using Greyacre.Game.Interaction;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Quests;

/// <summary>
/// Collect a number of items of one kind, or talk to a character: counts the pickups and finished
/// conversations whose item identifier equals <see cref="itemId"/> while its object is active.
/// </summary>
public sealed class CollectionObjectives : QuestObjective
{
    public int collectionAmount;
    public int currentAmount;
    public string verb = "";
    public string itemId = "";

    private readonly ItemPickup.Interacted _onPicked;
    private readonly NPCInteract.Interacted _onTalked;

    public CollectionObjectives()
    {
        _onPicked = OnInteracted;
        _onTalked = OnInteracted;
    }

    /// <summary>An objective made at run time: "<paramref name="nameVerb"/> <paramref name="totalAmount"/> " as its name, checked once.</summary>
    public CollectionObjectives(string nameVerb, int totalAmount, string descrip, bool bonus)
        : this()
    {
        _ = descrip;
        name = RunTimeName(nameVerb, totalAmount);
        verb = nameVerb;
        collectionAmount = totalAmount;
        isBonus = bonus;
        CheckProgress();
    }

    public override void UpdateProgress() => currentAmount++;

    public override void CheckProgress()
    {
        CheckCount(currentAmount, collectionAmount);
    }

    public void OnInteracted(Item interact)
    {
        if (string.Equals(interact.itemID, itemId, StringComparison.Ordinal))
        {
            UpdateProgress();
        }
    }

    /// <summary>Counts one without matching; for events wired in the scene.</summary>
    public void OnKitPicked() => UpdateProgress();

    protected override void Activated()
    {
        ItemInteractions events = ItemInteractions.Of(World);
        events.PickedUp += _onPicked;
        events.TalkedTo += _onTalked;
    }

    protected override void Deactivated()
    {
        ItemInteractions events = ItemInteractions.Of(World);
        events.PickedUp -= _onPicked;
        events.TalkedTo -= _onTalked;
    }
}
