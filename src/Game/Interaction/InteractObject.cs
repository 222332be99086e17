using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.Physics;
using Greyacre.Engine.UI;
using Greyacre.Game.Kit.Player;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The base of everything interactable (pickups, talking characters): the item record the
/// object stands for and what its prompt shows.
/// </summary>
/// <remarks>
/// How to write one: derive, override <see cref="Interact"/>; the prompt reads the three properties.
/// Kinds that list themselves while the player is in range use <see cref="EnterRange"/>,
/// <see cref="LeaveRange"/> and <see cref="Unlist"/>.
/// </remarks>
public class InteractObject : Component, IInteractable
{

    public Item itemData = null!;
    public AudioClip? interactClip;
    public int amount;
    public float lifeTime;
    public string interactTitle = "";
    public string interactInfo = "";
    public UiSprite? interactImage;

    // The list this object was entered in, so leaving it needs no look-up (the inventory may already be gone).
    private List<InteractObject>? _listedIn;

    public InteractObject()
    {
        lifeTime = 20;
    }

    public virtual string InteractTitle
    {
        get => interactTitle;
        set => interactTitle = value;
    }

    public virtual string InteractInfo
    {
        get => interactInfo;
        set => interactInfo = value;
    }

    public virtual UiSprite? InteractImage
    {
        get => interactImage;
        set => interactImage = value;
    }

    /// <summary>Does nothing here; each kind says what interacting does.</summary>
    public virtual void Interact()
    {
    }

    /// <summary>
    /// A player's collider came into range: appends this object to the player's interactive list
    /// (once per collider, so a second collider inside keeps it listed after the first leaves);
    /// true when it did.
    /// </summary>
    protected bool EnterRange(Collider other)
    {
        if (other.Owner.Tag != PlayerTag.Name || WeaponInventory.Instance?.characterInventory?.interactiveList is not { } list)
        {
            return false;
        }
        list.Add(this);
        _listedIn = list;
        return true;
    }

    /// <summary>A player's collider left: takes one entry of this object out of the list.</summary>
    protected void LeaveRange(Collider other)
    {
        if (other.Owner.Tag == PlayerTag.Name)
        {
            _listedIn?.Remove(this);
        }
    }

    /// <summary>Takes every entry of this object out of the interactive list.</summary>
    protected void Unlist()
    {
        if (_listedIn is { } list)
        {
            for (int i = list.Count - 1; i >= 0; i--)
            {
                if (ReferenceEquals(list[i], this))
                {
                    list.RemoveAt(i);
                }
            }
            _listedIn = null;
        }
    }

    protected override void Deactivated() => Unlist();
}
