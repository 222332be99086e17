using Greyacre.Engine.UI;

namespace Greyacre.Game.Interaction;

/// <summary>Everything the player can interact with while standing near it.</summary>
public interface IInteractable
{
    string InteractTitle { get; set; }

    string InteractInfo { get; set; }

    /// <summary>The picture shown on the prompt.</summary>
    UiSprite? InteractImage { get; set; }

    void Interact();
}
