using Greyacre.Engine.Audio;
using Greyacre.Engine.Core;
using Greyacre.Engine.UI;
using Greyacre.Game.Progress;

namespace Greyacre.Game.Interaction;

/// <summary>
/// The base of everything interactable (pickups, talking characters): the item record the
/// object stands for and what its prompt shows.
/// </summary>
/// <remarks>How to write one: derive, override <see cref="Interact"/>; the prompt reads the three properties.</remarks>
public class InteractObject : Component, IInteractable
{
    public Item itemData = null!;
    public AudioClip? interactClip;
    public int amount;
    public float lifeTime;
    public string interactTitle = "";
    public string interactInfo = "";
    public UiSprite? interactImage;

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
}
